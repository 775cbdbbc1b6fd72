namespace Engine.Graphics;

/// <summary>Premultiplied pixels, top row first; (0, 0) in texture coordinates is the top left corner.</summary>
public sealed class Texture : Asset
{
    private Rect? _changed;

    public Texture(int width, int height)
        : this(width, height, new ByteColor[width * height])
    {
    }

    private Texture(int width, int height, ByteColor[] pixels) =>
        (Width, Height, Pixels, _changed) = (width, height, pixels, new Rect(0, 0, width, height));

    public int Width { get; }
    public int Height { get; }
    public ByteColor[] Pixels { get; }

    /// <summary>One whose pixels never move, so that a native canvas can keep drawing on them.</summary>
    internal static Texture Pinned(int width, int height, string name) =>
        new(width, height, GC.AllocateArray<ByteColor>(width * height, pinned: true)) { Name = name };

    /// <summary>Tiles beyond its edges instead of stretching them.</summary>
    public bool Repeats { get; init; }

    /// <summary>Tells the renderer which <see cref="Pixels"/> were written; y counts from the top row.</summary>
    public void MarkChanged(Rect area) =>
        _changed = _changed is { } old ? Rect.Between(Vector2.Min(old.Min, area.Min), Vector2.Max(old.Max, area.Max)) : area;

    /// <summary>For the renderer: what has been written since it last asked.</summary>
    public Rect? TakeChanges()
    {
        var changed = _changed;
        _changed = null;
        return changed;
    }
}
