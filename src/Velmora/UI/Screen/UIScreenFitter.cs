namespace Velmora;

/// <summary>Fits its element when it is enabled, and again whenever the screen or its safe area has changed.</summary>
public abstract class UIScreenFitter : Script
{
    private (Vector2 Size, Rect SafeArea)? _lastScreen;

    /// <summary>False when the element cannot be fitted yet; it is then tried again in the next frame.</summary>
    protected abstract bool Apply(UiRect rect, Canvas? canvas);

    protected override void OnEnabled()
    {
        _lastScreen = null;
        OnLateUpdate();
    }

    protected override void OnLateUpdate()
    {
        var screen = (Screen.Size, Screen.SafeArea);
        if (screen != _lastScreen && Transform is UiRect rect && Apply(rect, GetInParents<Canvas>()))
            _lastScreen = screen;
    }
}
