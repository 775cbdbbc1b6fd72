namespace Velmora;

/// <summary>Holds start-up until another manager is ready, but for no longer than some unscaled seconds.</summary>
public sealed class HoldOnTool(float holdSec, IMgr targetMgr) : IMgr
{
    private bool isInited;

    public void Init() => SupportBehavior.AddCallbackAfter(holdSec, () => isInited = true, unscaleTime: true);

    public bool IsInited() => isInited || targetMgr.IsInited();

    public bool CanSkip() => false;

    public void Dispose() { }

    public void OnAllFinishedInit() { }
}
