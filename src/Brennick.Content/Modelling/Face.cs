namespace Brennick.Content;

/// <summary>One triangle of a <see cref="Shape"/>, clockwise for whoever sees it.</summary>
internal sealed record Face(MeshVertex A, MeshVertex B, MeshVertex C)
{
    public MeshVertex[] Corners => [A, B, C];
    public Vector3 Center => (A.Position + B.Position + C.Position) / 3;
    public Vector3 Normal => Vector3.Normalize(Cross);
    public bool HasArea => Cross.LengthSquared() > 1e-14f;

    /// <summary>Its say in the normals of its corners; a root, so that a sliver still counts for something.</summary>
    public float Weight => MathF.Sqrt(Cross.Length());

    public Face Reversed => new(A, C, B);
    public Face Flattened => Each(corner => corner with { Normal = Normal });

    private Vector3 Cross => Vector3.Cross(B.Position - A.Position, C.Position - A.Position);

    /// <summary>Flat and white.</summary>
    public static Face Between(Vector3 a, Vector3 b, Vector3 c) => new Face(Blank(a), Blank(b), Blank(c)).Flattened;

    public Face Each(Func<MeshVertex, MeshVertex> change) => new(change(A), change(B), change(C));

    private static MeshVertex Blank(Vector3 position) => new(position, Vector3.Up, Color.White);
}
