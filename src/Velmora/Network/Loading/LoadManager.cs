namespace Velmora;

/// <summary>Downloads files and loads local ones, one after another.</summary>
public sealed partial class LoadManager : IMgr
{
    public void Init() { }

    public bool IsInited() => true;

    public bool CanSkip() => true;

    public void Dispose() { }

    public void OnAllFinishedInit() { }
}
