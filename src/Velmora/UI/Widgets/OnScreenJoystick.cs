namespace Velmora;

/// <summary>A stick that is held by a press anywhere on its element, and leans from its base towards the pointer.</summary>
public class OnScreenJoystick : Component, IPressListener, IDragListener
{
    public string joystickName = "";
    public UiRect stickBase = null!;

    /// <summary>A child of the base.</summary>
    public UiRect stick = null!;

    public bool IsPressed { get; private set; }

    /// <summary>Right and up, at most 1 long.</summary>
    public Vector2 Axes { get; private set; }

    public void OnPointerDown(PointerEvent pointer)
    {
        IsPressed = true;
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        var lean = (stickBase.ScreenToLocal(pointer.Position) - stickBase.Area.Center) / (stickBase.Size / 2);
        Lean(lean.Length() > 1 ? lean.Normalized : lean);
    }

    public void OnPointerUp(PointerEvent pointer) => Release();

    protected override void OnDisabled() => Release();

    private void Release()
    {
        IsPressed = false;
        Lean(Vector2.Zero);
    }

    private void Lean(Vector2 axes)
    {
        Axes = axes;
        stick.LocalPosition = (stickBase.Area.Center + axes * stickBase.Size / 2).WithZ();
    }
}
