/*
 * Lines children up along one axis, which the row and the column pass to their shared base class.
 * Along it lengths and gaps add up; across it each item is fitted alone. Measuring and arranging
 * both ask ExtentOf what an item wants, and rely on Layout having gathered Items just before.
 */
namespace Engine.UI;

public enum ItemSizing
{
    /// <summary>Items keep their size.</summary>
    Own,

    /// <summary>Items get what their label, layout or <see cref="LayoutItem"/> asks for; the others keep their size.</summary>
    Preferred,

    /// <summary>Items also share all the spare room.</summary>
    Fill,
}

/// <summary>Sets its children side by side, from the left.</summary>
public sealed class RowLayout() : LineLayout(Axis.Horizontal);

/// <summary>Sets its children one below the other, from the top.</summary>
public sealed class ColumnLayout() : LineLayout(Axis.Vertical);

public abstract class LineLayout(Axis direction) : Layout
{
    public float Spacing { get; set => Set(ref field, value); }
    public ItemSizing ItemWidth { get; set => Set(ref field, value); }
    public ItemSizing ItemHeight { get; set => Set(ref field, value); }

    /// <summary>A scaled item takes up its scaled length along the line.</summary>
    public bool CountsItemScale { get; set => Set(ref field, value); }

    protected override Extent MeasureItems(Axis axis)
    {
        var gaps = axis == direction ? Spacing * Math.Max(Items.Count - 1, 0) : 0;
        var (min, preferred, flexible) = (gaps, gaps, 0f);
        for (var i = 0; i < Items.Count; i++)
        {
            var (item, scale) = (ExtentOf(Items[i], axis), ScaleOf(Items[i]));
            (min, preferred, flexible) = axis == direction
                ? (min + item.Min * scale, preferred + item.Preferred * scale, flexible + item.Flexible * scale)
                : (Math.Max(min, item.Min), Math.Max(preferred, item.Preferred), 0);
        }
        return new Extent(min, preferred, flexible);
    }

    protected override void Arrange(Axis axis)
    {
        if (axis == direction)
            ArrangeAlong(axis);
        else
            ArrangeAcross(axis);
    }

    private void ArrangeAlong(Axis axis)
    {
        var (total, room) = (MeasureItems(axis), Room(axis));
        // How far the room lets items grow from their minimum to what they prefer. Two items of 50
        // to 100 with a gap of 10 total 110 to 210; a room of 160 gives 0.5, so 75 each.
        var ease = Scalar.Unmix(total.Min, total.Preferred, room);
        // Spare room per unit of weight: 100 over weights 1 and 3 gives them 25 and 75. Without
        // weights it is left to the alignment.
        var spare = total.Flexible > 0 ? Math.Max(room - total.Preferred, 0) / total.Flexible : 0;
        // The totals include gaps and scales, so the same formula yields the whole line's length.
        var inset = StartOf(axis, LengthOf(total));
        for (var i = 0; i < Items.Count; i++)
        {
            var (item, length) = (Items[i], LengthOf(ExtentOf(Items[i], axis)));
            Place(item, axis, inset, length, ScaleOf(item));
            inset += length * ScaleOf(item) + Spacing;
        }

        float LengthOf(Extent extent) => Scalar.Mix(extent.Min, extent.Preferred, ease) + extent.Flexible * spare;
    }

    private void ArrangeAcross(Axis axis)
    {
        for (var i = 0; i < Items.Count; i++)
        {
            var extent = ExtentOf(Items[i], axis);
            // The minimum wins even over the room: 100 in a room of 80 stays 100.
            var length = Math.Max(extent.Min, extent.Flexible > 0 ? Room(axis) : Math.Min(extent.Preferred, Room(axis)));
            Place(Items[i], axis, StartOf(axis, length), length);
        }
    }

    private Extent ExtentOf(UiRect item, Axis axis)
    {
        var sizing = axis == Axis.Horizontal ? ItemWidth : ItemHeight;
        var asked = sizing == ItemSizing.Own ? null : UiLayout.Measure(item, axis);
        // An item that asks for no weight counts as 1, so it too gets a share.
        if (sizing == ItemSizing.Fill)
            return (asked ?? default) with { Flexible = asked is { Flexible: > 0 and var weight } ? weight : 1 };
        if (asked is { } extent)
            return extent;

        // A layout arranges its items before their own fitters run, so the fitter is asked here
        // for the length it has yet to set.
        var own = (item.Get<SizeFitter>() is { Enabled: true } fitter ? fitter.LengthFor(axis) : null) ?? item.Size.Along(axis);
        return new Extent(own, own);
    }

    private float ScaleOf(UiRect item) => CountsItemScale ? item.LocalScale.XY.Along(direction) : 1;
}
