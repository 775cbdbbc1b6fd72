using System.Runtime.InteropServices;

namespace Engine.Graphics;

/// <summary>The one vertex that reaches the renderer: already lit, with a premultiplied colour.</summary>
[StructLayout(LayoutKind.Sequential)]
public record struct DrawVertex(Vector3 Position, ByteColor Color, Vector2 UV);

/// <summary>A reusable buffer of triangles. The renderer uploads it again only when its <see cref="Version"/> has moved.</summary>
public sealed class Geometry
{
    private DrawVertex[] _vertices = [];
    private int[] _indices = [];
    private (int Vertices, int Indices) _firstChanged;

    public int VertexCount { get; private set; }
    public int IndexCount { get; private set; }
    public int Version { get; private set; }

    /// <summary>The first <see cref="VertexCount"/> entries count.</summary>
    public DrawVertex[] Vertices => _vertices;

    /// <summary>The first <see cref="IndexCount"/> entries count.</summary>
    public int[] Indices => _indices;

    public void Clear() => Truncate(0, 0);

    /// <summary>Keeps the first vertices and indices, which are not uploaded again.</summary>
    public void Truncate(int vertexCount, int indexCount)
    {
        if (vertexCount > VertexCount || indexCount > IndexCount)
            throw new ArgumentOutOfRangeException(nameof(vertexCount), "A geometry only gets longer by adding to it.");

        (VertexCount, IndexCount) = (vertexCount, indexCount);
        _firstChanged = (Math.Min(_firstChanged.Vertices, vertexCount), Math.Min(_firstChanged.Indices, indexCount));
        Version++;
    }

    /// <summary>
    /// Takes out a run of triangles together with the vertices that only they use, where the run's indices point into its
    /// own vertices and those of the triangles after it point beyond them.
    /// </summary>
    public void Cut(int firstVertex, int vertexCount, int firstIndex, int indexCount)
    {
        Array.Copy(_vertices, firstVertex + vertexCount, _vertices, firstVertex, VertexCount - firstVertex - vertexCount);
        for (var i = firstIndex + indexCount; i < IndexCount; i++)
            _indices[i - indexCount] = _indices[i] - vertexCount;
        (VertexCount, IndexCount) = (VertexCount - vertexCount, IndexCount - indexCount);
        _firstChanged = (Math.Min(_firstChanged.Vertices, firstVertex), Math.Min(_firstChanged.Indices, firstIndex));
        Version++;
    }

    /// <summary>For the renderer: the first vertex and index that may differ from what it was given when it last asked.</summary>
    public (int Vertices, int Indices) TakeChanges()
    {
        var first = _firstChanged;
        _firstChanged = (VertexCount, IndexCount);
        return first;
    }

    /// <summary>Room for more vertices, for the caller to fill.</summary>
    public Span<DrawVertex> AddVertices(int count) => Extend(ref _vertices, (VertexCount += count) - count, count);

    /// <summary>Room for more indices, which count from the start of the buffer.</summary>
    public Span<int> AddIndices(int count) => Extend(ref _indices, (IndexCount += count) - count, count);

    private Span<T> Extend<T>(ref T[] items, int used, int count)
    {
        if (used + count > items.Length)
            Array.Resize(ref items, Math.Max(used + count, items.Length * 2));
        Version++;
        return items.AsSpan(used, count);
    }
}
