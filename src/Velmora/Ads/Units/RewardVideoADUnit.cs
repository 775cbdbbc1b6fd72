/*
 * Show stores both callbacks and sets _isShowing before it calls the handler, whose reports then
 * arrive through OnShow, OnRewardReceive and OnClose. A failed show and a close both end in
 * EndShow, which answers whatever is still stored, the reward before the close. A request that
 * cannot be shown never reaches the fields: its callbacks are answered inside Show itself.
 */
namespace Velmora.AD;

/// <summary>Gives every request exactly one reward report and then exactly one close report.</summary>
public class RewardVideoADUnit : FullScreenADUnit
{
    private const string LogPrefix = "=RewardVideoUnit_Log";

    private Action<bool>? _onReceiveRewardCb;
    private Action? _onCloseCb;

    public RewardVideoADUnit(BaseADHandler handler, string unitId) : base(handler, unitId) =>
        handler.AddRewardReceivedCb(unitId, OnRewardReceive);

    private string? HandlerName => Handler.GetType().FullName;

    public override void Dispose()
    {
        base.Dispose();
        Handler.RemoveRewardReceivedCb(UnitId);
    }

    public override bool IsReady()
    {
        var isReady = Handler.IsRewardADReady(UnitId);
        Log.Info($"{LogPrefix}{HandlerName}:isready!{isReady}");
        return isReady;
    }

    public override void Preload()
    {
        if (!Handler.IsRewardADReady(UnitId))
            DoLoad();
    }

    public void Show(string evtName, Action<bool>? onReceiveRewardCb, Action? onCloseCb)
    {
        Log.Info($"{LogPrefix}:show!isready?:{Handler.IsRewardADReady(UnitId)}");
        // A second request during a show answers only its own callbacks, so the stored ones of the
        // running ad stay as they are.
        if (_isShowing)
        {
            EndUnrewarded(onReceiveRewardCb, onCloseCb);
        }
        else if (IsReady())
        {
            (_onReceiveRewardCb, _onCloseCb, _isShowing) = (onReceiveRewardCb, onCloseCb, true);
            // The fields are filled before this call, so a handler that reports from inside it
            // already finds them.
            Handler.ShowRewardVideoAD(UnitId, evtName);
        }
        else
        {
            EndUnrewarded(onReceiveRewardCb, onCloseCb);
            Preload();
        }
    }

    protected virtual void OnRewardVideoShow() => TakePause();

    protected override void OnShow(bool flag)
    {
        if (flag)
            OnRewardVideoShow();
        else
            EndShow();
    }

    protected override void OnLoaded(bool flag)
    {
        Log.Info($"{LogPrefix}{HandlerName}:Onloaded!{flag}");
        base.OnLoaded(flag);
    }

    protected override void OnClose()
    {
        Log.Info($"{LogPrefix}{HandlerName}:OnClose!");
        // The callers are answered before the next load is asked for. DoLoad asks without testing
        // readiness, which Preload does first.
        EndShow();
        DoLoad();
    }

    private void OnRewardReceive(bool flag)
    {
        Log.Info($"{LogPrefix}+{HandlerName}+:OnRewardReceive!{flag}");
        Take(ref _onReceiveRewardCb)?.Invoke(flag);
    }

    private void DoLoad()
    {
        Log.Info($"{LogPrefix}{HandlerName}:preload!");
        Handler.PreLoadRewardVideoAD(UnitId);
    }

    private void EndShow()
    {
        // The flag falls before the callbacks run, so one that calls Show again is not refused as
        // already showing. Both fields are read before either callback is invoked, so what such a
        // nested Show stores is left alone.
        _isShowing = false;
        EndUnrewarded(Take(ref _onReceiveRewardCb), Take(ref _onCloseCb));
    }

    private static void EndUnrewarded(Action<bool>? onReceiveRewardCb, Action? onCloseCb)
    {
        onReceiveRewardCb?.Invoke(false);
        onCloseCb?.Invoke();
    }
}
