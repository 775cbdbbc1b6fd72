namespace Desktop;

/// <summary>A <see cref="Geometry"/> on the device.</summary>
internal sealed class GeometryMirror(Gpu.GraphicsDevice device) : IDisposable
{
    private static readonly Gpu.VertexDeclaration DrawVertexLayout = Gpu.VertexPositionColorTexture.VertexDeclaration;

    private Gpu.DynamicVertexBuffer? _vertices;
    private Gpu.DynamicIndexBuffer? _indices;
    private int _version = -1;

    /// <summary>Makes the geometry the one that is drawn from, uploading it first if it has changed.</summary>
    public void Bind(Geometry geometry)
    {
        if (_version != geometry.Version)
            Upload(geometry);

        device.SetVertexBuffer(_vertices);
        device.Indices = _indices;
    }

    public void Dispose()
    {
        _vertices?.Dispose();
        _indices?.Dispose();
    }

    private void Upload(Geometry geometry)
    {
        var (firstVertex, firstIndex) = geometry.TakeChanges();
        if (_vertices?.VertexCount != geometry.Vertices.Length || _indices?.IndexCount != geometry.Indices.Length)
        {
            (firstVertex, firstIndex) = (0, 0);
            Dispose();
            _vertices = new(device, DrawVertexLayout, geometry.Vertices.Length, Gpu.BufferUsage.WriteOnly);
            _indices = new(device, Gpu.IndexElementSize.ThirtyTwoBits, geometry.Indices.Length, Gpu.BufferUsage.WriteOnly);
        }

        Upload(_vertices, geometry.Vertices, firstVertex, geometry.VertexCount, DrawVertexLayout.VertexStride);
        Upload(_indices, geometry.Indices, firstIndex, geometry.IndexCount);
        _version = geometry.Version;
    }

    // A whole buffer is swapped for a fresh one, so that drawing from the old never waits; a tail is written over the old.
    private static Gpu.SetDataOptions Options(int first) => first == 0 ? Gpu.SetDataOptions.Discard : Gpu.SetDataOptions.None;

    private static void Upload(Gpu.DynamicVertexBuffer buffer, DrawVertex[] items, int first, int end, int stride)
    {
        if (first < end)
            buffer.SetData(first * stride, items, first, end - first, stride, Options(first));
    }

    private static void Upload(Gpu.DynamicIndexBuffer buffer, int[] items, int first, int end)
    {
        if (first < end)
            buffer.SetData(first * sizeof(int), items, first, end - first, Options(first));
    }
}
