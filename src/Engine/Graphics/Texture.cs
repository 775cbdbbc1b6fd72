namespace Engine.Graphics;

/// <summary>Premultiplied pixels, top row first; (0, 0) in texture coordinates is the top left corner.</summary>
public sealed class Texture(int width, int height) : Asset
{
    private Rect? _changed = new(0, 0, width, height);

    public int Width => width;
    public int Height => height;
    public ByteColor[] Pixels { get; } = new ByteColor[width * height];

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
