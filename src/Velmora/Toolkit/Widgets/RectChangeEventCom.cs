namespace Velmora;

/// <summary>Tells one callback when its UI element changes size.</summary>
public class RectChangeEventCom : Component, IResizeListener
{
    private Action<UiRect>? onChangeCallback;

    /// <summary>Replaces the callback there was.</summary>
    public void AddCallback(Action<UiRect>? callback) => onChangeCallback = callback;

    public void ClearCallback() => onChangeCallback = null;

    public void OnResized() => onChangeCallback?.Invoke(this.Rect);
}
