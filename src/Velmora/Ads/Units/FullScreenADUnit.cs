namespace Velmora.AD;

/// <summary>What interstitial and rewarded units share: retrying a failed load, and stopping time under their ad.</summary>
public abstract class FullScreenADUnit(BaseADHandler handler, string unitId) : ADUnit(handler, unitId)
{
    private const float MaxReloadGap = 30;

    /// <summary>Told the result of every load.</summary>
    public Action<bool>? LoadedStateChanged;

    /// <summary>From the show call until the ad is hidden or has failed to display.</summary>
    protected bool _isShowing;

    private bool _holdsPause;

    public override void Dispose()
    {
        base.Dispose();
        SupportBehavior.RemoveCallback(Preload);
    }

    /// <summary>From the moment its ad is displayed until <see cref="ReleasePause"/> after it has gone.</summary>
    public bool HoldsPause => _holdsPause;

    /// <summary>Gives back the pause that this unit's ad took, unless that ad is still on screen.</summary>
    /// <returns>Whether it gave one back: whether an ad had been displayed.</returns>
    public bool ReleasePause()
    {
        if (!_holdsPause || _isShowing)
            return false;

        _holdsPause = false;
        AdTimeScaleController.ResumeGameFromFullScreenAd();
        return true;
    }

    protected void TakePause()
    {
        if (_holdsPause || !_isShowing)
            return;

        _holdsPause = true;
        AdTimeScaleController.PauseGameForFullScreenAd();
    }

    protected override void OnLoaded(bool flag)
    {
        LoadedStateChanged?.Invoke(flag);
        if (flag)
        {
            ResetReloadTime();
            return;
        }

        // One retry at most is pending, however many loads have failed.
        SupportBehavior.RemoveCallback(Preload);
        SupportBehavior.AddCallbackAfter(ReloadGap, Preload);
        ReloadGap = Math.Min(ReloadGap, MaxReloadGap);
        BaseADHandler.ToastDebugPlayer($"[ADUnit Retry load] gap:{ReloadGap}");
    }

    /// <summary>Empties a stored callback before it is called, as it may start the next request.</summary>
    protected static T? Take<T>(ref T? callback) where T : Delegate => Interlocked.Exchange(ref callback, null);
}
