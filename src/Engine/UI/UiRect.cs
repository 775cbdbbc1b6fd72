namespace Engine.UI;

/// <summary>A component that hears when the <see cref="UiRect"/> of its object changes size.</summary>
public interface IResizeListener
{
    void OnResized();
}

/// <summary>
/// The transform of a UI element: a rectangle tied to two anchors, which are fractions of the parent's rectangle from its
/// lower left corner. The pivot, a fraction of the element's own rectangle, is its origin. Every change takes effect at
/// once, here and in the children.
/// </summary>
public sealed class UiRect : Transform
{
    private static readonly Vector2 Middle = new(0.5f);

    private Vector2 _lowerAnchor = Middle;
    private Vector2 _upperAnchor = Middle;
    private Vector2 _pivot = Middle;
    private Vector2 _pivotOffset;
    private Vector2 _sizeOverAnchors = new(100);
    private UiRect? _parentRect;

    public Vector2 LowerAnchor { get => _lowerAnchor; set => Set(ref _lowerAnchor, value); }
    public Vector2 UpperAnchor { get => _upperAnchor; set => Set(ref _upperAnchor, value); }
    public Vector2 Pivot { get => _pivot; set => Set(ref _pivot, value); }

    /// <summary>From the anchors to the pivot.</summary>
    public Vector2 PivotOffset { get => _pivotOffset; set => Set(ref _pivotOffset, value); }

    /// <summary>How much larger the rectangle is than the space between its anchors: its size, when they coincide.</summary>
    public Vector2 SizeOverAnchors { get => _sizeOverAnchors; set => Set(ref _sizeOverAnchors, value); }

    /// <summary>From the lower anchor to the lower left corner.</summary>
    public Vector2 LowerOffset
    {
        get => _pivotOffset - _sizeOverAnchors * _pivot;
        set => SetOffsets(value, UpperOffset);
    }

    /// <summary>From the upper anchor to the upper right corner.</summary>
    public Vector2 UpperOffset
    {
        get => _pivotOffset + _sizeOverAnchors * (Vector2.One - _pivot);
        set => SetOffsets(LowerOffset, value);
    }

    /// <summary>The real size, whatever the anchors.</summary>
    public Vector2 Size { get => Area.Size; set => SizeOverAnchors = value - AnchorSpan; }

    public float Width { get => Area.Width; set => SetLength(Axis.Horizontal, value); }
    public float Height { get => Area.Height; set => SetLength(Axis.Vertical, value); }

    /// <summary>The rectangle in local space.</summary>
    public Rect Area { get; private set; } = new(-50, -50, 100, 100);

    public Vector3 WorldCenter => ToWorldPoint(Area.Center.WithZ());

    /// <summary>The screen pixels that the rectangle spans.</summary>
    public Rect ScreenArea => Area.Transformed(ToScreen);

    internal Matrix3x2 ToScreen => Flatten(LocalToWorld * (GetInParents<Canvas>()?.Root.WorldToScreen ?? Matrix4x4.Identity));

    private Rect ParentArea => _parentRect?.Area ?? default;
    private Vector2 AnchorSpan => ParentArea.Size * (_upperAnchor - _lowerAnchor);
    private Vector2 AnchorPoint => ParentArea.Min + ParentArea.Size * _lowerAnchor + AnchorSpan * _pivot;

    /// <summary>Puts both anchors on one point of the parent.</summary>
    public UiRect AnchorAt(Vector2 anchor)
    {
        _lowerAnchor = _upperAnchor = anchor;
        Refresh();
        return this;
    }

    /// <summary>Fills the parent, less a margin.</summary>
    public UiRect Stretch(Insets margin = default)
    {
        (_lowerAnchor, _upperAnchor) = (Vector2.Zero, Vector2.One);
        SetOffsets(new Vector2(margin.Left, margin.Bottom), -new Vector2(margin.Right, margin.Top));
        return this;
    }

    public void SetOffsets(Vector2 lower, Vector2 upper)
    {
        _sizeOverAnchors = upper - lower;
        _pivotOffset = lower + _sizeOverAnchors * _pivot;
        Refresh();
    }

    public void SetLength(Axis axis, float length) =>
        SizeOverAnchors = _sizeOverAnchors.With(axis, length - AnchorSpan.Along(axis));

    public Vector2 LocalToScreen(Vector2 point) => Vector2.Transform(point, ToScreen);

    /// <summary>Zero for an element that is scaled to nothing.</summary>
    public Vector2 ScreenToLocal(Vector2 pixel) =>
        Matrix3x2.Invert(ToScreen, out var back) ? Vector2.Transform(pixel, back) : default;

    internal static Matrix3x2 Flatten(in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);

    /// <summary>For layouts: hangs the rectangle from the parent's top left corner, so far in along one axis.</summary>
    internal void Inset(Axis axis, float inset, float length, float scale)
    {
        _sizeOverAnchors = Size.With(axis, length);
        _lowerAnchor = _upperAnchor = Vector2.UnitY;
        _pivotOffset = _pivotOffset.With(axis, axis == Axis.Horizontal
            ? inset + length * scale * _pivot.X
            : -inset - length * scale * (1 - _pivot.Y));
        Refresh();
    }

    private protected override Transform CreateCopy() => new UiRect
    {
        _lowerAnchor = _lowerAnchor,
        _upperAnchor = _upperAnchor,
        _pivot = _pivot,
        _pivotOffset = _pivotOffset,
        _sizeOverAnchors = _sizeOverAnchors,
        Area = Area,
    };

    private protected override void OnLocalPositionSet() => _pivotOffset = LocalPosition.XY - AnchorPoint;

    private protected override void OnParentChanged()
    {
        UiLayout.Invalidate(_parentRect);
        _parentRect = Parent as UiRect;
        UiLayout.Invalidate(_parentRect);
        Refresh();
    }

    private protected override void OnReordered() => UiLayout.Invalidate(_parentRect);

    private protected override void OnRunningChanged() => UiLayout.Invalidate(IsRunning ? this : _parentRect);

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;

        field = value;
        Refresh();
    }

    private void Refresh()
    {
        MoveLocally((AnchorPoint + _pivotOffset).WithZ(LocalPosition.Z));
        var (old, size) = (Area, AnchorSpan + _sizeOverAnchors);
        Area = new Rect(-size.X * _pivot.X, -size.Y * _pivot.Y, size.X, size.Y);
        if (Area == old)
            return;

        // By index, as a listener further down may add children.
        for (var i = 0; i < Children.Length; i++)
            (Children[i] as UiRect)?.Refresh();
        if (size != old.Size && IsRunning)
            AnnounceResize();
    }

    private void AnnounceResize()
    {
        UiLayout.Invalidate(this);
        for (var i = 0; i < Owner.Components.Length; i++)
        {
            if (Owner.Components[i] is IResizeListener listener and Component { IsRunning: true })
                Guarded.Run(static l => l.OnResized(), listener);
        }
    }
}
