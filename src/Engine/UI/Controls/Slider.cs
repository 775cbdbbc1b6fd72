namespace Engine.UI;

/// <summary>A value from 0 at the left of its rectangle to 1 at the right.</summary>
public class Slider : Control, IDragListener
{
    public event Action<float>? Changed;

    /// <summary>Stretched from the left of its parent as far as the value.</summary>
    public UiRect? Fill { get; set; }

    /// <summary>Moved across its parent with the value.</summary>
    public UiRect? Handle { get; set; }

    public float Value
    {
        get;
        set
        {
            if (field == Scalar.Saturate(value))
                return;

            field = Scalar.Saturate(value);
            ShowValue();
            Changed?.Invoke(field);
        }
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        var track = Handle?.Parent as UiRect ?? this.Rect;
        if (IsPressTaken)
            Value = Scalar.Unmix(track.Area.X, track.Area.Max.X, track.ScreenToLocal(pointer.Position).X);
    }

    protected override void OnEnabled() => ShowValue();

    private void ShowValue()
    {
        Span(Fill, 0, Value);
        Span(Handle, Value, Value);
    }

    private static void Span(UiRect? rect, float from, float to)
    {
        rect?.LowerAnchor = rect.LowerAnchor with { X = from };
        rect?.UpperAnchor = rect.UpperAnchor with { X = to };
    }
}
