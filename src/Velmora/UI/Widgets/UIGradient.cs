namespace Velmora;

/// <summary>Colours the graphic on its object from bottom to top, or from left to right.</summary>
public class UIGradient : MeshModifier
{
    public Type GradientType;

    /// <summary>At the bottom, or on the left.</summary>
    public Color bottomColor = Color.Black;

    public Color topColor = Color.White;

    public enum Type { Vertical, Horizontal }

    public override void ModifyMesh(UiMesh mesh) => ApplyGradient(mesh.Vertices, 0, mesh.Vertices.Count);

    /// <summary>Colours the vertices from <paramref name="start"/> up to, but not including, <paramref name="end"/>.</summary>
    public void ApplyGradient(List<UiVertex> vertices, int start, int end)
    {
        if (vertices.Count == 0)
            return;

        var (min, max) = (CoordinateOf(vertices[0]), CoordinateOf(vertices[0]));
        for (var i = start; i < end; i++)
            (min, max) = (Math.Min(min, CoordinateOf(vertices[i])), Math.Max(max, CoordinateOf(vertices[i])));
        for (var i = start; i < end; i++)
        {
            var share = Scalar.Unmix(min, max, CoordinateOf(vertices[i]));
            vertices[i] = vertices[i] with { Color = Mix(bottomColor, topColor, share) };
        }
    }

    private static ByteColor Mix(ByteColor from, ByteColor to, float t) => new(
        (byte)Scalar.Mix(from.R, to.R, t), (byte)Scalar.Mix(from.G, to.G, t),
        (byte)Scalar.Mix(from.B, to.B, t), (byte)Scalar.Mix(from.A, to.A, t));

    private float CoordinateOf(UiVertex vertex) => GradientType == Type.Vertical ? vertex.Position.Y : vertex.Position.X;
}
