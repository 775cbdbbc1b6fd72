namespace Engine.UI;

/// <summary>Gives its element the size that the label or layout on it prefers.</summary>
public sealed class SizeFitter : LayoutComponent
{
    public bool FitsWidth { get; set => Set(ref field, value); }
    public bool FitsHeight { get; set => Set(ref field, value); }

    internal float? LengthFor(Axis axis) =>
        (axis == Axis.Horizontal ? FitsWidth : FitsHeight) ? UiLayout.Measure(this.Rect, axis)?.Preferred : null;
}
