using SkiaSharp;

namespace Engine.UI;

/// <summary>A picture for the UI. Unless it is made of pixels already, it is rasterised at the size at which it is shown.</summary>
public sealed class Sprite : Asset
{
    private readonly Action<SKCanvas>? _draw;
    private readonly Texture? _texture;

    /// <param name="draw">Draws from (0, 0) at the top left to <paramref name="size"/>, whenever that is needed.</param>
    public Sprite(Vector2 size, Action<SKCanvas> draw) => (Size, _draw) = (size, draw);

    public Sprite(Texture texture) => (Size, _texture) = (new Vector2(texture.Width, texture.Height), texture);

    /// <summary>The native size, in canvas units.</summary>
    public Vector2 Size { get; }

    /// <summary>The margins that keep their size when an image stretches the sprite.</summary>
    public Insets Borders { get; init; }

    public bool IsSliced => Borders != default;

    /// <summary>
    /// The size is that of the root element. Its "data-slice" attribute gives the borders: one number for all four, two
    /// for the sides and for top and bottom, or left, top, right and bottom.
    /// </summary>
    /// <exception cref="InvalidDataException">The root element cannot be read.</exception>
    public static Sprite FromSvg(string svg, string name = "")
    {
        var document = new SvgDocument(svg, name);
        return new Sprite(document.Size, document.Draw) { Name = name, Borders = document.Borders };
    }

    /// <summary>The first SVG of a process is slow to draw. A host gets that over with on another thread as it starts.</summary>
    public static Task WarmUp() => Task.Run(SvgDocument.WarmUp);

    /// <summary>Draws the picture in its native size. A sprite over a texture draws nothing.</summary>
    public void Draw(SKCanvas canvas) => _draw?.Invoke(canvas);

    internal Patch PatchIn(Atlas atlas, Vector2 pixels)
    {
        if (_texture is not null)
            return new Patch(_texture, new Rect(0, 0, 1, 1));

        var size = Vector2.Clamp(Vector2.Round(pixels), Vector2.One, new Vector2(Atlas.LargestPicture));
        var key = new AtlasKey(this, (int)size.X, (int)size.Y);
        if (atlas.TryFind(key, out var picture))
            return picture.Patch;

        return atlas.Add(key, new Rect(0, 0, size.X, size.Y), (sprite: this, scale: size / Size), static (canvas, job) =>
        {
            canvas.Scale(job.scale.X, job.scale.Y);
            job.sprite.Draw(canvas);
        }).Patch;
    }
}
