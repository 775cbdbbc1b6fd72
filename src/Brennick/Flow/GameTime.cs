namespace Brennick;

/// <summary>
/// How the screens stop and start the game. A panel may finish closing under an ad: time then stays still, and takes the new
/// scale when the ad is over.
/// </summary>
public static class GameTime
{
    public static void Pause() => AdTimeScaleController.SetGameTimeScale(0);

    public static void Resume()
    {
        if (!World.State<HoldState>().IsHeld)
            AdTimeScaleController.SetGameTimeScale(1);
    }

    /// <summary>Stops time until <see cref="Release"/>, whatever opens and closes in the meantime.</summary>
    public static void Hold()
    {
        World.State<HoldState>().IsHeld = true;
        Pause();
    }

    /// <summary>Leaves time as it is: stopped, until something resumes it.</summary>
    public static void Release() => World.State<HoldState>().IsHeld = false;

    /// <summary>For a dialog that paused the game and is going: of several that are up together, the last one resumes it.</summary>
    public static void ResumeAfter(UIPanel dialog)
    {
        if (!Mgr.UiMgr.GetAllUIs().Exists(ui => ui != dialog && ui is (SettingsPanel or LosePanel or NewEnemyPanel)))
            Resume();
    }

    private sealed class HoldState
    {
        public bool IsHeld;
    }
}
