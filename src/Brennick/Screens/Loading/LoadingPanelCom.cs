namespace Brennick;

/// <summary>The loading panel's view, which also counts up the dots behind its text.</summary>
public class LoadingPanelCom : BasePanelCom
{
    public const float LoadingDotStepSeconds = 0.5f;

    private const string TextKey = "Loading";

    /// <summary>A screen that keeps moving for longer than this is shown as it is.</summary>
    private const float MostRestWaitSeconds = 3;

    private static readonly string[] DotSuffixes = ["", ".", "..", "..."];

    private bool _loadingDotsActive;
    private float _dotPhaseElapsed;
    private int _dotSuffixIndex;
    private Action? _onScreensAtRest;
    private float _restWaitElapsed;

    public UiImage MaskImg { get; private set; } = null!;
    public UiImage ShapeMaskImg { get; private set; } = null!;
    public UiImage ScreenImg { get; private set; } = null!;
    public Label LoadingTxt { get; private set; } = null!;
    public UiImage StarImg { get; private set; } = null!;

    public void StartLoadingTextDotAnimation()
    {
        StopLoadingTextDotAnimation();
        _loadingDotsActive = true;
    }

    public void StopLoadingTextDotAnimation()
    {
        (_loadingDotsActive, _dotPhaseElapsed) = (false, 0);
        ShowDots(0);
    }

    /// <summary>Calls back once no panel under this one still plays its opening effects, in this frame at the earliest.</summary>
    public void AwaitScreensAtRest(Action then)
    {
        if (_onScreensAtRest is null && AreScreensAtRest())
        {
            then();
            return;
        }

        if (_onScreensAtRest is null)
            _restWaitElapsed = 0;
        _onScreensAtRest += then;
    }

    /// <summary>Calls back whoever waits, at once: when the panel goes, its update no longer will.</summary>
    public void ReleaseWaiters()
    {
        var waiting = _onScreensAtRest;
        _onScreensAtRest = null;
        waiting?.Invoke();
    }

    protected override void OnCreated()
    {
        MaskImg = Transform.Require<UiImage>("Mask");
        ShapeMaskImg = Transform.Require<UiImage>("Mask/ShapeMask");
        ScreenImg = Transform.Require<UiImage>("Mask/Screen");
        LoadingTxt = Transform.Require<Label>("LoadingTxt");
        StarImg = Transform.Require<UiImage>("Mask/ShapeMask/Star");
    }

    protected override void OnUpdate()
    {
        CallBackWhenScreensAtRest();
        if (!_loadingDotsActive || (_dotPhaseElapsed += Time.UnscaledDelta) < LoadingDotStepSeconds)
            return;

        _dotPhaseElapsed -= LoadingDotStepSeconds;
        ShowDots((_dotSuffixIndex + 1) % DotSuffixes.Length);
    }

    private void CallBackWhenScreensAtRest()
    {
        if (_onScreensAtRest is null)
            return;
        if (AreScreensAtRest() || (_restWaitElapsed += Time.UnscaledDelta) >= MostRestWaitSeconds)
            ReleaseWaiters();
    }

    private static bool AreScreensAtRest()
    {
        foreach (var ui in Mgr.UiMgr.GetAllUIs())
        {
            foreach (var tween in ui.GetOpenAnims())
            {
                if (tween.IsActive)
                    return false;
            }
        }
        return true;
    }

    private void ShowDots(int index)
    {
        _dotSuffixIndex = index;
        LoadingTxt.Text = (Mgr.Find<LocalizationManager>()?.GetStr(TextKey) ?? TextKey) + DotSuffixes[index];
    }
}
