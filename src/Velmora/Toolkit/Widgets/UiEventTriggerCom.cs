/*
 * Each pointer method invokes the delegate field that matches it and drops the event data, so
 * callbacks learn only that the event happened.
 */
namespace Velmora;

/// <summary>Hands the pointer events of a UI element to callbacks.</summary>
public class UiEventTriggerCom : Component, IPressListener, IHoverListener
{
    /// <summary>
    /// A field left null ignores its event; assigning with = replaces callbacks added before.
    /// </summary>
    public Action? onPointerDown, onPointerClick, onPointerEnter, onPointerExit, onPointerUp;

    public void OnPointerDown(PointerEvent pointer) => onPointerDown?.Invoke();

    public void OnClick(PointerEvent pointer) => onPointerClick?.Invoke();

    public void OnPointerEnter(PointerEvent pointer) => onPointerEnter?.Invoke();

    public void OnPointerExit(PointerEvent pointer) => onPointerExit?.Invoke();

    public void OnPointerUp(PointerEvent pointer) => onPointerUp?.Invoke();
}
