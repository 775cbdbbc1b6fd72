namespace Brennick;

/// <summary>The way out of a finished round, which leads through an interstitial when one is due.</summary>
public static class LevelEndInterstitialGate
{
    public const int MinCurrentCommonChapterIdAfterBeatingDisplayLevel5 = 5;

    public static bool ShouldOfferInterstitial() =>
        GameTutorialManager.IsChallengeTutorialFinished()
        || GameDataManager.Player?.GetCurrentChapterId() >= MinCurrentCommonChapterIdAfterBeatingDisplayLevel5;

    /// <summary>Ends in a <see cref="ParkingGameRestartRequestedEvent"/>, at once or when the ad has closed.</summary>
    public static void RequestContinueToChapterSelectAfterOptionalInterstitial()
    {
        if (ShouldOfferInterstitial() && GameDataManager.Player?.HasNoAds() is not true
            && Mgr.Find<ADManager>() is { } ads && ads.IsInterstitialADReady(ignoreIntCd: false))
        {
            EventManager.AddListener<ADInterstitialClosedEvent>(OnInterstitialClosed);
            ads.TryShowInterstitialAD(IntEvents.LevelEndSimpleContinue);
        }
        else
        {
            EventManager.Trigger(new ParkingGameRestartRequestedEvent());
        }
    }

    private static void OnInterstitialClosed(ADInterstitialClosedEvent closed)
    {
        if (closed.PlacementName != IntEvents.LevelEndSimpleContinue)
            return;

        EventManager.RemoveListener<ADInterstitialClosedEvent>(OnInterstitialClosed);
        EventManager.Trigger(new ParkingGameRestartRequestedEvent());
    }
}
