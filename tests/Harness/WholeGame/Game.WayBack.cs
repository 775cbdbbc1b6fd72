using Brennick;
using Velmora;

namespace Harness;

// What a patient player does to get on from anywhere. Each of these throws when clicks and keys cannot do it.
public sealed partial class Game
{
    private const int MostStepsBack = 30;

    /// <summary>The screen or dialog in front, the bars and the toasts aside.</summary>
    public UIPanel? Topmost => Mgr.UiMgr.GetAllUIs().Where(ui => ui is not (TopPanel or BottomPanel or TipPanel))
        .OrderBy(ui => ui.m_go.Require<Canvas>().SortOrder).LastOrDefault();

    public string Situation =>
        $"{Main.GetCurrentState()?.GetType().Name} at time scale {Time.Scale} with "
        + string.Join(", ", Mgr.UiMgr.GetAllUIs().Select(ui => ui.GetType().Name)) + (Ad is null ? "" : " under an ad");

    public void ReturnToChapterScreen()
    {
        StepBackUntil(() => Topmost is ChapterPanel, leavesRound: true);
        if (Time.Scale != 1 || Mgr.UiMgr.GetAllUIs().Count(ui => ui is not TipPanel) != 3)
            throw new InvalidOperationException($"The chapter screen is out of order: {Situation}.");
    }

    /// <summary>Puts away whatever holds up the round, and answers whether there is one left to play.</summary>
    public bool ReturnToRound()
    {
        StepBackUntil(
            () => !Main.IsPlayingChapter || Topmost is PlayChapterPanel or WinPanel or LosePanel or null, leavesRound: false);
        return Topmost is PlayChapterPanel && !Board.HasRoundEnded;
    }

    /// <summary>From the chapter screen into a round in which time runs and a tap moves a vehicle.</summary>
    public void StartRoundAndDrive()
    {
        StartRound();
        DismissNewEnemy();
        var isLotCovered = Topmost is PlayChapterPanel && UiPointer.TopHitAt(Screen.Size * new Vector2(0.02f, 0.5f)) is not null;
        if (!Main.IsPlayingChapter || isLotCovered)
            throw new InvalidOperationException($"No round has started that could be played: {Situation}.");

        using var player = NewAutoPlayer();
        player.PlayUntil(withinSeconds: 20, condition: () =>
        {
            DismissNewEnemy();
            return Board.HasRoundEnded || Board.Vehicles.Any(vehicle => vehicle.isMovingVisual);
        });
    }

    private void StepBackUntil(Func<bool> hasArrived, bool leavesRound)
    {
        for (var steps = 0; Settle().Ad is not null || !hasArrived(); steps++)
        {
            if (steps == MostStepsBack)
                throw new InvalidOperationException($"The player is stranded in {Situation}.");
            StepBack(leavesRound);
        }
    }

    private void StepBack(bool leavesRound)
    {
        if (Ad is not null)
            WatchAd();
        else if (Topmost is GameTutorialPanel)
            TapTutorial();
        else if (Topmost is LosePanel)
            Click<LosePanel>("Root/Btns/GiveUpBtn");
        else if (Topmost is SettingsPanel && leavesRound && Element<SettingsPanel>("Root/QuitBtn") is { IsActive: true } leave)
            Click(leave);
        else
            Press(Key.Escape);
    }
}
