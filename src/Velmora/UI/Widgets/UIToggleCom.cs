namespace Velmora;

/// <summary>An on/off switch that reports every change, and slides in scaled time.</summary>
public class UIToggleCom : Script
{
    private const float SlideSec = 0.3f;

    /// <summary>The knob.</summary>
    public SceneObject button = null!;

    public UiImage bgImg = null!;
    public Color disable;
    public Color enable;
    public Vector3 disableVec;
    public Vector3 enableVec;
    public bool isEnable = true;
    public Button btn = null!;
    public Action<bool>? toggleCallback;

    public void Toggle() => SetEnable(!isEnable, immediate: false);

    public void SetEnable(bool flag, bool immediate)
    {
        isEnable = flag;
        Refresh(immediate);
    }

    public void Refresh(bool immediate)
    {
        // A slide that is still running would outlast an immediate change and undo it.
        Tweens.Kill(bgImg);
        Tweens.Kill(button.Transform);

        var seconds = immediate ? 0 : SlideSec;
        bgImg.TintTo(isEnable ? enable : disable, seconds);
        button.Transform.MoveLocallyTo(isEnable ? enableVec : disableVec, seconds);
        toggleCallback?.Invoke(isEnable);
    }

    protected override void OnStart() => btn.Clicked += Toggle;

    protected override void OnDestroyed() => btn.Clicked -= Toggle;
}
