/*
 * Leaves one screen for another in eight ways and judges each frame until the new screen has been
 * at rest long enough. Prepare brings the game up to the tap and returns that tap as an action, so
 * that the panels and vehicles of the screen left can be recorded in between. The loop then treats
 * a frame as covered by the loading panel or an ad, as before the first cover, or as after it.
 * Before the cover the record must still hold; after it IsReached must hold and the vehicles must
 * stay the same.
 */
using static Brennick.Tests.Flow.GameShortcuts;

namespace Brennick.Tests.Flow;

/// <summary>
/// Frame by frame through the changes of screen that pass under the loading panel: until it has closed, the player sees
/// the screen that was left, as it was left, less the result that was left, which is gone before the cover is drawn and
/// never shows again once an ad has been over it; from then on only the screen arrived at, built and at rest.
/// </summary>
public class ScreenChangeTests
{
    public enum Way { Claim, ClaimDouble, GiveUp, GiveUpPastAnAd, ChallengeClaim, StartUp, FirstStartUp, ChallengeStart }

    /// <summary>
    /// IsReached compares against this very array by reference to tell the chapter screen from a
    /// round, so a copy with the same panels would count as a round.
    /// </summary>
    private static readonly Type[] HomeScreen = [typeof(BottomPanel), typeof(ChapterPanel), typeof(TopPanel)];
    private static readonly Type[] Round = [typeof(PlayChapterPanel), typeof(TopPanel)];
    private static readonly Type[] FirstRound = [.. Round, typeof(GameTutorialPanel)];

    [Theory]
    [InlineData(Way.Claim)]
    [InlineData(Way.ClaimDouble)]
    [InlineData(Way.GiveUp)]
    [InlineData(Way.GiveUpPastAnAd)]
    [InlineData(Way.ChallengeClaim)]
    [InlineData(Way.StartUp)]
    [InlineData(Way.FirstStartUp)]
    [InlineData(Way.ChallengeStart)]
    public void Only_the_screen_left_or_the_screen_reached_is_in_sight(Way way)
    {
        // The two ways that should meet an ad start from a save without WithNoAds. The first
        // start-up has no save.
        using var game = way switch
        {
            Way.FirstStartUp => Game.Launch(),
            Way.ClaimDouble or Way.GiveUpPastAnAd => Game.Launch(Save.AtChapter(5)),
            _ => Game.Launch(Save.AtChapter(4).WithNoAds()),
        };
        // The order matters: the record is taken once the result or the start button is up, but
        // before the tap changes anything.
        var leave = Prepare(game, way);
        var (left, leftVehicles) = (Panels(), Vehicles(game));
        leave();

        var (hasBeenCovered, hasAdBeenOver, framesAtRest) = (false, false, 0);
        // Stays null until the first frame in which the new screen passes; from then on it holds
        // the vehicles that must not be swapped.
        VehicleCom[]? reached = null;
        for (var frame = 0; framesAtRest < Frames(1); frame++, game.Step())
        {
            // Covered frames count towards this limit too, so a cover that does not open ends here
            // instead of looping on.
            if (frame == Frames(20))
                Assert.Fail($"The new screen did not settle within 20 s: {Situation(game)}.");
            if (IsCovered() || game.Ad is not null)
            {
                // A cover or an ad that comes back after the new screen has been seen is a
                // failure.
                Assert.Null(reached);
                var proceed = game.Ad?.Transform.Require("Interstitial/ContinueBtn");
                // The frame test limits the clicks on the ad's button to one a second.
                if (proceed is { IsActiveInScene: true } && frame % Frames(1) == 0)
                    game.Click(proceed);
                (hasBeenCovered, hasAdBeenOver) = (hasBeenCovered || IsCovered(), hasAdBeenOver || game.Ad is not null);
                continue;
            }

            var isResultInSight = Mgr.Find<UIManager>()?.GetAllUIs()
                .Exists(ui => IsResult(ui.GetType()) && ui.m_go.IsActiveInScene) is true;
            // After the cover, ??= records the vehicles only once IsReached is true, and an empty
            // board fails. Before it, a result panel may drop out of the record but nothing else
            // may change: LosePanel, PlayChapterPanel, TopPanel may become PlayChapterPanel,
            // TopPanel. A result still in sight fails as soon as the loading panel is open or an
            // ad has been shown.
            var isInOrder = hasBeenCovered
                ? IsReached(game, way) && (reached ??= Vehicles(game)).Length > 0 && reached.SequenceEqual(Vehicles(game))
                : left.Where(type => !IsResult(type) || Panels().Contains(type)).SequenceEqual(Panels())
                    && !(isResultInSight && (game.IsOpen<LoadingPanel>() || hasAdBeenOver))
                    && leftVehicles.SequenceEqual(Vehicles(game));
            if (!isInOrder)
                Assert.Fail($"{frame / 60f:0.00} s after leaving, the player sees {Situation(game)}.");
            framesAtRest += hasBeenCovered && !game.IsOpen<LoadingPanel>() ? 1 : 0;
        }
    }

