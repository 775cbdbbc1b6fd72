/*
 * Turns touch gestures into camera moves, zooms and messages to scene objects. Moves and pinches
 * are two groups of listeners that are switched on and off separately, and a pinch suspends the
 * moves until it ends. A swipe is projected onto a horizontal plane and shifts the target position
 * by the distance covered there. Swipes that start on the UI and taps on it are ignored.
 */
namespace Velmora;

public partial class CameraMovementController
{
    private const float TapRayLength = 100000;

    /// <summary>A ray that falls less than this per unit of length is level.</summary>
    private const float LeastSlope = 1e-6f;

    private Vector2 _lastTouch;
    /// <summary>
    /// Decided once at the start of a swipe and obeyed until the next one, so a swipe that began on
    /// the UI does not move the camera after leaving it.
    /// </summary>
    private bool _lastSwipeStartOk;

    public void EnableMove() => ListenToMoves(true);

    public void DisableMove() => ListenToMoves(false);

    public void EnableZoom() => ListenToPinches(true);

    /// <summary>Also ends a pinch in progress, which gives the moves back.</summary>
    public void DisableZoom()
    {
        ListenToPinches(false);
        EndPinch();
    }

    protected override void OnEnabled()
    {
        EnableMove();
        EnableZoom();
    }

    protected override void OnDisabled()
    {
        // Zoom has to go first: ending the pinch switches the moves back on, and the next call
        // then switches them off.
        DisableZoom();
        DisableMove();
    }

    private static void InitGestureRecognizer()
    {
        // Does nothing once picking is off, so the warning is not repeated for each controller.
        if (!Gestures.PicksObjects)
            return;

        (Gestures.MinPinchLength, Gestures.PicksObjects) = (0, false);
        Log.Warning($"{nameof(Gestures)}.{nameof(Gestures.PicksObjects)} was switched off for the camera controller.");
    }

    private static Vector3 GetPointInPlane(Camera camera, Vector2 point, float yOffset) =>
        GetPointInPlane(camera.RayThrough(point), yOffset);

    /// <summary>A level ray never meets the plane, and gives the point below its origin.</summary>
    private static Vector3 GetPointInPlane(Ray ray, float yOffset)
    {
        // The plane lies one unit above yOffset. With the origin at height 11 and yOffset 0,
        // height is 10; a direction falling 0.5 per unit then meets the plane at distance 20.
        var height = Math.Abs(ray.Origin.Y - (yOffset + 1));
        return Math.Abs(ray.Direction.Y) < LeastSlope
            ? ray.Origin + Vector3.Down * height
            : ray.PointAt(-height / ray.Direction.Y);
    }

    private void ListenToMoves(bool isListening)
    {
        Gestures.SetListener(GestureKind.SwipeStart, HandleOn_SwipeStart, isListening);
        Gestures.SetListener(GestureKind.Swipe, HandleOn_Swipe, isListening);
        Gestures.SetListener(GestureKind.SwipeEnd, HandleOn_SwipeEnd, isListening);
        Gestures.SetListener(GestureKind.Tap, HandleSimple_Tap, isListening);
        Gestures.SetListener(GestureKind.DragStart, HandleDragStart, isListening);
        Gestures.SetListener(GestureKind.Drag, HandleDrag, isListening);
        Gestures.SetListener(GestureKind.DragEnd, HandleDragEnd, isListening);
    }

    private void ListenToPinches(bool isListening)
    {
        Gestures.SetListener(GestureKind.Pinch, HandleOn_Pinch, isListening);
        Gestures.SetListener(GestureKind.PinchIn, HandleOn_PinchIn, isListening);
        Gestures.SetListener(GestureKind.PinchOut, HandleOn_PinchOut, isListening);
        Gestures.SetListener(GestureKind.PinchEnd, HandleOn_PinchEnd, isListening);
    }

    /// <summary>
    /// True if the point is on UI that should keep the touch. Objects listed in nonGUIObjects do
    /// not count, and without a live UI camera nothing does.
    /// </summary>
    private bool CheckUI(Vector2 screenPosition) =>
        uiCamera.IsAlive() && Probe.Ray(uiCamera.RayThrough(screenPosition), out var hit, mask: uiCamera.VisibleLayers)
        && !nonGUIObjects.Contains(hit.Collider.Owner);

    private void HandleOn_SwipeStart(Gesture gesture)
    {
        _lastSwipeStartOk = CurrentCamera is not null && !CheckUI(gesture.Position);
        if (!_lastSwipeStartOk)
            return;

        InitMove();
        (_status, _lastTouch) = (EnumStatus.Swipe, gesture.StartPosition);
        // The last touch was just set to the start position, so this call makes up the distance
        // the finger covered before this event.
        HandleOn_Swipe(gesture);
        Owner.Send("OnSwipeStart");
    }

    private void HandleOn_Swipe(Gesture gesture)
    {
        if (!_lastSwipeStartOk || gesture.Fingers > 1 || CurrentCamera is not { } camera)
            return;

        // Subtracted because the camera goes against the finger: if the finger's point on the
        // plane moves from x = 2 to x = 5, the target moves by -3. Both points use the camera's
        // present pose, so its own motion adds nothing.
        _targetPosition -= GetPointInPlane(camera, gesture.Position, yOffset) - GetPointInPlane(camera, _lastTouch, yOffset);
        _lastTouch = gesture.Position;
    }

    private void HandleOn_SwipeEnd(Gesture gesture)
    {
        _status = EnumStatus.Inertia;
        Owner.Send("OnSwipeEnd");
    }

    private void HandleSimple_Tap(Gesture gesture)
    {
        if (CheckUI(gesture.Position) || CurrentCamera is not { } camera)
            return;

        // Only colliders on the event layer are sought, so others neither receive the click nor
        // block it.
        if (Probe.Ray(camera.RayThrough(gesture.Position), out var hit, TapRayLength, LayerSet.Of(eventLayerName)))
            hit.Collider.Owner.Send("OnClick", hit.Point);
    }

    // Instance methods, so that one controller does not unsubscribe another's.
    private void HandleDragStart(Gesture gesture) => gesture.Picked?.Send("OnDragStart", gesture);

    private void HandleDrag(Gesture gesture) => gesture.Picked?.Send("OnDrag", gesture);

    private void HandleDragEnd(Gesture gesture) => gesture.Picked?.Send("OnDragEnd", gesture);

    private void HandleOn_Pinch(Gesture gesture)
    {
        _isZooming = true;
        // Stops the pinching fingers from also swiping, and silences taps and drags too. EndPinch
        // brings them all back.
        DisableMove();
    }

    /// <summary>
    /// A larger zoomInverseSpeed zooms less: a pinch delta of 30 gives 2 at 15, but 1 at 30.
    /// </summary>
    private void HandleOn_PinchIn(Gesture gesture) => ZoomIn(gesture.PinchDelta / zoomInverseSpeed);

    private void HandleOn_PinchOut(Gesture gesture) => ZoomOut(gesture.PinchDelta / zoomInverseSpeed);

    private void HandleOn_PinchEnd(Gesture gesture) => EndPinch();

    // Whatever the flag says: an animated zoom that ended during the pinch has cleared it, with the moves still off.
    private void EndPinch()
    {
        _isZooming = false;
        EnableMove();
    }
}
