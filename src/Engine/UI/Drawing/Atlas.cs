using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine.UI;

/// <summary>What a picture shows, and the figures that tell its renditions apart.</summary>
internal readonly record struct AtlasKey(Asset Source, int A, int B, int C = 0, int D = 0);

/// <param name="Box">The pixels that the picture covers in the space in which it was drawn, y down.</param>
internal readonly record struct AtlasPicture(Patch Patch, Rect Box);

/// <summary>
/// The textures that sprites and glyphs share, so that a screen is drawn in a few calls. Pictures are packed on shelves
/// and never taken out singly: when the pages overflow, all are dropped and what is still in view is drawn again.
/// The few tall ones, whose shelves would stay nearly empty, get a texture each.
/// </summary>
internal sealed class Atlas : IDisposable
{
    private const int PageWidth = 2048;

    /// <summary>The top left corner of every page is white, so that plain colour can be drawn with it.</summary>
    private const int WhiteSize = 2;

    private const int ShelfStep = 8;
    private const int FewestShelves = 5;

    /// <summary>Each picture's edge is repeated this far around it, so that filtering never reaches a neighbour.</summary>
    private const int Gutter = 1;

    /// <summary>
    /// The pictures are held in so many tables, so that one that outgrows itself copies a share of them in the frame that
    /// draws a new one, and never the whole atlas. A power of two.
    /// </summary>
    private const int Tables = 64;

    private readonly Dictionary<AtlasKey, AtlasPicture>[] _pictures =
        [.. Enumerable.Range(0, Tables).Select(_ => new Dictionary<AtlasKey, AtlasPicture>())];
    private readonly List<Texture> _pages = [];

    /// <summary>Pages dropped at an overflow, for the next one: a page is megabytes, and the screen will fill it again.</summary>
    private readonly Stack<Texture> _sparePages = [];

    /// <summary>A canvas over each page for as long as it lives: one for each picture would cost more than a glyph.</summary>
    private readonly Dictionary<Texture, SKSurface> _surfaces = [];
    private readonly List<Shelf> _shelves = [];
    private int _nextShelfTop;
    private int _pageBudget = 1;
    private int _tallPixels, _tallPixelBudget;
    private bool _isRefilling;

    /// <summary>Moves when the pictures are dropped.</summary>
    public int Generation { get; private set; }

    /// <summary>In pixels. Of a picture larger than the screen only a part is seen, and that is not worth the room.</summary>
    public static int LargestPicture => Math.Min(Screen.Height, PageHeight - 2 * Gutter - WhiteSize);

    public Texture FirstPage => _pages.Count > 0 ? _pages[0] : AddPage();

    private static int PageHeight => Math.Clamp((Screen.Height / 512 + 1) * 512, 1024, 2048);

    public bool Holds(Texture texture) => _pages.Contains(texture);

    public void Dispose()
    {
        foreach (var surface in _surfaces.Values)
            surface.Dispose();
        _surfaces.Clear();
    }

    /// <param name="isObsolete">The pictures were made for another screen size.</param>
    public void BeginFrame(bool isObsolete)
    {
        // What one frame needs by itself is no overflow, or it would be drawn anew for ever.
        if (_isRefilling)
            (_pageBudget, _tallPixelBudget) = (Math.Max(_pages.Count, 1), _tallPixels);
        _isRefilling = isObsolete || _pages.Count > _pageBudget || _tallPixels > _tallPixelBudget + PageWidth * PageHeight;
        if (!_isRefilling)
            return;

        foreach (var table in _pictures)
            table.Clear();
        _shelves.Clear();
        _tallPixels = 0;
        var kept = _pages is [var first, ..] && first.Height == PageHeight ? 1 : 0;
        for (var i = kept; i < _pages.Count; i++)
            _sparePages.Push(_pages[i]);
        _pages.RemoveRange(kept, _pages.Count - kept);
        _nextShelfTop = WhiteSize;
        Generation++;
    }

    public bool TryFind(AtlasKey key, out AtlasPicture picture) => TableOf(key).TryGetValue(key, out picture);

