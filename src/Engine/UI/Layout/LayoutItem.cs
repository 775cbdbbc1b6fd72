namespace Engine.UI;

/// <summary>Tells the layout around an element what room to give it. A negative figure leaves the matter to its content.</summary>
public sealed class LayoutItem : LayoutComponent
{
    /// <summary>The layout leaves the element where it is.</summary>
    public bool IsIgnored { get; set => Set(ref field, value); }

    public float MinWidth { get; set => Set(ref field, value); } = -1;
    public float MinHeight { get; set => Set(ref field, value); } = -1;
    public float PreferredWidth { get; set => Set(ref field, value); } = -1;
    public float PreferredHeight { get; set => Set(ref field, value); } = -1;
    public float FlexibleWidth { get; set => Set(ref field, value); } = -1;
    public float FlexibleHeight { get; set => Set(ref field, value); } = -1;

    internal Extent? Overrule(Extent? content, Axis axis)
    {
        var own = axis == Axis.Horizontal
            ? new Extent(MinWidth, PreferredWidth, FlexibleWidth)
            : new Extent(MinHeight, PreferredHeight, FlexibleHeight);
        if (own is { Min: < 0, Preferred: < 0, Flexible: < 0 })
            return content;

        var asked = content ?? default;
        var min = Or(own.Min, asked.Min);
        return new Extent(min, Math.Max(min, Or(own.Preferred, asked.Preferred)), Or(own.Flexible, asked.Flexible));
    }

    private static float Or(float own, float otherwise) => own >= 0 ? own : otherwise;
}
