namespace Velmora;

/// <summary>A long-lived service, started and disposed by <see cref="Mgr"/>.</summary>
public interface IMgr
{
    /// <summary>Starts initialising, which may finish at once or later.</summary>
    void Init();

    bool IsInited();

    /// <summary>Start-up need not wait for this manager.</summary>
    bool CanSkip();

    /// <summary>Once, when the application quits, whether or not <see cref="Init"/> was reached.</summary>
    void Dispose();

    /// <summary>Once, after every manager and the game's own data are ready.</summary>
    void OnAllFinishedInit();
}
