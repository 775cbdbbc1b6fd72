namespace Engine.UI;

public enum PointerAction { Enter, Exit, Down, Up, Click, DragBegin, Drag, DragEnd, Wheel, Select, StaySelected }

/// <summary>The pointer as a listener finds it. Places are in screen pixels.</summary>
/// <param name="Delta">The movement since the last frame.</param>
/// <param name="Wheel">Notches, positive away from the user.</param>
public readonly record struct PointerEvent(
    Vector2 Position, Vector2 Delta = default, Vector2 PressPosition = default, float Wheel = 0);

/// <summary>Hears the pointer come over, and leave, the graphics on its object and below it.</summary>
public interface IHoverListener
{
    void OnPointerEnter(PointerEvent pointer);

    void OnPointerExit(PointerEvent pointer);
}

/// <summary>A press goes to the nearest object with such a listener, from the topmost graphic under the pointer upwards.</summary>
public interface IPressListener
{
    void OnPointerDown(PointerEvent pointer) { }

    /// <summary>Wherever the press ends, and also when a drag further up takes it over.</summary>
    void OnPointerUp(PointerEvent pointer) { }

    /// <summary>After <see cref="OnPointerUp"/>, when the press ended where it began and was no drag.</summary>
    void OnClick(PointerEvent pointer) { }
}

/// <summary>The nearest object with such a listener takes over a press that moves.</summary>
public interface IDragListener
{
    void OnDragBegin(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer) { }

    void OnDragEnd(PointerEvent pointer) { }
}

public interface IWheelListener
{
    void OnWheel(PointerEvent pointer);
}

/// <summary>A press selects the nearest object with such a listener, until the next press elsewhere.</summary>
public interface ISelectionListener
{
    void OnSelected();

    /// <summary>Every frame.</summary>
    void WhileSelected();
}
