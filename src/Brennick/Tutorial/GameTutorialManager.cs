/*
 * Builds each tutorial as a list of steps and hands it to the runner with a callback that records
 * it as finished. The steps talk, point at a button or vehicle, run an action or wait. Targets and
 * end conditions are passed as functions, because panels and vehicles are looked up while a step
 * runs. Progress inside a tutorial is not saved here, only its end. The new player's tutorial also
 * pauses and resumes game time, so the order of its steps matters.
 */
using Runner = Velmora.TutorialManager<Brennick.GameTutorialPanel>;

namespace Brennick;

/// <summary>The game's three tutorials. One that was cut short starts again from its first step.</summary>
public static class GameTutorialManager
{
    public const string KingsName = "King";

    /// <summary>
    /// The waiting step's condition stays false, so this time limit is what ends it.
    /// </summary>
    private const float WatchSeconds = 1.5f;
    private const float WatchCheckGap = 0.1f;
    private const float RateUsDelay = 0.5f;

    private static readonly Vector2 HoleSize = new(200);

    public static bool IsNewTutorialFinished() => DataStatic.TutorialRecord.IsFinishedTutorial(TutorialIds.New);

    public static bool IsUpgradeTutorialFinished() => DataStatic.TutorialRecord.IsFinishedTutorial(TutorialIds.Upgrade);

    public static bool IsChallengeTutorialFinished() => DataStatic.TutorialRecord.IsFinishedTutorial(TutorialIds.Challenge);

    public static void SetNewTutorialFinished() => DataStatic.TutorialRecord.FinishedTutorial(TutorialIds.New);

    public static void SetUpgradeTutorialFinished() => DataStatic.TutorialRecord.FinishedTutorial(TutorialIds.Upgrade);

    public static void SetChallengeTutorialFinishedAndShowRateUsPanel()
    {
        // The record is written at once and does not depend on the delayed rating panel.
        DataStatic.TutorialRecord.FinishedTutorial(TutorialIds.Challenge);
        SupportBehavior.AddCallbackAfter(RateUsDelay, () => S1_Main.OpenOnMenuScreen<RateUsPanel>());
    }

    /// <summary>
    /// Game time stands still from the first step until the vehicle has been tapped, runs for 1.5 s
    /// so that the player can watch, and stops again for the last line. The closing resume is
    /// needed, or the game would stay paused after the tutorial.
    /// </summary>
    public static void StartNewPlayerTutorial() => Runner.StartTutorial(
    [
        new DoSomethingTutorial(PauseWithTheBoardInSight),
        Say("NewTutorial_1"),
        Say("NewTutorial_2"),
        Say("NewTutorial_3"),
        Say("NewTutorial_4"),
        TapRoadFacingVehicle(),
        new DoSomethingTutorial(LetThePlayerWatch),
        new WaitSomethingTutorial(() => false, WatchCheckGap, WatchSeconds),
        new DoSomethingTutorial(GameTime.Pause),
        Say("NewTutorial_5"),
        new DoSomethingTutorial(GameTime.Resume),
    ], SetNewTutorialFinished);

    /// <summary>
    /// The first press must open the upgrade screen before the second can find its button there.
    /// The second ends when the home's level is above 0, which already holds for a home upgraded
    /// earlier.
    /// </summary>
    public static void StartUpgradeTutorial() => Runner.StartTutorial(
    [
        Say("UpgradeTutorial_1"),
        Say("UpgradeTutorial_2"),
        Press<BottomPanel>(bar => bar.panel.UpgradeBtn, until: IsOpen<UpgradePanel>),
        Press<UpgradePanel>(screen => screen.panel.KingUpgradePanelItemCom.upgradeBtn, until: IsHomeUpgraded),
        Say("UpgradeTutorial_3"),
        Say("UpgradeTutorial_4"),
    ], SetUpgradeTutorialFinished);

    /// <summary>
    /// The last two lines are spoken with the challenge screen already open, because the press
    /// before them ends only then.
    /// </summary>
    public static void StartChallengeTutorial() => Runner.StartTutorial(
    [
        Say("ChallengeTutorial_1"),
        Say("ChallengeTutorial_2"),
        Press<BottomPanel>(bar => bar.panel.ChallengeBtn, until: IsOpen<ChallengePanel>),
        Say("ChallengeTutorial_3"),
        Say("ChallengeTutorial_4"),
    ], SetChallengeTutorialFinishedAndShowRateUsPanel);

