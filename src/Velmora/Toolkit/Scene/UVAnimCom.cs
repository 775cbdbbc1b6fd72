namespace Velmora;

/// <summary>Scrolls the texture of a mesh, such as the surface of a belt.</summary>
public class UVAnimCom : Script
{
    /// <summary>In texture lengths a second.</summary>
    public float speedY = 0.5f, speedX;

    /// <summary>Empty, or the name of the one texture that a material has: "Texture".</summary>
    public string textPropName = "";

    /// <summary>A view has one material, number 0.</summary>
    public int materialId;

    /// <summary>The view on this object, unless another is set.</summary>
    public MeshView? render;

    private Vector2 _timeWent;
    private float _tmpSpeedY, _tmpSpeedX;

    /// <summary>Saves the speeds as they are, so a second stop in a row leaves nothing to resume.</summary>
    public void Stop()
    {
        SaveSpeeds();
        speedX = speedY = 0;
    }

    public void Resume() => (speedX, speedY) = (_tmpSpeedX, _tmpSpeedY);

    protected override void OnCreated() => SaveSpeeds();

    protected override void OnStart()
    {
        render ??= Get<MeshView>();
        if (render is not null && materialId == 0 && textPropName is "" or nameof(Material.Texture))
            return;

        Log.Error($"{this} finds no texture \"{textPropName}\" to scroll in material {materialId}.");
        Enabled = false;
    }

    protected override void OnUpdate()
    {
        _timeWent += new Vector2(speedX, speedY) * Time.Delta;
        render?.TextureOffset = _timeWent;
    }

    private void SaveSpeeds() => (_tmpSpeedX, _tmpSpeedY) = (speedX, speedY);
}
