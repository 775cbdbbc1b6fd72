namespace Engine.Platform;

public enum Key { None, Escape, I }

public enum InputKind
{
    PointerMoved, PointerDown, PointerUp, Wheel, KeyDown, KeyUp,
    Resized, FocusGained, FocusLost, Paused, Resumed,
}

/// <summary>Something the window reports.</summary>
/// <param name="Value">
/// The pointer's place in window pixels from the top left corner, the window's new size, or in y the wheel's notches
/// (positive away from the user).
/// </param>
public readonly record struct InputEvent(InputKind Kind, Vector2 Value = default, Key Key = Key.None);
