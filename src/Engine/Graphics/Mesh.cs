namespace Engine.Graphics;

public readonly record struct MeshVertex(Vector3 Position, Vector3 Normal, Color Color, Vector2 UV = default);

/// <summary>
/// Triangles that never change, so one mesh may be shared by every world. A triangle (a, b, c) shows the side that
/// <c>Cross(b - a, c - a)</c> points to: clockwise for whoever looks at it.
/// </summary>
public sealed class Mesh(MeshVertex[] vertices, int[] indices) : Asset
{
    public ReadOnlySpan<MeshVertex> Vertices => vertices;
    public ReadOnlySpan<int> Indices => indices;

    public Bounds Bounds { get; } = vertices.Length == 0
        ? default
        : Bounds.Between(
            vertices.Select(v => v.Position).Aggregate(Vector3.Min), vertices.Select(v => v.Position).Aggregate(Vector3.Max));
}
