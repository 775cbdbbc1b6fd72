namespace Engine.Graphics;

/// <summary>Shows a mesh at its object's transform.</summary>
public sealed class MeshView : Component
{
    public Mesh? Mesh { get; set; }
    public Material Material { get; set; } = Material.Lit;

    /// <summary>Multiplies the colours of this one object.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>From 0 to 1: how far the object is washed out to white, for hits.</summary>
    public float Flash { get; set; }

    public Vector2 TextureOffset { get; set; }

    public Bounds Bounds => (Mesh?.Bounds ?? default).Transformed(Transform.LocalToWorld);

    /// <summary>The current world's views that are showing.</summary>
    internal static LiveList<MeshView> Showing => World.State<LiveList<MeshView>>();

    private protected override void OnRunningChanged() => Showing.Set(this, IsRunning);
}
