namespace Brennick;

/// <summary>
/// How the screens stop and start the game. A panel may finish closing under an ad: time then stays still, and takes the new
/// scale when the ad is over.
/// </summary>
public static class GameTime
{
    public static void Pause() => AdTimeScaleController.SetGameTimeScale(0);

    public static void Resume() => AdTimeScaleController.SetGameTimeScale(1);

    /// <summary>For a dialog that paused the game and is going: of several that are up together, the last one resumes it.</summary>
    public static void ResumeAfter(UIPanel dialog)
    {
        if (!Mgr.UiMgr.GetAllUIs().Exists(ui => ui != dialog && ui is (SettingsPanel or LosePanel or NewEnemyPanel)))
            Resume();
    }
}