    /// <summary>Keeps what <paramref name="draw"/> puts into <paramref name="box"/>, a rectangle of whole pixels.</summary>
    public unsafe AtlasPicture Add<T>(AtlasKey key, Rect box, T job, Action<SKCanvas, T> draw)
    {
        var (width, height) = (Math.Min((int)box.Width, LargestPicture), Math.Min((int)box.Height, LargestPicture));
        var (page, left, top) = Reserve(width + 2 * Gutter, height + 2 * Gutter);
        var slot = SKRectI.Create(left + Gutter, top + Gutter, width, height);
        if (_surfaces.TryGetValue(page, out var surface))
        {
            Paint(surface.Canvas, slot, box, job, draw);
        }
        else
        {
            // A tall picture has a texture of its own, and is drawn once.
            fixed (ByteColor* pixels = page.Pixels)
            {
                using var own = SurfaceOver(page, (nint)pixels);
                Paint(own.Canvas, slot, box, job, draw);
            }
        }
        FillGutter(page.Pixels.AsSpan(top * page.Width + left), page.Width, width, height);
        page.MarkChanged(new Rect(left, top, width + 2 * Gutter, height + 2 * Gutter));

        var (corner, pageSize) = (new Vector2(left + Gutter, top + Gutter), new Vector2(page.Width, page.Height));
        var uv = Rect.Between(corner / pageSize, (corner + new Vector2(width, height)) / pageSize);
        return TableOf(key)[key] = new AtlasPicture(new Patch(page, uv), box);
    }

    private Dictionary<AtlasKey, AtlasPicture> TableOf(in AtlasKey key) => _pictures[key.GetHashCode() & (Tables - 1)];

    private static void Paint<T>(SKCanvas canvas, SKRectI slot, Rect box, T job, Action<SKCanvas, T> draw)
    {
        canvas.Save();
        canvas.ClipRect(slot);
        canvas.Clear();
        canvas.Translate(slot.Left - box.X, slot.Top - box.Y);
        draw(canvas, job);
        canvas.Restore();
    }

    private static unsafe SKSurface SurfaceOver(Texture page, nint pixels) => SKSurface.Create(
        new SKImageInfo(page.Width, page.Height, SKColorType.Rgba8888, SKAlphaType.Premul), pixels, page.Width * sizeof(ByteColor));

    private static void FillGutter(Span<ByteColor> slot, int stride, int width, int height)
    {
        for (var y = 1; y <= height; y++)
        {
            var row = slot[(y * stride)..];
            (row[0], row[width + 1]) = (row[1], row[width]);
        }
        slot.Slice(stride, width + 2).CopyTo(slot);
        slot.Slice(height * stride, width + 2).CopyTo(slot[((height + 1) * stride)..]);
    }

    private (Texture Page, int Left, int Top) Reserve(int width, int height)
    {
        if (height > PageHeight / FewestShelves)
        {
            _tallPixels += width * height;
            return (new Texture(width, height) { Name = "UI picture" }, 0, 0);
        }

        var shelf = FindShelf(width, height) ?? AddShelf(height);
        shelf.Used += width;
        return (shelf.Page, shelf.Used - width, shelf.Top);
    }

    private Shelf? FindShelf(int width, int height)
    {
        foreach (var shelf in _shelves)
        {
            if (shelf.Height >= height && shelf.Height <= height * 3 / 2 + ShelfStep && shelf.Used + width <= PageWidth)
                return shelf;
        }
        return null;
    }

    private Shelf AddShelf(int height)
    {
        if (_pages.Count == 0 || _nextShelfTop + height > _pages[^1].Height)
            AddPage();

        var rounded = Math.Min((height + ShelfStep - 1) / ShelfStep * ShelfStep, _pages[^1].Height - _nextShelfTop);
        _shelves.Add(new Shelf(_pages[^1], _nextShelfTop, rounded));
        _nextShelfTop += rounded;
        return _shelves[^1];
    }

    private Texture AddPage()
    {
        if (!_sparePages.TryPop(out var page) || page.Height != PageHeight)
        {
            // Any spares were made for another screen size.
            if (page is not null)
                _sparePages.Push(page);
            while (_sparePages.TryPop(out var spare))
            {
                if (_surfaces.Remove(spare, out var surface))
                    surface.Dispose();
            }
            page = Texture.Pinned(PageWidth, PageHeight, "UI atlas");
            _surfaces.Add(page, SurfaceOver(page, Marshal.UnsafeAddrOfPinnedArrayElement(page.Pixels, 0)));
        }
        for (var y = 0; y < WhiteSize; y++)
            page.Pixels.AsSpan(y * PageWidth, WhiteSize).Fill(Color.White);
        _pages.Add(page);
        _nextShelfTop = WhiteSize;
        return page;
    }

    private sealed record Shelf(Texture Page, int Top, int Height)
    {
        public int Used { get; set; }
    }
}
