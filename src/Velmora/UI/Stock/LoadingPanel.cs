/*
 * Moves a slider towards the progress last set, animates the dots after the loading text and
 * closes the panel once. SetLoadingProgress fixes target and speed together, and the per-frame
 * listener does the rest until Close removes it.
 */
namespace Velmora;

/// <summary>The stock loading screen, which closes itself when its slider is full.</summary>
public class LoadingPanel : UIPanel
{
    private const float oneStepCheckGap = 0.5f;
    private const int MostDots = 3;

    private LoadingPanelCom m_panel = null!;
    private float currentProgress;
    private float changeProgressSpeed;
    private bool isFinish;
    private float lastStepSecCheckTime;
    private int loadIndex;

    public override int GetCurrentSortLayer() => SortOrders.Loading;

    public override bool CanKeyboardEsc() => false;

    public override void Init()
    {
        base.Init();
        m_panel = m_go.Require<LoadingPanelCom>();
        SupportBehavior.AddUpdateListener(OnUpdate);

        var designAspect = (float)Mgr.UiMgr.GetDesignWidth() / Mgr.UiMgr.GetDesignHeight();
        // A design aspect of 0.5625 on a screen with aspect 0.45 scales the background by 1.25.
        m_panel.BGImg.Transform.LocalScale = new Vector3(designAspect / Screen.Aspect);
    }

    public override void Close()
    {
        SupportBehavior.RemoveUpdateListener(OnUpdate);
        base.Close();
    }

    /// <summary>The slider gets there in a second of scaled time.</summary>
    public void SetLoadingProgress(float v) => (currentProgress, changeProgressSpeed) = (v, v - m_panel.LoadingSliderSld.Value);

    /// <summary>
    /// The target last set, which the slider may not have reached yet.
    /// </summary>
    public float GetProgress() => currentProgress;

    private void OnUpdate()
    {
        if (Time.Now - lastStepSecCheckTime > oneStepCheckGap)
            AdvanceDots();

        var slider = m_panel.LoadingSliderSld;
        // Tested before the slider moves, so a full bar stays for a frame before closing. The flag
        // keeps later updates from closing again.
        if (!isFinish && slider.Value >= 1)
        {
            isFinish = true;
            CloseSelf();
        }
        // The bar only moves forward: a target below its present value leaves it where it is.
        if (slider.Value < currentProgress)
            slider.Value += changeProgressSpeed * Time.Delta;
    }

    private void AdvanceDots()
    {
        lastStepSecCheckTime = Time.Now;
        // Runs 1, 2, 3 and back to 1, so at least one dot shows.
        loadIndex = loadIndex % MostDots + 1;
        m_panel.LoadingTxt.Text = Mgr.LocalizationMgr.GetStr("Common_Loading") + new string('.', loadIndex);
    }
}
