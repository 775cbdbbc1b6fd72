namespace Velmora;

/// <summary>Hands the pointer and selection events of a UI element to callbacks, which are given the element.</summary>
public class UIEventListener : Component, IPressListener, IHoverListener, ISelectionListener
{
    public VoidDelegate? onClick, onDown, onEnter, onExit, onUp, onSelect, onUpdateSelect;

    public delegate void VoidDelegate(SceneObject go);

    public delegate void BoolDelegate(SceneObject go, bool state);

    public delegate void FloatDelegate(SceneObject go, float delta);

    public delegate void VectorDelegate(SceneObject go, Vector2 delta);

    public delegate void ObjectDelegate(SceneObject go, SceneObject obj);

    public delegate void KeyCodeDelegate(SceneObject go, Key key);

    /// <summary>The element's listener, which is added when it has none.</summary>
    public static UIEventListener Get(SceneObject go) => go.GetOrAdd<UIEventListener>();

    /// <inheritdoc cref="Get(SceneObject)"/>
    public static UIEventListener Get(Transform transform) => Get(transform.Owner);

    public void OnClick(PointerEvent pointer) => onClick?.Invoke(Owner);

    public void OnPointerDown(PointerEvent pointer) => onDown?.Invoke(Owner);

    public void OnPointerEnter(PointerEvent pointer) => onEnter?.Invoke(Owner);

    public void OnPointerExit(PointerEvent pointer) => onExit?.Invoke(Owner);

    public void OnPointerUp(PointerEvent pointer) => onUp?.Invoke(Owner);

    public void OnSelected() => onSelect?.Invoke(Owner);

    public void WhileSelected() => onUpdateSelect?.Invoke(Owner);
}
