namespace Velmora.AD;

/// <summary>Gives every request exactly one close report, and keeps the next ad loaded.</summary>
public sealed class InterstitialADUnit(BaseADHandler handler, string unitId) : FullScreenADUnit(handler, unitId)
{
    private Action? _onCloseCb;

    public override bool IsReady() => Handler.IsInterstitialADReady(UnitId);

    public override void Preload()
    {
        if (!IsReady())
            Handler.PreLoadInterstitialAD(UnitId);
    }

    /// <param name="closeCb">Called once: when the ad is gone, or at once when it cannot be shown.</param>
    public void Show(string sceneId, Action? closeCb)
    {
        if (_isShowing || !IsReady())
        {
            closeCb?.Invoke();
            Preload();
            return;
        }

        (_onCloseCb, _isShowing) = (closeCb, true);
        Handler.ShowInterstitialAD(UnitId, sceneId);
    }

    protected override void OnShow(bool flag)
    {
        if (!flag)
        {
            OnClose();
            return;
        }

        TakePause();
        Preload();
    }

    protected override void OnClose()
    {
        _isShowing = false;
        Take(ref _onCloseCb)?.Invoke();
        Preload();
    }
}
