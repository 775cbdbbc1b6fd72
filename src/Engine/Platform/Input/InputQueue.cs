using System.Collections.Concurrent;

namespace Engine.Platform;

/// <summary>
/// Turns the window's events into one state a frame. A frame takes events up to the first press, release or change of
/// focus and leaves the rest for the next, so code that polls sees every click, at the place where it happened.
/// </summary>
public sealed class InputQueue
{
    private readonly ConcurrentQueue<InputEvent> _events = new();

    public GameArea Area { get; private set; } = GameArea.Fit(540, 960);
    public bool HasFocus { get; private set; } = true;
    public bool IsPaused { get; private set; }

    /// <summary>In screen pixels; outside the screen while the pointer is over the window's margins.</summary>
    public Vector2 Pointer { get; private set; } = new(-1);

    public bool IsPointerHeld { get; private set; }
    public bool WasPointerPressed { get; private set; }
    public bool WasPointerReleased { get; private set; }

    /// <summary>This frame's release came from losing focus, and completes no click.</summary>
    public bool WasPointerCancelled { get; private set; }

    public float Wheel { get; private set; }
    public Key PressedKey { get; private set; }
    public Key ReleasedKey { get; private set; }

    public bool IsDrained => _events.IsEmpty;

    /// <summary>
    /// While this object is alive, <see cref="Input"/> reads as untouched and only the UI under it hears the pointer. It
    /// reads the keys from this queue.
    /// </summary>
    public SceneObject? Captor
    {
        get => field.OrNull();
        set;
    }

    /// <summary>Safe from any thread.</summary>
    public void Post(InputEvent input) => _events.Enqueue(input);

    internal void Advance()
    {
        WasPointerPressed = WasPointerReleased = WasPointerCancelled = false;
        PressedKey = ReleasedKey = Key.None;
        Wheel = 0;
        while (_events.TryDequeue(out var input))
        {
            Apply(input);
            if (input.Kind is not (InputKind.PointerMoved or InputKind.Wheel or InputKind.Resized))
                return;
        }
    }

    private void Apply(InputEvent input)
    {
        if (input.Kind is InputKind.PointerMoved or InputKind.PointerDown or InputKind.PointerUp)
            Pointer = Area.ToScreen(input.Value);

        switch (input.Kind)
        {
            case InputKind.PointerDown when !IsPointerHeld && Area.Contains(Pointer):
                IsPointerHeld = WasPointerPressed = true;
                break;
            case InputKind.PointerUp:
                (WasPointerReleased, IsPointerHeld) = (IsPointerHeld, false);
                break;
            case InputKind.Wheel:
                Wheel += input.Value.Y;
                break;
            case InputKind.KeyDown:
                PressedKey = input.Key;
                break;
            case InputKind.KeyUp:
                ReleasedKey = input.Key;
                break;
            case InputKind.Resized:
                Area = GameArea.Fit((int)input.Value.X, (int)input.Value.Y);
                break;
            case InputKind.FocusGained:
                HasFocus = true;
                break;
            case InputKind.FocusLost:
                WasPointerReleased = WasPointerCancelled = IsPointerHeld;
                HasFocus = IsPointerHeld = false;
                break;
            case InputKind.Paused or InputKind.Resumed:
                IsPaused = input.Kind == InputKind.Paused;
                break;
        }
    }
}
