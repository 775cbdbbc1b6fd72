namespace Engine.UI;

/// <summary>
/// Moves its content up and down by drag and wheel, on unscaled time; it coasts when let go and springs back from beyond the ends.
/// The viewport needs a <see cref="ClipMask"/>, and a graphic (a clear one will do) to catch the pointer between items.
/// </summary>
public class ScrollView : Script, IPressListener, IDragListener, IWheelListener
{
    // Rates are per second, distances in canvas units.
    private const float Friction = 3;
    private const float SpringRate = 14;
    private const float WheelRate = 18;
    private const float VelocityTrackingRate = 25;
    private const float WheelStep = 220;
    private const float RestingSpeed = 8;
    private const float RestingDistance = 0.5f;

    /// <summary>How far the content can be pulled beyond an end.</summary>
    private const float Give = 260;

    private Vector2 _grabOffset;
    private Vector2 _lastPosition;
    private Vector2 _wheelLeft;

    /// <summary>Somewhere below the viewport.</summary>
    public UiRect? Content { get; set; }

    /// <summary>The window on the content: this object's own rectangle, unless another is set.</summary>
    public UiRect Viewport { get => field ?? this.Rect; set; }

    /// <summary>Of the content, in canvas units a second.</summary>
    [RunState]
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>Moves the content, at once and no further than needed, so that <paramref name="item"/> is in view.</summary>
    public void Reveal(UiRect item)
    {
        if (Content is null)
            return;

        UiLayout.UpdateNow();
        Halt();
        var (view, area) = (Viewport.Area, AreaInView(item));
        Content.PivotOffset += Vector2.UnitY * Vector2.Min(Vector2.Max(Vector2.Zero, view.Min - area.Min), view.Max - area.Max);
    }

    public void OnPointerDown(PointerEvent pointer) => Halt();

    public void OnDragBegin(PointerEvent pointer)
    {
        if (Content is null)
            return;

        Halt();
        IsDragging = true;
        _lastPosition = Content.PivotOffset;
        _grabOffset = _lastPosition - Vector2.UnitY * Viewport.ScreenToLocal(pointer.Position);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (Content is null || !IsDragging)
            return;

        Content.PivotOffset = _grabOffset + Vector2.UnitY * Viewport.ScreenToLocal(pointer.Position);
        var back = WayBack(Content);
        Content.PivotOffset += back - back * (Give / (Give + back.Length()));
    }

    public void OnDragEnd(PointerEvent pointer) => IsDragging = false;

    public void OnWheel(PointerEvent pointer)
    {
        Velocity = Vector2.Zero;
        _wheelLeft -= Vector2.UnitY * pointer.Wheel * WheelStep;
    }

    protected override void OnLateUpdate()
    {
        if (!Content.IsAlive() || Time.UnscaledDelta <= 0)
            return;

        if (IsDragging)
            TrackVelocity(Content);
        else if (_wheelLeft != Vector2.Zero)
            FollowWheel(Content);
        else
            Coast(Content);
    }

    private protected override void OnRunningChanged()
    {
        base.OnRunningChanged();
        IsDragging = false;
        Halt();
    }

    private void Halt() => Velocity = _wheelLeft = Vector2.Zero;

    private void TrackVelocity(UiRect content)
    {
        var current = (content.PivotOffset - _lastPosition) / Time.UnscaledDelta;
        Velocity = Vector2.Lerp(Velocity, current, Approach(VelocityTrackingRate));
        _lastPosition = content.PivotOffset;
    }

    private void FollowWheel(UiRect content)
    {
        var step = Part(_wheelLeft, WheelRate);
        content.PivotOffset += step;
        var back = WayBack(content);
        content.PivotOffset += back;
        _wheelLeft = back == Vector2.Zero ? _wheelLeft - step : Vector2.Zero;
    }

    private void Coast(UiRect content)
    {
        content.PivotOffset += Vector2.UnitY * Velocity * Time.UnscaledDelta;
        var back = WayBack(content);
        content.PivotOffset += Part(back, SpringRate);
        Velocity *= 1 - Approach(back == Vector2.Zero ? Friction : 2 * SpringRate);
        if (Velocity.Length() < RestingSpeed)
            Velocity = Vector2.Zero;
    }

    /// <summary>The move that brings the content back within its ends. Content that fits rests at the top.</summary>
    private Vector2 WayBack(UiRect content)
    {
        var (view, area) = (Viewport.Area, AreaInView(content));
        var (least, most) = (view.Max - area.Max, view.Min - area.Min);
        var back = new Vector2(0, Math.Max(Math.Min(0, most.Y), least.Y));
        return back.Length() < RestingDistance / 10 ? Vector2.Zero : back;
    }

    // By local values alone, which stay exact while a panel's opening effect scales the whole view to nothing.
    private Rect AreaInView(UiRect rect)
    {
        var area = rect.Area;
        for (Transform? node = rect; node is not null && node != Viewport; node = node.Parent)
            area = area.Transformed(Matrix3x2.CreateScale(node.LocalScale.XY) * Matrix3x2.CreateTranslation(node.LocalPosition.XY));
        return area;
    }

    /// <summary>This frame's part of a distance that is covered at a rate.</summary>
    private static Vector2 Part(Vector2 distance, float rate) =>
        distance.Length() < RestingDistance ? distance : distance * Approach(rate);

    private static float Approach(float rate) => 1 - MathF.Exp(-rate * Time.UnscaledDelta);
}
