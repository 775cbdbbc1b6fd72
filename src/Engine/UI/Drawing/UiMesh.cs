namespace Engine.UI;

/// <summary>A corner of a UI triangle, in local space, with a straight colour. Without a texture it is plain colour.</summary>
public record struct UiVertex(Vector2 Position, ByteColor Color, Vector2 UV = default, Texture? Texture = null);

/// <summary>A rectangle of a texture; <see cref="UV"/> counts from the top left corner.</summary>
internal readonly record struct Patch(Texture Texture, Rect UV)
{
    /// <param name="share">Across and up the patch, from 0 to 1.</param>
    public Vector2 At(Vector2 share) => UV.Min + UV.Size * new Vector2(share.X, 1 - share.Y);

    public Patch Part(Rect shares) =>
        this with { UV = Rect.Between(At(new Vector2(shares.X, shares.Max.Y)), At(new Vector2(shares.Max.X, shares.Y))) };
}

/// <summary>The triangles of one graphic.</summary>
public sealed class UiMesh
{
    private const int MostSpares = 64;

    private int _atlasGeneration;
    private (Matrix3x2 ToScreen, int Frame) _placement;

    internal UiMesh(Atlas atlas) => Atlas = atlas;

    /// <summary>Three to a triangle, in drawing order.</summary>
    public List<UiVertex> Vertices { get; private set; } = SpareBuffers.TryPop(out var spare) ? spare : [];

    /// <summary>Pixels per local unit: an edge that fades out over its inverse looks smooth.</summary>
    public float Density { get; internal set; }

    /// <summary>The graphic has kept its size and scale for a while.</summary>
    internal bool IsSettled { get; set; }

    internal Atlas Atlas { get; }
    internal Rect Bounds { get; private set; }
    internal int Version { get; private set; }
    internal bool IsOutdated => _atlasGeneration != Atlas.Generation;

    /// <summary>The grown buffers of destroyed graphics, as a round's bars and numbers are cloned for a single showing.</summary>
    private static Stack<List<UiVertex>> SpareBuffers => World.State<Spares>().Value;

    /// <summary>The corners in order around the quad, either way round.</summary>
    public void AddQuad(UiVertex a, UiVertex b, UiVertex c, UiVertex d) => Add(a, b, c, a, c, d);

    public void AddRect(Rect area, Color color) => AddRect(area, color, null);

    internal void AddRect(Rect area, ByteColor color, Patch? patch)
    {
        AddQuad(Corner(Vector2.Zero), Corner(Vector2.UnitY), Corner(Vector2.One), Corner(Vector2.UnitX));

        UiVertex Corner(Vector2 share) => new(area.Min + area.Size * share, color, patch?.At(share) ?? default, patch?.Texture);
    }

    /// <summary>Notes where the mesh is placed, and answers whether that is new in this frame.</summary>
    internal bool HasMoved(Matrix3x2 toScreen, int frame)
    {
        if (toScreen != _placement.ToScreen)
            _placement = (toScreen, frame);
        return _placement.Frame == frame;
    }

    internal void Begin()
    {
        Vertices.Clear();
        _atlasGeneration = Atlas.Generation;
        Version++;
    }

    internal void End()
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var vertex in Vertices)
            (min, max) = (Vector2.Min(min, vertex.Position), Vector2.Max(max, vertex.Position));
        Bounds = Vertices.Count == 0 ? default : Rect.Between(min, max);
    }

    /// <summary>Hands the buffer on to a mesh yet to be made.</summary>
    internal void Retire()
    {
        Vertices.Clear();
        if (SpareBuffers.Count < MostSpares)
            SpareBuffers.Push(Vertices);
        Vertices = [];
    }

    // Typed as a span, since a bare collection expression would pick the overload that allocates.
    private void Add(params ReadOnlySpan<UiVertex> corners) => Vertices.AddRange(corners);

    private sealed class Spares : WorldSlot<Stack<List<UiVertex>>>;
}
