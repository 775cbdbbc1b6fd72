namespace Engine.Platform;

public enum GestureKind { Tap, SwipeStart, Swipe, SwipeEnd, DragStart, Drag, DragEnd, Pinch, PinchIn, PinchOut, PinchEnd }

/// <summary>A gesture as a listener finds it. Places are in screen pixels.</summary>
/// <param name="PinchDelta">How far the fingers closed or spread since the last frame; never negative.</param>
/// <param name="Picked">What the press began on, while <see cref="Gestures.PicksObjects"/> is set.</param>
public readonly record struct Gesture(
    Vector2 Position, Vector2 StartPosition, int Fingers = 1, float PinchDelta = 0, SceneObject? Picked = null);

/// <summary>
/// Touch gestures, made of the pointer. A click is a tap; a press that moves is a swipe, or a drag when it picked an object;
/// the wheel is a pinch that ends when it rests. No gesture begins on the UI, and one that begins ends the one before.
/// </summary>
public static class Gestures
{
    /// <summary>Whether a press looks for the collider under it, through the main camera.</summary>
    public static bool PicksObjects
    {
        get => Recognizer.PicksObjects;
        set => Recognizer.PicksObjects = value;
    }

    /// <summary>The least <see cref="Gesture.PinchDelta"/> that begins a pinch.</summary>
    public static float MinPinchLength
    {
        get => Recognizer.MinPinchLength;
        set => Recognizer.MinPinchLength = value;
    }

    internal static GestureRecognizer Recognizer => World.State<Slot>().Value;

    /// <summary>Has a listener hear a kind of gesture, or no longer. It is told once, however often it was switched on.</summary>
    public static void SetListener(GestureKind kind, Action<Gesture> listener, bool isListening = true) =>
        Recognizer.SetListener(kind, listener, isListening);

    private sealed class Slot : WorldSlot<GestureRecognizer>;
}
