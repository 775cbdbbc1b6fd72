/*
 * Builds the draw calls that fill the window on two opposite sides of the game area, and keeps
 * them until the area or the window changes. Each margin that is not empty gets two calls: sky and
 * arrows painted opaque, then a shadow blended over them. The calls share one geometry, so the
 * index count is noted before a call's shapes are added and the call is made right after them.
 * Positions are window pixels, with y rising from the bottom.
 */
using Engine.Maths;

namespace Desktop;

/// <summary>The wallpaper beside a game area that does not fill its window: an evening sky with a pattern of road arrows.</summary>
internal sealed class Margins
{
    // As shares of the game area's height.
    private const float ArrowSpacing = 0.115f, ArrowSize = 0.019f, ShadowWidth = 0.035f;

    private static readonly Color Top = Color.Hex(0x3F6FC4);
    private static readonly Color Bottom = Color.Hex(0x232F6B);
    private static readonly Color Shadow = Color.Hex(0x0B1030, 0.5f);

    private readonly Geometry _geometry = new();
    private readonly List<DrawCall> _calls = [];
    private GameArea _area;
    private Vector2 _window;

    /// <summary>The calls that paint the margins, with the whole window as their screen.</summary>
    public List<DrawCall> Around(GameArea area, int windowWidth, int windowHeight)
    {
        var window = new Vector2(windowWidth, windowHeight);
        // The same list is handed out each time and refilled in place, so a rebuild also changes
        // what an earlier caller still holds.
        if (area != _area || window != _window)
        {
            (_area, _window) = (area, window);
            Build();
        }
        return _calls;
    }

    private void Build()
    {
        _geometry.Clear();
        _calls.Clear();

        // Top counts down from the window's upper edge, so y is turned over: Top 50 and height 600
        // in a window 800 high give y 150.
        var game = new Rect(_area.Left, _window.Y - _area.Top - _area.Height, _area.Width, _area.Height);
        var across = _area.Width < _window.X ? Vector2.UnitX : Vector2.UnitY;
        var along = Vector2.One - across;
        // With an area 400 wide at Left 300 in a window of 1000 by 800, the margins span x 0 to
        // 300 and 700 to 1000, both at full height.
        AddMargin(Rect.Between(Vector2.Zero, game.Min * across + _window * along), game.Min, along * game.Size, -across);
        AddMargin(Rect.Between(game.Max * across, _window), game.Max, -along * game.Size, across);
    }

    private void AddMargin(Rect margin, Vector2 edgeStart, Vector2 edge, Vector2 outwards)
    {
        if (margin.IsEmpty)
            return;

        var first = _geometry.IndexCount;
        AddQuad(margin.Min, new Vector2(margin.Width, 0), new Vector2(0, margin.Height), SkyAt(margin.Y), SkyAt(margin.Max.Y));
        AddArrows();
        AddCall(first, margin, Blend.Opaque);

        first = _geometry.IndexCount;
        AddQuad(edgeStart, edge, outwards * ShadowWidth * _area.Height, Shadow, Color.Clear);
        AddCall(first, margin, Blend.Alpha);
    }

    // Laid out from the middle of the window, so that the two margins mirror each other.
    private void AddArrows()
    {
        var spacing = ArrowSpacing * _area.Height;
        // Counted in half spacings from the middle, plus one so that arrows cut by the window's
        // edge are included. The call's clip trims the pattern to its margin.
        var reach = Vector2.Round(_window / spacing) + Vector2.One;
        for (var column = -reach.X; column <= reach.X; column++)
        {
            // Odd columns start one row later, which staggers the arrows; the remainder is
            // negative left of the middle, hence Abs.
            for (var row = -reach.Y + Math.Abs(column % 2); row <= reach.Y; row += 2)
                AddArrow(_window / 2 + new Vector2(column, row) * spacing / 2, ArrowSize * _area.Height);
        }
    }

    private void AddArrow(Vector2 center, float size)
    {
        var color = SkyAt(center.Y).Lighter(0.055f);
        var thickness = new Vector2(0, 0.7f * size);
        AddQuad(center, new Vector2(-size, -0.75f * size), thickness, color, color);
        AddQuad(center, new Vector2(size, -0.75f * size), thickness, color, color);
    }

    /// <summary>A parallelogram that changes from one colour to the other along its second side.</summary>
    private void AddQuad(Vector2 corner, Vector2 first, Vector2 second, Color from, Color to)
    {
        var start = _geometry.VertexCount;
        ReadOnlySpan<DrawVertex> vertices =
            [Vertex(corner, from), Vertex(corner + first, from), Vertex(corner + first + second, to), Vertex(corner + second, to)];
        ReadOnlySpan<int> indices = [start, start + 1, start + 2, start, start + 2, start + 3];
        vertices.CopyTo(_geometry.AddVertices(vertices.Length));
        indices.CopyTo(_geometry.AddIndices(indices.Length));

        // Colours are premultiplied by their alpha, as the device's AlphaBlend state expects.
        static DrawVertex Vertex(Vector2 point, Color color) =>
            new(point.WithZ(), color * new Color(color.A, color.A, color.A), default);
    }

    private void AddCall(int firstIndex, Rect margin, Blend blend)
    {
        var toClip = Matrix4x4.CreateOrthographicOffCenterLeftHanded(0, _window.X, 0, _window.Y, -1, 1);
        _calls.Add(new DrawCall(_geometry, firstIndex, _geometry.IndexCount - firstIndex, toClip, Blend: blend, Clip: margin));
    }

    private Color SkyAt(float height) => Color.Lerp(Bottom, Top, height / _window.Y);
}