    /// <summary>
    /// The text is fetched while the list of steps is being built, so all lines of a tutorial are
    /// in the language set at its start.
    /// </summary>
    private static ShowInfoTutorial Say(string key) => new(KingsName, Mgr.LocalizationMgr.GetStr(key));

    /// <summary>
    /// The button is looked up through its panel on each call, and the target is null while that
    /// panel is not open.
    /// </summary>
    private static ClickTutorial Press<TPanel>(Func<TPanel, Button> button, Func<bool> until) where TPanel : UIPanel =>
        new(isUI: true, () => Mgr.UiMgr.Get<TPanel>() is { } panel ? button(panel).Transform : null, until, holeSize: HoleSize);

    private static bool IsOpen<TPanel>() where TPanel : UIPanel => Mgr.UiMgr.Get<TPanel>() is not null;

    private static bool IsHomeUpgraded() => GameDataManager.Player.GetKingsModelByChapterType(EChapterType.Common).GetLv() > 0;

    /// <summary>Ends at once on a lot where no vehicle faces the road.</summary>
    private static ClickTutorial TapRoadFacingVehicle()
    {
        // Shared by the two functions below: FindTarget sets it and the end condition reads it.
        // The step ends when the vehicle starts to move. No vehicle, or a destroyed one, also
        // counts as done, so the target has to be looked up before the condition is first checked.
        VehicleCom? vehicle = null;
        return new ClickTutorial(isUI: false, FindTarget, () => vehicle.OrNull()?.isMovingVisual ?? true, holeSize: HoleSize);

        Transform FindTarget()
        {
            vehicle = World.Current.Scenes.FindAll<VehicleCom>().Find(FacesRoad);
            if (vehicle is not null)
                return vehicle.Transform;

            Log.Error("Can't find road vehicle");
            // The step still gets a transform to point at, while the vehicle stays null and so
            // lets the step end.
            return SceneObject.Create("NoRoadVehicle").Transform;
        }
    }

    /// <summary>
    /// A vehicle that stands on no board does not count as facing the road.
    /// </summary>
    private static bool FacesRoad(VehicleCom vehicle) =>
        vehicle.currentBoard.OrNull() is { } board && vehicle.CheckFrontState(board) == EFrontState.Road;

    private static void PauseWithTheBoardInSight()
    {
        GameTime.Pause();
        // The method itself is passed, not its result, so the areas are measured when the panel
        // asks for them. Without an active panel the game is still paused.
        Runner.GetActivePanel()?.KeepTalkClearOf(BoardInSight);
    }

    // What the king talks about: the castles with their hit points, and the vehicles that he may ask for.
    private static IEnumerable<Rect> BoardInSight()
    {
        var scenes = World.Current.Scenes;
        foreach (var home in scenes.FindAll<ParkingHomeNodeCom>())
            yield return DrawnOnScreen(home.CastleViews());
        foreach (var bar in scenes.FindAll<PlayChapterPanelHomeHpBarCom>())
            yield return bar.Rect.ScreenArea;
        foreach (var vehicle in scenes.FindAll<VehicleCom>().Where(FacesRoad))
            yield return DrawnOnScreen(vehicle.Owner.GetAllInChildren<MeshView>());

        // With no main camera the area is an empty rectangle.
        static Rect DrawnOnScreen(IReadOnlyList<MeshView> views) =>
            Camera.Main is { } camera ? ScreenSpan.Of(camera, views) : default;
    }

    // A click step leaves the whole screen dark, and the point of this moment is to see the vehicle go.
    private static void LetThePlayerWatch()
    {
        Runner.GetActivePanel()?.ShowMask(showMask: false, showHand: false);
        GameTime.Resume();
    }

    /// <summary>The ids in the saved tutorial record.</summary>
    public static class TutorialIds
    {
        /// <summary>
        /// Finished tutorials are stored under these numbers, so changing one would make existing
        /// records point to the wrong tutorial or to none.
        /// </summary>
        public const int New = 0;
        public const int Upgrade = 1;
        public const int Challenge = 2;
    }
}
