using System.Runtime.CompilerServices;

namespace Engine.Graphics;

/// <summary>
/// Turns figures into lit triangles in world space, leaving out those that face away or lie off the screen. Without a
/// graphics card every triangle is paid for on the processor anyway, and far more dearly than here.
/// </summary>
internal sealed class FigureBaker
{
    private const int Unused = -1;

    private Corner[] _corners = [];
    private int[] _usedVertices = [];
    private int[] _keptIndices = [];
    private Viewpoint _viewpoint;
    private Lighting _lighting;

    public ref readonly Viewpoint Viewpoint => ref _viewpoint;

    /// <summary>Gets ready for a frame. Answers false when what was baked for earlier frames is no longer right.</summary>
    public bool Follow(Camera camera, Lighting lighting)
    {
        if (_viewpoint.HoldsFor(camera) && _lighting == lighting)
            return true;

        (_viewpoint, _lighting) = (new Viewpoint(camera), lighting);
        return false;
    }

    public void Bake(in Figure figure, Geometry into)
    {
        if (!_viewpoint.MaySee(figure.Bounds))
            return;

        MakeRoom(figure.Mesh);
        PlaceCorners(figure);
        var (vertexCount, indexCount) = KeepVisibleTriangles(figure, into.VertexCount);
        _keptIndices.AsSpan(0, indexCount).CopyTo(into.AddIndices(indexCount));
        Shade(figure, into.AddVertices(vertexCount));
    }

    private void MakeRoom(Mesh mesh)
    {
        if (_corners.Length < mesh.Vertices.Length)
            (_corners, _usedVertices) = (new Corner[mesh.Vertices.Length], new int[mesh.Vertices.Length]);
        if (_keptIndices.Length < mesh.Indices.Length)
            _keptIndices = new int[mesh.Indices.Length];
    }

    // The three loops run over a whole board in its first frame, before tiered compilation would get to them.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void PlaceCorners(in Figure figure)
    {
        var vertices = figure.Mesh.Vertices;
        var toWorld = figure.ToWorld;
        for (var i = 0; i < vertices.Length; i++)
        {
            var position = Vector3.Transform(vertices[i].Position, toWorld);
            _corners[i] = new Corner { Position = position, SidesBeyond = _viewpoint.SidesBeyond(position), Index = Unused };
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private (int Vertices, int Indices) KeepVisibleTriangles(in Figure figure, int firstVertex)
    {
        var indices = figure.Mesh.Indices;
        var (second, third) = IsMirrored(figure.ToWorld) ? (2, 1) : (1, 2);
        var (used, kept) = (0, 0);
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            ref var a = ref _corners[indices[i]];
            ref var b = ref _corners[indices[i + second]];
            ref var c = ref _corners[indices[i + third]];
            if ((a.SidesBeyond & b.SidesBeyond & c.SidesBeyond) != 0
                || !_viewpoint.MayFace(a.Position, Vector3.Cross(b.Position - a.Position, c.Position - a.Position)))
                continue;

            Keep(indices[i]);
            Keep(indices[i + second]);
            Keep(indices[i + third]);
        }
        return (used, kept);

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        void Keep(int vertex)
        {
            ref var index = ref _corners[vertex].Index;
            if (index == Unused)
            {
                index = firstVertex + used;
                _usedVertices[used++] = vertex;
            }
            _keptIndices[kept++] = index;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Shade(in Figure figure, Span<DrawVertex> shaded)
    {
        var vertices = figure.Mesh.Vertices;
        var material = figure.Material;
        var tint = (material.Color * figure.Tint).ToVector();
        var turnNormal = NormalMatrix(figure.ToWorld);
        for (var i = 0; i < shaded.Length; i++)
        {
            ref readonly var vertex = ref vertices[_usedVertices[i]];
            var color = vertex.Color.ToVector() * tint;
            var rgb = color.AsVector3();
            if (material.IsLit)
                rgb *= _lighting.On(Vector3.TransformNormal(vertex.Normal, turnNormal).Normalized);

            var onScreen = Premultiply(Vector3.Lerp(rgb, Vector3.One, figure.Flash), color.W, material.Blend);
            shaded[i] = new DrawVertex(_corners[_usedVertices[i]].Position, onScreen, vertex.UV + figure.TextureOffset);
        }
    }

    // A premultiplied colour without alpha covers nothing and only adds, so glows share their calls with what is translucent.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static ByteColor Premultiply(Vector3 rgb, float alpha, Blend blend) => Color.FromVector(
        blend == Blend.Opaque ? new Vector4(rgb, 1) : new Vector4(rgb * alpha, blend == Blend.Alpha ? alpha : 0));

    private static bool IsMirrored(in Matrix4x4 m) =>
        Vector3.Dot(Vector3.Cross(m.X.AsVector3(), m.Y.AsVector3()), m.Z.AsVector3()) < 0;

    // The inverse transpose but for its length, which unlike the real one exists for a mesh that is squashed flat.
    private static Matrix4x4 NormalMatrix(in Matrix4x4 m)
    {
        var (x, y, z) = (m.X.AsVector3(), m.Y.AsVector3(), m.Z.AsVector3());
        var cofactors = Matrix4x4.Create(
            Vector3.Cross(y, z).AsVector4(), Vector3.Cross(z, x).AsVector4(), Vector3.Cross(x, y).AsVector4(), Vector4.Zero);
        return cofactors * ((IsMirrored(m) ? -1 : 1) / Math.Max(x.LengthSquared() + y.LengthSquared(), float.Epsilon));
    }

    private struct Corner
    {
        public Vector3 Position;
        public uint SidesBeyond;

        /// <summary>Where the vertex goes in the geometry, once a visible triangle uses it.</summary>
        public int Index;
    }
}
