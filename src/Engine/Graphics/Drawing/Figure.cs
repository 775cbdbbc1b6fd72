namespace Engine.Graphics;

/// <summary>One mesh as it is to be drawn, whether it comes from a view or from a particle.</summary>
internal readonly record struct Figure(
    Mesh Mesh,
    Material Material,
    Matrix4x4 ToWorld,
    Color Tint,
    float Flash = 0,
    Vector2 TextureOffset = default)
{
    public Bounds Bounds => Mesh.Bounds.Transformed(ToWorld);
}
