namespace Engine.UI;

/// <summary>Turns each frame's pointer state into calls on the listeners of the UI.</summary>
internal sealed class PointerRouter
{
    /// <summary>As a share of the screen's height, so that it feels the same in any window.</summary>
    private const float DragThreshold = 0.012f;

    /// <summary>The UI can move under a pointer that rests, but that need not be noticed in the very frame.</summary>
    private const int IdleFramesPerPick = 6;

    private readonly List<SceneObject> _hovered = [];
    private PointerEvent _pointer;
    private SceneObject? _top;
    private SceneObject? _pressed;
    private SceneObject? _draggable;
    private SceneObject? _selected;
    private bool _isDragging;

    // The pointer has been off the screen since then; never, while it is down.
    private float _liftedAt = float.NegativeInfinity;

    // Only the latest rest that was long enough to count need be kept: any earlier one that counted for a control in
    // sight since some moment ended before it began, and the latest is as long.
    private (float From, float To) _lastLongRest = (float.NegativeInfinity, float.NegativeInfinity);

    /// <summary>Whether a press has moved too far to be a click.</summary>
    public static bool IsDrag(Vector2 from, Vector2 to) => Vector2.Distance(from, to) >= DragThreshold * Screen.Height;

    /// <summary>
    /// Whether the pointer has been off the screen for <see cref="Control.SettleSeconds"/> at a stretch, all of it after
    /// <paramref name="since"/>. The gaps in a stream of quick taps make no such stretch.
    /// </summary>
    public bool HasRestedSince(float since) =>
        HasRested(_liftedAt, Time.UnscaledNow, since) || HasRested(_lastLongRest.From, _lastLongRest.To, since);

    public void Route(InputQueue input)
    {
        var pressPosition = input.WasPointerPressed ? input.Pointer : _pointer.PressPosition;
        _pointer = new PointerEvent(input.Pointer, input.Pointer - _pointer.Position, pressPosition, input.Wheel);

        var hasActed = _pointer.Delta != Vector2.Zero || input.WasPointerPressed || input.WasPointerReleased || input.Wheel != 0;
        if (hasActed || Time.Frame % IdleFramesPerPick == 0)
            Hover(input.Area.Contains(input.Pointer) ? UiPointer.TopHitAt(input.Pointer)?.Owner : null);

        if (input.Wheel != 0)
            Send(Nearest<IWheelListener>(), PointerAction.Wheel);
        if (input.WasPointerPressed)
            Press();
        else if (_pointer.Delta != Vector2.Zero)
            Drag();
        if (input.WasPointerReleased)
            Release(mayClick: !input.WasPointerCancelled);
        Send(_selected, PointerAction.StaySelected);
    }

    private void Hover(SceneObject? top)
    {
        _top = top;
        for (var i = _hovered.Count - 1; i >= 0; i--)
        {
            var left = _hovered[i];
            if (top is not null && top.Transform.IsWithin(left.Transform))
                continue;
            _hovered.RemoveAt(i);
            Send(left, PointerAction.Exit);
        }
        for (var node = top?.Transform; node is not null; node = node.Parent)
        {
            if (_hovered.Contains(node.Owner))
                continue;
            _hovered.Add(node.Owner);
            Send(node.Owner, PointerAction.Enter);
        }
    }

    private static bool HasRested(float from, float to, float since) => to - Math.Max(from, since) >= Control.SettleSeconds;

    private void Press()
    {
        var now = Time.UnscaledNow;
        if (HasRested(_liftedAt, now, _liftedAt))
            _lastLongRest = (_liftedAt, now);
        _liftedAt = float.PositiveInfinity;

        (_pressed, _draggable) = (Nearest<IPressListener>(), Nearest<IDragListener>());
        if (Nearest<ISelectionListener>() is var selected && selected != _selected)
            Send(_selected = selected, PointerAction.Select);
        Send(_pressed, PointerAction.Down);
    }

    private void Drag()
    {
        if (!_isDragging)
        {
            if (_draggable is null || !IsDrag(_pointer.PressPosition, _pointer.Position))
                return;

            _isDragging = true;
            if (_pressed != _draggable)
                EndPress(mayClick: false);
            Send(_draggable, PointerAction.DragBegin);
        }
        Send(_draggable, PointerAction.Drag);
    }

    private void Release(bool mayClick)
    {
        _liftedAt = Time.UnscaledNow;
        EndPress(mayClick && !_isDragging);
        if (_isDragging)
            Send(_draggable, PointerAction.DragEnd);
        (_draggable, _isDragging) = (null, false);
    }

    private void EndPress(bool mayClick)
    {
        var isClick = mayClick && _pressed == Nearest<IPressListener>();
        Send(_pressed, PointerAction.Up);
        if (isClick)
            Send(_pressed, PointerAction.Click);
        _pressed = null;
    }

    private SceneObject? Nearest<TListener>()
    {
        for (var node = _top?.Transform; node is not null; node = node.Parent)
        {
            foreach (var component in node.Owner.Components)
            {
                if (component.IsRunning && component is TListener)
                    return node.Owner;
            }
        }
        return null;
    }

    private void Send(SceneObject? target, PointerAction action) => UiPointer.Send(target, action, _pointer);
}
