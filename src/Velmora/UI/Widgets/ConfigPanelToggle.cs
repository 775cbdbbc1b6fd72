namespace Velmora;

/// <summary>The look of an on/off setting. It raises nothing: the panel that owns it listens to the same button.</summary>
public class ConfigPanelToggle : PanelWidgetCom
{
    private const float SlideSec = 0.3f;

    /// <summary>The knob.</summary>
    public SceneObject circleImg = null!;

    public UiImage bgImg = null!;
    public Color disable;
    public Color enable;
    public Vector3 disableVec;
    public Vector3 enableVec;
    public bool isEnable = true;
    public Button btn = null!;
    public List<SceneObject> enableGos = [];
    public List<SceneObject> disableGos = [];

    /// <summary>Called once, when the switch starts, and not by taps.</summary>
    public Action? onClick;

    public void Toggle() => SetEnable(!isEnable);

    public void SetEnable(bool flag)
    {
        isEnable = flag;
        Refresh();
    }

    public void Refresh()
    {
        Tweens.Kill(bgImg);
        Tweens.Kill(circleImg.Transform);
        bgImg.TintTo(isEnable ? enable : disable, SlideSec).Unscaled();
        circleImg.Transform.MoveLocallyTo(isEnable ? enableVec : disableVec, SlideSec).Unscaled();
        enableGos.ForEach(go => go.SetActive(isEnable));
        disableGos.ForEach(go => go.SetActive(!isEnable));
    }

    protected virtual void InitComponent() { }

    protected override void OnCreated()
    {
        InitComponent();

        // Before the panel adds its own listener, so that a panel which sets the switch has the last word.
        btn.Clicked += Toggle;
    }

    protected override void OnStart() => onClick?.Invoke();

    protected override void OnDestroyed()
    {
        btn.Clicked -= Toggle;
        onClick = null;
    }
}
