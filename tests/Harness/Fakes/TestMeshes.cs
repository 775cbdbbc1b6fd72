namespace Harness;

/// <summary>Plain white meshes, one unit across and centred on the origin.</summary>
public static class TestMeshes
{
    public static Mesh Cube { get; } =
        Squares(0.5f, Vector3.Up, Vector3.Down, Vector3.Left, Vector3.Right, Vector3.Back, Vector3.Forward);

    /// <summary>Lies flat and faces up.</summary>
    public static Mesh Tile { get; } = Squares(0, Vector3.Up);

    /// <summary>Stands upright and faces a camera that looks along +z.</summary>
    public static Mesh Card { get; } = Squares(0, Vector3.Back);

    private static Mesh Squares(float distance, params Vector3[] normals)
    {
        List<MeshVertex> vertices = [];
        List<int> indices = [];
        foreach (var normal in normals)
        {
            var across = new Vector3(normal.Y, normal.Z, normal.X) / 2;
            var along = Vector3.Cross(normal, across);
            Vector3[] corners = [-across - along, across - along, across + along, along - across];
            var first = vertices.Count;
            indices.AddRange(first, first + 1, first + 2, first, first + 2, first + 3);
            vertices.AddRange(corners.Select(corner => new MeshVertex(normal * distance + corner, normal, Color.White)));
        }
        return new Mesh([.. vertices], [.. indices]);
    }
}
