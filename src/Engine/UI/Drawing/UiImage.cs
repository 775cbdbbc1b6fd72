namespace Engine.UI;

/// <summary>How an image is uncovered as its fill amount grows. The round ones start at the top.</summary>
public enum FillMode { None, LeftToRight, RightToLeft, BottomToTop, TopToBottom, Clockwise, CounterClockwise }

/// <summary>A sprite, tinted by the colour, or without one a plain rectangle. A sprite with borders is sliced.</summary>
public class UiImage : UiGraphic
{
    private (Sprite? Sprite, int AtlasGeneration) _rasterised;
    private Vector2 _rasterSize;

    public Sprite? Sprite { get; set => Set(ref field, value); }

    /// <summary>Fits an unsliced sprite into the rectangle instead of stretching it.</summary>
    public bool PreservesAspect { get; set => Set(ref field, value); }

    /// <summary>
    /// Local units per sprite unit in the borders. They shrink further where the rectangle is too small for them.
    /// </summary>
    public float BorderScale { get; set => Set(ref field, value); } = 1;

    public FillMode Fill { get; set => Set(ref field, value); }

    /// <summary>From 0 to 1.</summary>
    public float FilledShare { get; set => Set(ref field, Scalar.Saturate(value)); } = 1;

    protected override void Build(UiMesh mesh)
    {
        var area = this.Rect.Area;
        if (area.IsEmpty)
            return;

        if (Sprite is null)
        {
            mesh.AddRect(area, Color.WithAlpha(1));
        }
        else
        {
            area = OnWholePixels(PreservesAspect && !Sprite.IsSliced ? Fitted(Sprite.Size, area) : area, mesh.Density);
            AddSlices(mesh, Sprite, area);
        }
        if (Fill != FillMode.None && FilledShare < 1)
            FillCutter.Cut(mesh.Vertices, area, Fill, FilledShare);
    }

    private static Rect Fitted(Vector2 shape, Rect area)
    {
        var size = shape * Math.Min(area.Width / shape.X, area.Height / shape.Y);
        return Rect.Between(area.Center - size / 2, area.Center + size / 2);
    }

    // The painter puts the rectangle's corner on a pixel, so this lines every texel up with one.
    private Rect OnWholePixels(Rect area, float density)
    {
        var corner = this.Rect.Area.Min;
        var min = corner + Vector2.Round((area.Min - corner) * density) / density;
        return Rect.Between(min, min + Vector2.Max(Vector2.Round(area.Size * density), Vector2.One) / density);
    }

    private void AddSlices(UiMesh mesh, Sprite sprite, Rect area)
    {
        var (borders, room) = (sprite.Borders, area.Size / sprite.Borders.Total);
        var scale = Math.Min(BorderScale, Math.Min(room.X, room.Y));

        // An axis without borders is stretched as a whole, so it is rasterised at its full length.
        var size = new Vector2(
            borders.Total.X > 0 ? sprite.Size.X * scale : area.Width,
            borders.Total.Y > 0 ? sprite.Size.Y * scale : area.Height);
        var patch = Rasterise(mesh, sprite, size * mesh.Density);

        var lower = Vector2.Truncate(new Vector2(borders.Left, borders.Bottom) * scale * mesh.Density) / mesh.Density;
        var upper = Vector2.Truncate(new Vector2(borders.Right, borders.Top) * scale * mesh.Density) / mesh.Density;
        var whole = Vector2.Max(Vector2.Round(size * mesh.Density), Vector2.One) / mesh.Density;
        ReadOnlySpan<Vector2> cuts = [area.Min, area.Min + lower, area.Max - upper, area.Max];
        ReadOnlySpan<Vector2> shares = [Vector2.Zero, lower / whole, Vector2.One - upper / whole, Vector2.One];
        for (var cell = 0; cell < 9; cell++)
        {
            if (CellOf(cuts, cell) is { IsEmpty: false } slice)
                mesh.AddRect(slice, Color.WithAlpha(1), patch.Part(CellOf(shares, cell)));
        }
    }

    /// <summary>One of the nine cells between four cuts on each axis.</summary>
    private static Rect CellOf(ReadOnlySpan<Vector2> cuts, int cell)
    {
        var (y, x) = Math.DivRem(cell, 3);
        return Rect.Between(new Vector2(cuts[x].X, cuts[y].Y), new Vector2(cuts[x + 1].X, cuts[y + 1].Y));
    }

    // While the size is on the move, the picture that is already there is stretched for as long as it looks passable.
    private Patch Rasterise(UiMesh mesh, Sprite sprite, Vector2 pixels)
    {
        if (mesh.IsSettled || _rasterised != (sprite, mesh.Atlas.Generation))
            (_rasterised, _rasterSize) = ((sprite, mesh.Atlas.Generation), pixels);
        else if (Vector2.GreaterThanAny(pixels, _rasterSize * MaxMagnification))
            _rasterSize = Vector2.Max(_rasterSize, pixels);
        return sprite.PatchIn(mesh.Atlas, _rasterSize);
    }
}
