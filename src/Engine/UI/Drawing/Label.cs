using System.Diagnostics.CodeAnalysis;

namespace Engine.UI;

/// <summary>
/// A text in a rectangle. It understands &lt;color=#RRGGBB&gt;, &lt;size=40&gt; (or 120%) and &lt;b&gt;; anything else in
/// angle brackets is shown as it stands. The text is shaped only when it is drawn, measured or asked about.
/// </summary>
public class Label : UiGraphic, IMeasurable
{
    private TextBlock? _block;

    public Label() => CatchesPointer = false;

    [AllowNull]
    public string Text { get; set => SetMeasured(ref field, value ?? ""); } = "";

    public float FontSize { get; set => SetMeasured(ref field, value); } = 40;

    /// <summary>A text that does not fit shrinks as far as this size. 0 means that it never shrinks.</summary>
    public float MinFontSize { get; set => SetMeasured(ref field, value); }

    public bool IsBold { get; set => SetMeasured(ref field, value); } = true;
    public bool Wraps { get; set => SetMeasured(ref field, value); } = true;
    public Align Alignment { get; set => Set(ref field, value); } = Align.Center;

    /// <summary>How far the outline reaches beyond the glyphs, at the full font size.</summary>
    public float OutlineWidth { get; set => Set(ref field, value); }

    public Color OutlineColor { get; set => Set(ref field, value); } = Color.Black;

    /// <summary>Where the shadow falls (y up), at the full font size. Zero means that there is none.</summary>
    public Vector2 ShadowOffset { get; set => Set(ref field, value); }

    public Color ShadowColor { get; set => Set(ref field, value); } = Color.Black;

    /// <summary>The font size after shrinking.</summary>
    public float FittedFontSize => Fitted().FontSize;

    public int LineCount => Fitted().Lines.Count;

    /// <summary>Even at its smallest the text leaves the rectangle, or has to be broken inside a word.</summary>
    public bool Overflows => Fitted().Overflows;

    /// <summary>No installed font has one of the characters.</summary>
    public bool LacksGlyphs => Shaped().LacksGlyphs;

    private protected override bool IsOutdated => _block is { IsOutdated: true };

    public Extent Measure(Axis axis)
    {
        var block = Shaped();
        if (axis == Axis.Horizontal)
            return new Extent(0, block.SizeWithin(float.PositiveInfinity).X);

        var height = block.SizeWithin(Wraps ? this.Rect.Width : float.PositiveInfinity).Y;
        return new Extent(MinFontSize > 0 ? 0 : height, height);
    }

    protected override void Build(UiMesh mesh)
    {
        var block = Fitted();
        var shrink = block.FontSize / FontSize;
        var writer = new GlyphWriter(mesh, block, this.Rect.Area, Alignment);
        if (ShadowOffset != Vector2.Zero)
            writer.Write(ShadowColor, OutlineWidth * shrink, ShadowOffset * shrink);
        if (OutlineWidth > 0)
            writer.Write(OutlineColor, OutlineWidth * shrink);
        writer.Write(Color.WithAlpha(1), usesColorTags: true);
    }

    private TextBlock Shaped()
    {
        if ((_block ??= new TextBlock()).Shape(Text, FontSize, IsBold))
            Invalidate();
        return _block;
    }

    private TextBlock Fitted()
    {
        var block = Shaped();
        block.Fit(this.Rect.Size, Wraps, MinFontSize);
        return block;
    }

    private void SetMeasured<T>(ref T setting, T value)
    {
        if (Set(ref setting, value) && IsRunning)
            UiLayout.Invalidate(Transform as UiRect);
    }
}
