namespace Engine.Graphics;

/// <summary>Shows a mesh at its object's transform.</summary>
public sealed class MeshView : Component
{
    private Figure _figure;
    private bool _hasChangedSinceReview;

    public Mesh? Mesh { get; set; }
    public Material Material { get; set; } = Material.Lit;

    /// <summary>Multiplies the colours of this one object.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>From 0 to 1: how far the object is washed out to white, for hits.</summary>
    public float Flash { get; set; }

    public Vector2 TextureOffset { get; set; }

    public Bounds Bounds => (Mesh?.Bounds ?? default).Transformed(Transform.LocalToWorld);

    /// <summary>The current world's views that are showing.</summary>
    internal static LiveList<MeshView> Showing => World.State<Shown>().Value;

    /// <summary>The view as <see cref="WatchForChanges"/> last found it.</summary>
    internal ref readonly Figure Figure => ref _figure;

    /// <summary>Unchanged from one review to the next, and ever since.</summary>
    internal bool StandsStill { get; private set; }

    /// <summary>Called before every frame is drawn.</summary>
    internal void WatchForChanges(bool isReview)
    {
        if (Mesh is null)
            return;

        var figure = new Figure(Mesh, Material, Transform.LocalToWorld, Tint, Flash, TextureOffset);
        if (figure != _figure)
            (_figure, _hasChangedSinceReview, StandsStill) = (figure, true, false);
        if (isReview)
            (StandsStill, _hasChangedSinceReview) = (!_hasChangedSinceReview, false);
    }

    private protected override void OnRunningChanged() => Showing.Set(this, IsRunning);

    private sealed class Shown : WorldSlot<LiveList<MeshView>>;
}
