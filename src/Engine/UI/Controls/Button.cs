/*
 * Raises its event for a click only when the press before it was taken and still counts.
 */
namespace Engine.UI;

public class Button : Control
{
    /// <summary>A clone starts without listeners.</summary>
    public event Action? Clicked;

    public void ClearListeners() => Clicked = null;

    public override void OnClick(PointerEvent pointer)
    {
        if (IsPressTaken)
            Clicked?.Invoke();
    }
}
