namespace Brennick;

/// <summary>The loading panel's view, which also counts up the dots behind its text.</summary>
public class LoadingPanelCom : BasePanelCom
{
    public const float LoadingDotStepSeconds = 0.5f;

    private const string TextKey = "Loading";

    private static readonly string[] DotSuffixes = ["", ".", "..", "..."];

    private bool _loadingDotsActive;
    private float _dotPhaseElapsed;
    private int _dotSuffixIndex;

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
        if (!_loadingDotsActive || (_dotPhaseElapsed += Time.UnscaledDelta) < LoadingDotStepSeconds)
            return;

        _dotPhaseElapsed -= LoadingDotStepSeconds;
        ShowDots((_dotSuffixIndex + 1) % DotSuffixes.Length);
    }

    private void ShowDots(int index)
    {
        _dotSuffixIndex = index;
        LoadingTxt.Text = (Mgr.Find<LocalizationManager>()?.GetStr(TextKey) ?? TextKey) + DotSuffixes[index];
    }
}
