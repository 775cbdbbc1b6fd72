namespace Engine.UI;

/// <summary>A component beside a graphic that reworks its triangles each time they are built.</summary>
public abstract class MeshModifier : Component
{
    public abstract void ModifyMesh(UiMesh mesh);

    private protected override void OnRunningChanged() => Get<UiGraphic>()?.Invalidate();
}

/// <summary>
/// Something that the UI draws, one to an object. Its triangles are built when it is first drawn and then kept until it is
/// invalidated; moving, turning and fading it cost no rebuild.
/// </summary>
public abstract class UiGraphic : Component
{
    /// <summary>How long size and scale must rest before pictures are rasterised to suit them exactly.</summary>
    internal const int FramesToSettle = 4;

    /// <summary>How far a picture may be enlarged while it waits for that.</summary>
    private protected const float MaxMagnification = 1.5f;

    /// <summary>Turning an element changes its scale by rounding, which is no reason to rasterise.</summary>
    private const float Tolerance = 1e-4f;

    private UiMesh? _mesh;
    private bool _isStale = true;
    private Rect _area;
    private float _scale;
    private int _changeFrame;

    public Color Color
    {
        get;
        set
        {
            _isStale |= field.WithAlpha(1) != value.WithAlpha(1);
            field = value;
        }
    } = Color.White;

    public float Alpha { get => Color.A; set => Color = Color.WithAlpha(value); }

    /// <summary>Whether the rectangle stops the pointer, however transparent the graphic is.</summary>
    public bool CatchesPointer { get; set; } = true;

    /// <summary>Something outside the graphic has changed under its triangles.</summary>
    private protected virtual bool IsOutdated => false;

    /// <summary>Has the triangles built again before they are next drawn.</summary>
    public void Invalidate() => _isStale = true;

    /// <param name="scale">Screen pixels per local unit.</param>
    /// <param name="canvasScale">The same for an element that is not scaled, which is where most tweens end.</param>
    internal UiMesh MeshFor(Atlas atlas, float scale, float canvasScale, int frame)
    {
        var mesh = _mesh ??= new UiMesh(atlas) { Density = canvasScale };
        var area = this.Rect.Area;
        if (area != _area || Math.Abs(scale - _scale) > scale * Tolerance)
            _changeFrame = frame;

        var isSettled = frame - _changeFrame >= FramesToSettle;
        var hasJustSettled = isSettled && !mesh.IsSettled;
        var density = hasJustSettled ? scale : !isSettled && mesh.IsOutdated ? canvasScale : mesh.Density;
        while (density * MaxMagnification < scale)
            density *= 2;

        _isStale |= area != _area || density != mesh.Density || hasJustSettled || mesh.IsOutdated || IsOutdated;
        (_area, _scale, mesh.Density, mesh.IsSettled) = (area, scale, density, isSettled);
        if (_isStale)
            Guarded.Run(static graphic => graphic.Rebuild(), this);
        return mesh;
    }

    /// <summary>Adds the triangles, in local space and in their colours. <see cref="Alpha"/> is applied afterwards.</summary>
    protected abstract void Build(UiMesh mesh);

    protected override void OnDestroyed() => _mesh?.Retire();

    /// <summary>Changes a setting, and invalidates the graphic when it differs.</summary>
    protected bool Set<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return false;

        setting = value;
        return _isStale = true;
    }

    private void Rebuild()
    {
        _isStale = false;
        _mesh!.Begin();
        Build(_mesh);
        foreach (var component in Owner.Components)
        {
            if (component is MeshModifier { IsRunning: true } modifier)
                modifier.ModifyMesh(_mesh);
        }
        _mesh.End();
    }
}
