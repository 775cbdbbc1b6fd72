namespace Velmora;

/// <summary>Passes the presses that land on its graphic on to one target underneath, where they would have hit it.</summary>
public class EventPermeate : Component, IPressListener
{
    public SceneObject? target;

    public void SetTarget(SceneObject? go) => target = go;

    public void OnClick(PointerEvent pointer) => Pass(PointerAction.Click, pointer);

    public void OnPointerDown(PointerEvent pointer) => Pass(PointerAction.Down, pointer);

    public void OnPointerUp(PointerEvent pointer) => Pass(PointerAction.Up, pointer);

    private void Pass(PointerAction action, PointerEvent pointer)
    {
        if (UiPointer.HitsAt(pointer.Position).Exists(hit => IsGameObjectChildOfTarget(hit.Owner)))
            UiPointer.Send(target, action, pointer);
    }

    private bool IsGameObjectChildOfTarget(SceneObject go) => target.IsAlive() && go.Transform.IsWithin(target.Transform);
}