    private static Action Prepare(Game game, Way way)
    {
        // A start-up is not settled first, because the loop has to see its earliest frames.
        if (way is Way.StartUp or Way.FirstStartUp)
            return () => { };

        game.Settle();
        if (way == Way.ChallengeStart)
        {
            game.OpenTab("Challenge");
            var start = game.World.Scenes.FindAll<ChallengePanelItemCom>().First(row => row.goBtn.Owner.IsActive).goBtn;
            return () => game.Click(start);
        }

        if (way is Way.GiveUp or Way.GiveUpPastAnAd)
        {
            game.LoseRound();
            return () => game.Click<LosePanel>(GiveUp);
        }

        if (way == Way.ChallengeClaim)
            game.StartChallenge();
        game.ClearLot();
        game.AwaitWinPanel();
        return () => game.Click<WinPanel>(way == Way.ClaimDouble ? GameShortcuts.Double : Confirm);
    }

    private static bool IsResult(Type panel) => panel == typeof(WinPanel) || panel == typeof(LosePanel);

    /// <summary>The screen and the lot that the way leads to, with every panel come to rest.</summary>
    private static bool IsReached(Game game, Way way)
    {
        // The first array is what may be open, the second what must be. They differ only on a
        // first start, where the tutorial panel is allowed but not yet demanded.
        var (screen, required, chapter) = way switch
        {
            Way.FirstStartUp => (FirstRound, Round, game.Chapter(0)),
            Way.ChallengeStart => (Round, Round, game.Player.GetAllRewardChapters()[0]),
            _ => (HomeScreen, HomeScreen, game.Player.GetCurrentChapter()),
        };
        var panels = Panels();
        return required.All(panels.Contains) && panels.All(screen.Contains)
            && Mgr.UiMgr.GetAllUIs().All(ui => ui.GetOpenAnims().TrueForAll(tween => !tween.IsActive))
            && game.Main.IsPlayingChapter == (screen != HomeScreen)
            && game.Board.HasActiveLayoutForSameChapter(chapter);
    }

    /// <summary>Whether the iris is shut and the star that fills its hole is solid.</summary>
    private static bool IsCovered() => Mgr.Find<UIManager>()?.Get<LoadingPanel>()?.panel is { } cover
        && cover.ShapeMaskImg.Transform.LocalScale.X <= 1.001f && cover.StarImg.Color.A >= 0.999f;

    /// <summary>
    /// Sorting by name lets two lists be compared without regard to the order of opening. Without a
    /// UIManager the list is empty, which is a valid record for a start-up.
    /// </summary>
    private static Type[] Panels() => Mgr.Find<UIManager>()?.GetAllUIs().Select(ui => ui.GetType())
        .Where(type => type != typeof(LoadingPanel)).OrderBy(type => type.Name).ToArray() ?? [];

    /// <summary>
    /// Until S1_Main exists there is no board to ask, so the boot screen counts as having no
    /// vehicles.
    /// </summary>
    private static VehicleCom[] Vehicles(Game game) => S1_Main.Instance is null ? [] : [.. game.Board.Vehicles];

    private static string Situation(Game game) => S1_Main.Instance is null
        ? "the boot screen with " + string.Join(", ", Panels().Select(type => type.Name))
        : $"{game.Situation}, {game.Board.Vehicles.Count} vehicles on the board";

    private static int Frames(float seconds) => (int)(seconds / Stage.FrameSeconds);
}
