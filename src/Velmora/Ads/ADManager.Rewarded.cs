/*
 * Runs a rewarded video request from its placement name to its answer. ShowRewardAD answers at
 * once when ads are off; otherwise ShowRewardVideoAD either fails the request on the spot or gives
 * the unit two callbacks, one for the reward and one for the close. The reward is reported as soon
 * as it is known, but the caller hears of it only at the close, after the closed event.
 */
namespace Velmora.AD;

public partial class ADManager
{
    private const string RewardVideoKind = "Reward video";

    public void PreloadRewardVideo() => _rewardVideoUnit?.Preload();

    public bool IsRewardADReady() =>
        CanUse(_rewardVideoUnit, RewardVideoKind, nameof(IsRewardADReady)) && _rewardVideoUnit.IsReady();

    /// <param name="cb">Called exactly once, with whether the reward was earned; at once and with true when ads are off.</param>
    public void ShowRewardAD(string evtName, Action<bool>? cb)
    {
        if (HasNoAds)
        {
            cb?.Invoke(true);
            return;
        }

        ShowRewardVideoAD(evtName, cb);
        EventManager.Trigger(new ADRewardVideoShowRequestedEvent(evtName));
        PreloadRewardVideo();
    }

    /// <summary>Completes a request as watched, with no ad and no SDK, for development.</summary>
    internal void CompleteRewardVideoEditorSuccess(string evtName, Action? onCloseCb, Action<bool>? onRewardCb)
    {
        ReportReward(evtName, RewardVideoId, true);
        _rewardVideoUnit?.ReleasePause();
        BumpRewardVideoIntCooldown();
        onCloseCb?.Invoke();
        Answer(evtName, RewardVideoId, true, onRewardCb);
    }

    private void ShowRewardVideoAD(string evtName, Action<bool>? cb)
    {
        if (!CanUse(_rewardVideoUnit, RewardVideoKind, nameof(ShowRewardVideoAD)))
        {
            FailRewardRequest(evtName, RewardVideoId, cb);
            return;
        }

        // Held in a local because PreLoadADs may put a unit with a new id into the field while the
        // ad is up, and the callbacks must release the pause of the unit that took it.
        var unit = _rewardVideoUnit;
        if (!unit.IsReady())
        {
            unit.Preload();
            FailRewardRequest(evtName, unit.UnitId, cb);
            return;
        }

        // The unit makes exactly one reward report and then exactly one close report.
        var rewarded = false;
        unit.Show(evtName, isRewarded => ReportReward(evtName, unit.UnitId, rewarded = isRewarded), () =>
        {
            BumpRewardVideoIntCooldown();
            // Comes before the answer, so that game code runs with this unit's pause given back;
            // the result tells TellEnd whether to keep IsShowingFullScreenAd true meanwhile.
            var wasDisplayed = unit.ReleasePause();
            PreloadRewardVideo();
            TellEnd(wasDisplayed, () => Answer(evtName, unit.UnitId, rewarded, cb));
        });
    }

    private void FailRewardRequest(string evtName, string unitId, Action<bool>? cb)
    {
        ReportReward(evtName, unitId, false);
        EventManager.Trigger(new ADRewardVideoClosedEvent(evtName, unitId, false));
        PreloadRewardVideo();
        // Comes last, so that a callback that asks again finds a load already requested.
        cb?.Invoke(false);
    }

    private static void ReportReward(string evtName, string unitId, bool isRewarded)
    {
        EventManager.Trigger(new ADRewardVideoRewardEvent(evtName, unitId, isRewarded));
        // An unearned reward still triggers the event above, but is neither recorded as watched
        // nor sent to analytics.
        if (!isRewarded)
            return;

        PlayerStatic.RecordWatchRewardAD();
        Mgr.Find<AnalyticsManager>()?.TriggerEvent(evtName, new EventParams { ["scene"] = evtName });
    }

    private static void Answer(string evtName, string unitId, bool isRewarded, Action<bool>? cb)
    {
        EventManager.Trigger(new ADRewardVideoClosedEvent(evtName, unitId, isRewarded));
        cb?.Invoke(isRewarded);
    }
}
