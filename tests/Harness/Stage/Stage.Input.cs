/*
 * Turns test gestures into input events that go through the world's own queue. Each gesture ends
 * in Send, which posts its events together and then steps frames until the queue is drained, so
 * game time may pass and a hook's exception can surface from any of these calls.
 */
namespace Harness;

// Points are screen pixels. Every operation posts what a window would and steps until the world has taken it all.
public partial class Stage
{
    public void MovePointer(Vector2 point) => Send(Pointer(InputKind.PointerMoved, point));

    public void PointerDown(Vector2 point) => Send(Pointer(InputKind.PointerDown, point));

    public void PointerUp(Vector2 point) => Send(Pointer(InputKind.PointerUp, point));

    public void Click(Vector2 point) => Send(Pointer(InputKind.PointerDown, point), Pointer(InputKind.PointerUp, point));

    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        // Press, moves and release are sent separately, each drained before the next. With 10
        // frames the moves land at 0.1, 0.2 and so on up to exactly the end point.
        PointerDown(from);
        for (var i = 1; i <= frames; i++)
            MovePointer(Vector2.Lerp(from, to, (float)i / frames));
        PointerUp(to);
    }

    /// <summary>
    /// The wheel event carries only the notches, so the pointer has to be moved to the point first.
    /// </summary>
    public void TurnWheel(Vector2 point, float notches) =>
        Send(Pointer(InputKind.PointerMoved, point), new InputEvent(InputKind.Wheel, new Vector2(0, notches)));

    public void Press(Key key) => Send(new InputEvent(InputKind.KeyDown, Key: key), new InputEvent(InputKind.KeyUp, Key: key));

    public void ResizeWindow(int width, int height) => Send(new InputEvent(InputKind.Resized, new Vector2(width, height)));

    public void SetFocus(bool hasFocus) => Send(new InputEvent(hasFocus ? InputKind.FocusGained : InputKind.FocusLost));

    public void SetPaused(bool isPaused) => Send(new InputEvent(isPaused ? InputKind.Paused : InputKind.Resumed));

    private InputEvent Pointer(InputKind kind, Vector2 point) => new(kind, World.Input.Area.ToWindow(point));

    private void Send(params ReadOnlySpan<InputEvent> events)
    {
        foreach (var input in events)
            World.Input.Post(input);
        while (!World.Input.IsDrained)
            Step();
    }
}
