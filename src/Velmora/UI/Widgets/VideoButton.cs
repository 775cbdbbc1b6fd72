/*
 * Keeps a button in step with whether a rewarded ad is loaded. At its start it either takes the
 * look without an ad and listens to nothing, or follows the ad manager: it reads the state once
 * and then lets the two events change it. If there is no ad manager either, it stays as it was
 * laid out.
 */
namespace Velmora;

/// <summary>A button for an action that a rewarded ad pays for. It can be pressed only while there is an ad to show.</summary>
public class VideoButton : Button
{
    public SceneObject? readyGo;
    public SceneObject? notReadyGo;
    public SceneObject? readyVideoIcon;
    public SceneObject? notReadyVideoIcon;

    /// <summary>
    /// Asked only at the start, so a later change does not switch a button that is already
    /// following ads.
    /// </summary>
    private static bool NeedsNoAd =>
        Mgr.Find<UIManager>() is { } ui && (ui.Get<TutorialPanel>() is not null || Mgr.SaveMgr.GetBoolRecord(eRecord.HasNoAds));

    public void SetBtnIsReady(bool isReady)
    {
        AcceptsInput = isReady;
        ShowReady(isReady);
    }

    /// <summary>The look of an action that comes without an ad.</summary>
    public void ShowNoAd()
    {
        Log.Info("No AD");
        readyVideoIcon?.SetActive(false);
        notReadyVideoIcon?.SetActive(false);
        ShowReady(true);
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (NeedsNoAd)
            ShowNoAd();
        else if (Mgr.Find<ADManager>() is { } ads)
            Follow(ads);
    }

    protected override void OnDestroyed()
    {
        EventManager.RemoveListener<ADRewardVideoLoadedEvent>(OnLoaded);
        EventManager.RemoveListener<ADRewardVideoShowRequestedEvent>(OnShowRequested);
        base.OnDestroyed();
    }

    private void Follow(ADManager ads)
    {
        // Listening starts before the preload, and the current state is applied before it too, so
        // an answer that came during the preload call would be heard and not overwritten.
        EventManager.AddListener<ADRewardVideoLoadedEvent>(OnLoaded);
        EventManager.AddListener<ADRewardVideoShowRequestedEvent>(OnShowRequested);
        var isReady = ads.IsRewardADReady();
        SetBtnIsReady(isReady);
        if (!isReady)
            ads.PreloadRewardVideo();
    }

    private void ShowReady(bool isReady)
    {
        readyGo?.SetActive(isReady);
        notReadyGo?.SetActive(!isReady);
    }

    private void OnLoaded(ADRewardVideoLoadedEvent evt) => SetBtnIsReady(evt.IsReady);

    /// <summary>
    /// Stays off until a loaded event reports an ad that is ready.
    /// </summary>
    private void OnShowRequested(ADRewardVideoShowRequestedEvent _) => SetBtnIsReady(false);
}
