/*
 * Registers a callback with SDL and turns the events it reports into the world's own input events.
 * The constructor starts the watch and Dispose ends it; in between, SDL calls OnEvent, which finds
 * the instance through a handle and calls Forward. Forward translates the event, drops it if there
 * is no counterpart, and otherwise posts it to the queue before telling the optional listener. The
 * held-button flag links one event to the next, as it decides what leaving the window means.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>
/// Hands every window event to the world's queue as it arrives. Polling the mouse once a frame would miss a click whose press
/// and release fall within that frame.
/// </summary>
internal sealed unsafe class EventWatch : IDisposable
{
    /// <summary>
    /// Positions inside the window are at least 0.5 on both axes, so this one is over nothing.
    /// </summary>
    private static readonly Vector2 OffTheWindow = new(-1);

    private readonly InputQueue _queue;
    private readonly Action<InputEvent>? _onEvent;
    private readonly delegate* unmanaged[Cdecl]<nint, Sdl.Event*, int> _callback = &OnEvent;
    /// <summary>
    /// SDL keeps only a number for its state; this handle keeps the instance alive and leads back
    /// to it.
    /// </summary>
    private readonly GCHandle _self;
    private bool _isButtonHeld;

    public EventWatch(InputQueue queue, Action<InputEvent>? onEvent = null)
    {
        (_queue, _onEvent) = (queue, onEvent);
        _self = GCHandle.Alloc(this);
        Sdl.AddEventWatch(_callback, GCHandle.ToIntPtr(_self));
    }

    public void Dispose()
    {
        // SDL finds the watch by callback and state together, so both must match the
        // constructor's. The handle is freed last, because a callback still registered would look
        // it up.
        Sdl.DelEventWatch(_callback, GCHandle.ToIntPtr(_self));
        _self.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnEvent(nint self, Sdl.Event* e)
    {
        ((EventWatch)GCHandle.FromIntPtr(self).Target!).Forward(*e);
        return 0;
    }

    // The middle of the pixel, so that every row and column of the game area lies inside it.
    private static Vector2 PointerOf(in Sdl.Event e) => new(e.PointerX + 0.5f, e.PointerY + 0.5f);

    private void Forward(in Sdl.Event e)
    {
        if (Translate(e) is not { } input)
            return;

        // Losing the focus counts as a release, since the real one may go to another window.
        if (input.Kind is InputKind.PointerDown or InputKind.PointerUp or InputKind.FocusLost)
            _isButtonHeld = input.Kind == InputKind.PointerDown;
        _queue.Post(input);
        _onEvent?.Invoke(input);
    }

    private InputEvent? Translate(in Sdl.Event e) => e.Type switch
    {
        Sdl.EventType.MouseMotion => new(InputKind.PointerMoved, PointerOf(e)),
        Sdl.EventType.MouseButtonDown when e.Button == Sdl.Event.LeftButton => new(InputKind.PointerDown, PointerOf(e)),
        Sdl.EventType.MouseButtonUp when e.Button == Sdl.Event.LeftButton => new(InputKind.PointerUp, PointerOf(e)),
        Sdl.EventType.MouseWheel => new(InputKind.Wheel, new Vector2(0, e.WheelY)),
        Sdl.EventType.KeyDown when e.KeyRepeat == 0 && KeyOf(e) is { } key => new(InputKind.KeyDown, Key: key),
        Sdl.EventType.KeyUp when KeyOf(e) is { } key => new(InputKind.KeyUp, Key: key),
        Sdl.EventType.Window => TranslateWindowChange(e),
        _ => null,
    };

    /// <summary>
    /// Letter keys carry their unshifted character as code, so 'i' also matches with Shift held.
    /// </summary>
    private static Key? KeyOf(in Sdl.Event e) => e.Key switch
    {
        Sdl.Event.EscapeKey => Key.Escape,
        'i' => Key.I,
        _ => null,
    };

    /// <summary>
    /// Leave is ignored during a drag, so the pointer keeps its last position instead of jumping to
    /// (-1, -1).
    /// </summary>
    private InputEvent? TranslateWindowChange(in Sdl.Event e) => e.WindowChange switch
    {
        Sdl.WindowChange.SizeChanged => new(InputKind.Resized, new Vector2(e.WindowWidth, e.WindowHeight)),
        Sdl.WindowChange.Minimized => new(InputKind.Paused),
        Sdl.WindowChange.Restored or Sdl.WindowChange.Maximized => new(InputKind.Resumed),
        Sdl.WindowChange.FocusGained => new(InputKind.FocusGained),
        Sdl.WindowChange.FocusLost => new(InputKind.FocusLost),
        Sdl.WindowChange.Leave when !_isButtonHeld => new(InputKind.PointerMoved, OffTheWindow),
        _ => null,
    };
}
