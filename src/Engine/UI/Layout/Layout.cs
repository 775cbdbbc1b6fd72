namespace Engine.UI;

/// <summary>Places the active children of its object, first across and then down. Insets count from the left and the top.</summary>
public abstract class Layout : LayoutComponent, IMeasurable
{
    private readonly List<UiRect> _items = [];

    public Insets Padding { get; set => Set(ref field, value); }
    public Align Alignment { get; set => Set(ref field, value); } = Align.Center;

    /// <summary>The children to place, in order.</summary>
    protected IReadOnlyList<UiRect> Items => _items;

    public Extent Measure(Axis axis)
    {
        Gather();
        var (items, padding) = (MeasureItems(axis), Padding.Total.Along(axis));
        return new Extent(items.Min + padding, items.Preferred + padding);
    }

    internal void Run(Axis axis)
    {
        Gather();
        Arrange(axis);
    }

    /// <summary>The room that the items need together, without the padding.</summary>
    protected abstract Extent MeasureItems(Axis axis);

    protected abstract void Arrange(Axis axis);

    /// <summary>The length inside the padding.</summary>
    protected float Room(Axis axis) => (this.Rect.Size - Padding.Total).Along(axis);

    /// <summary>The inset at which the alignment puts something of a given length.</summary>
    protected float StartOf(Axis axis, float length) =>
        Padding.TopLeft.Along(axis) + (Room(axis) - length) * Alignment.Share.Along(axis);

    protected static void Place(UiRect item, Axis axis, float inset, float length, float scale = 1) =>
        item.Inset(axis, inset, length, scale);

    private void Gather()
    {
        _items.Clear();
        foreach (var child in Transform.Children)
        {
            if (child is UiRect { Owner.IsActive: true } item && item.Get<LayoutItem>() is not { Enabled: true, IsIgnored: true })
                _items.Add(item);
        }
    }
}
