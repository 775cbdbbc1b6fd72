namespace Engine.Platform;

/// <summary>This frame's pointer and keys, for game code. The left button is the finger.</summary>
public static class Input
{
    /// <summary>In screen pixels.</summary>
    public static Vector2 Pointer => World.Current.Input.Pointer;

    public static bool IsPointerHeld => Uncaptured is { IsPointerHeld: true };
    public static bool WasPointerPressed => Uncaptured is { WasPointerPressed: true };
    public static bool WasPointerReleased => Uncaptured is { WasPointerReleased: true };

    /// <summary>This frame's notches, positive away from the user.</summary>
    public static float Wheel => Uncaptured?.Wheel ?? 0;

    private static InputQueue? Uncaptured => World.Current.Input is { Captor: null } queue ? queue : null;

    public static bool WasPressed(Key key) => Uncaptured?.PressedKey == key;

    public static bool WasReleased(Key key) => Uncaptured?.ReleasedKey == key;
}
