namespace Engine.UI;

/// <summary>
/// The outermost canvas of a hierarchy lays its rectangle over the screen, and everything below it is drawn over the scene
/// in hierarchy order. A canvas further down can give its part of the hierarchy a sort order of its own.
/// </summary>
public sealed class Canvas : Component
{
    private const float CameraDistance = 100;

    private Matrix4x4 _worldToScreen;
    private int _placement = -1;

    /// <summary>
    /// The camera in whose view a root canvas stands, so that its conversions between screen and world hold for the UI.
    /// It may be a child of the canvas. Without one a world unit is a screen pixel.
    /// </summary>
    public Camera? Camera { get; set; }

    public bool HasOwnOrder { get; set; }

    /// <summary>Higher is in front. Counts on a root canvas and with <see cref="HasOwnOrder"/>.</summary>
    public int SortOrder { get; set; }

    public Canvas Root => Outer?.Root ?? this;

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor => Root.Get<UiScaler>() is { Enabled: true } scaler ? scaler.ScaleFactor : 1;

    internal Canvas? Outer => Transform.Parent?.GetInParents<Canvas>();

    /// <summary>Of a root canvas.</summary>
    internal Matrix4x4 WorldToScreen
    {
        get
        {
            if (_placement != Transform.Version && Matrix4x4.Invert(Transform.LocalToWorld, out var toLocal))
            {
                _worldToScreen = toLocal * Matrix4x4.CreateScale(ScaleFactor)
                    * Matrix4x4.CreateTranslation(Screen.Size.WithZ() / 2);
                _placement = Transform.Version;
            }
            return _worldToScreen;
        }
    }

    internal static LiveList<Canvas> Running => World.State<Canvases>().Value;

    internal static void FitAllToScreen()
    {
        foreach (var canvas in Running)
            canvas.FitToScreen();
    }

    internal void FitToScreen()
    {
        if (!IsRunning || Outer is not null || Transform is not UiRect rect)
            return;

        var scale = ScaleFactor;
        if (Camera.IsAlive())
            StandBefore(Camera, scale);
        else
            (rect.Position, rect.LocalScale) = (Screen.Size.WithZ() / 2, new Vector3(scale));
        _placement = -1;
        rect.Pivot = new Vector2(0.5f);
        rect.Size = Screen.Size / scale;
    }

    private protected override void OnRunningChanged()
    {
        Running.Set(this, IsRunning);
        FitToScreen();
    }

    private void StandBefore(Camera camera, float scale)
    {
        var unit = camera.UnitsPerPixel(CameraDistance) * scale;
        Transform.LocalScale = new Vector3(unit);

        // A camera that the canvas carries cannot be followed, so it is the one to step back.
        if (camera.Transform.IsWithin(Transform))
        {
            camera.Transform.Position = Transform.Position - Transform.Forward * CameraDistance;
            return;
        }
        Transform.Position = camera.Transform.Position + camera.Transform.Forward * CameraDistance;
        Transform.Rotation = camera.Transform.Rotation;
    }

    private sealed class Canvases : WorldSlot<LiveList<Canvas>>;
}
