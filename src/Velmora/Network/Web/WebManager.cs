namespace Velmora;

/// <summary>Sends HTTP requests. Nothing touches the network until the first one.</summary>
public sealed partial class WebManager : IMgr
{
    public void Init() { }

    public bool IsInited() => SupportBehavior.Inst.IsAlive();

    public bool CanSkip() => true;

    public void Dispose() { }

    public void OnAllFinishedInit() { }
}
