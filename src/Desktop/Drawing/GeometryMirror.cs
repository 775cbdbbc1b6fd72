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
        if (_vertices?.VertexCount != geometry.Vertices.Length || _indices?.IndexCount != geometry.Indices.Length)
        {
            Dispose();
            _vertices = new(device, DrawVertexLayout, geometry.Vertices.Length, Gpu.BufferUsage.WriteOnly);
            _indices = new(device, Gpu.IndexElementSize.ThirtyTwoBits, geometry.Indices.Length, Gpu.BufferUsage.WriteOnly);
        }

        _vertices.SetData(geometry.Vertices, 0, geometry.VertexCount, Gpu.SetDataOptions.Discard);
        _indices.SetData(geometry.Indices, 0, geometry.IndexCount, Gpu.SetDataOptions.Discard);
        _version = geometry.Version;
    }
}
