/*
 * Runs a state machine over the pointer and the wheel, and calls the listeners of each gesture it
 * recognizes. Read handles the wheel first and then the press, moving _phase between Idle,
 * Pressed, Moving and Pinching. _gesture holds what the current phase has gathered, and End closes
 * that phase with its closing event before another begins.
 */
namespace Engine.Platform;

/// <summary>Turns each frame's pointer state into <see cref="Gestures"/>.</summary>
internal sealed class GestureRecognizer
{
    private const float PinchPerNotch = 50;

    /// <summary>Longer than the pause between two notches of one turn of the wheel.</summary>
    private const float PinchRestSeconds = 0.15f;

    private readonly Dictionary<GestureKind, Action<Gesture>?> _listeners = [];
    private Phase _phase;
    private Gesture _gesture;
    private float _wheelRest;

    private enum Phase { Idle, Pressed, Moving, Pinching }

    public bool PicksObjects { get; set; }
    public float MinPinchLength { get; set; }

    public void SetListener(GestureKind kind, Action<Gesture> listener, bool isListening)
    {
        // Taking the listener out first keeps it from being added twice; removing one that is
        // absent changes nothing.
        var others = _listeners.GetValueOrDefault(kind) - listener;
        _listeners[kind] = isListening ? others + listener : others;
    }

    public void Read()
    {
        if (_listeners.Count == 0)
            return;

        // Only frames without a notch add to the rest, and Pinch sets it back to 0. At 0.04 s a
        // frame, the pinch ends on the fourth still frame.
        if (Input.Wheel != 0)
            Pinch(Input.Wheel);
        else if (_phase == Phase.Pinching && (_wheelRest += Time.UnscaledDelta) >= PinchRestSeconds)
            End();

        if (Input.WasPointerPressed)
            Press();
        else if (_phase is Phase.Pressed or Phase.Moving)
            FollowPress();
    }

    private static bool IsOverScene() => Screen.SafeArea.Contains(Input.Pointer) && !UiPointer.IsOverUi;

    private void Press()
    {
        // Comes before the scene check, so a press on the UI also ends a running pinch.
        End();
        if (IsOverScene())
            (_phase, _gesture) = (Phase.Pressed, new Gesture(Input.Pointer, Input.Pointer, Picked: Pick()));
    }

    private SceneObject? Pick() =>
        PicksObjects && Camera.Main is { } camera && Probe.Ray(camera.RayThrough(Input.Pointer), out var hit)
            ? hit.Collider.Owner
            : null;

    private void FollowPress()
    {
        // Movement is handled before the release, so a pointer that let go beyond the drag
        // distance ends a swipe and makes no tap.
        if (Input.Pointer != _gesture.Position)
            Move();
        if (Input.IsPointerHeld)
            return;

        // Read before End resets the phase. If a captor takes the input, the pointer reads as
        // neither held nor released, so the press ends without a tap.
        var isTap = _phase == Phase.Pressed && Input.WasPointerReleased && !World.Current.Input.WasPointerCancelled;
        End();
        if (isTap)
            Raise(GestureKind.Tap);
    }

    private void Move()
    {
        _gesture = _gesture with { Position = Input.Pointer };
        if (_phase == Phase.Pressed)
        {
            if (!PointerRouter.IsDrag(_gesture.StartPosition, _gesture.Position))
                return;

            _phase = Phase.Moving;
            RaiseMove(GestureKind.SwipeStart, GestureKind.DragStart);
        }
        RaiseMove(GestureKind.Swipe, GestureKind.Drag);
    }

    private void Pinch(float notches)
    {
        var length = Math.Abs(notches) * PinchPerNotch;
        if (_phase != Phase.Pinching)
        {
            // The minimum applies only to starting. With it at 80, one notch (50) starts nothing,
            // two in one frame (100) do, and after that single notches count.
            if (length < MinPinchLength || !IsOverScene())
                return;

            // Must run while _gesture still describes the old swipe or drag, because its end event
            // carries that value.
            End();
            (_phase, _gesture) = (Phase.Pinching, new Gesture(Input.Pointer, Input.Pointer, Fingers: 2));
        }

        (_gesture, _wheelRest) = (_gesture with { Position = Input.Pointer, PinchDelta = length }, 0);
        Raise(GestureKind.Pinch);
        Raise(notches > 0 ? GestureKind.PinchOut : GestureKind.PinchIn);
    }

    private void End()
    {
        if (_phase == Phase.Moving)
            RaiseMove(GestureKind.SwipeEnd, GestureKind.DragEnd);
        else if (_phase == Phase.Pinching)
            Raise(GestureKind.PinchEnd);
        _phase = Phase.Idle;
    }

    /// <summary>
    /// Picked is set at the press and kept by each update, so a movement that starts as a drag also
    /// ends as one.
    /// </summary>
    private void RaiseMove(GestureKind swipe, GestureKind drag) => Raise(_gesture.Picked is null ? swipe : drag);

    private void Raise(GestureKind kind)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(_listeners.GetValueOrDefault(kind)))
            Guarded.Run(listener, _gesture);
    }
}
