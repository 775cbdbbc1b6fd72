/*
 * Taps through the tutorials and checks their pace, their layout and what they leave in the save.
 * In the first one the king speaks four texts while time stands still, a tap on a vehicle lets it
 * run briefly, and one more text ends it. TapTutorial makes one such step and FollowTutorial goes
 * through to the end. Drawn turns an object's meshes into a rectangle on the screen, so that the
 * talk can be tested for what it hides.
 */
using Brennick.Tests.Screens;

namespace Brennick.Tests.Flow;

public class TutorialTests
{
    private const int OpeningTexts = 4;

    [Fact]
    public void The_first_round_stands_still_for_the_king_and_runs_for_a_moment_after_the_tap()
    {
        using var game = Game.Start();
        for (var i = 0; i < OpeningTexts; i++)
        {
            // Escape must not move the tutorial on, or the taps counted here would no longer match
            // its steps.
            game.Press(Key.Escape);
            game.TapTutorial();
        }
        Assert.Equal(0, Time.Scale);

        game.TapTutorial();
        Assert.Equal(1, Time.Scale);
        // Time has to stop again by itself within this span, for the last text.
        game.Run(1.2f);
        Assert.Equal((0, false), (Time.Scale, GameTutorialManager.IsNewTutorialFinished()));

        game.TapTutorial();
        Assert.Equal((1, true), (Time.Scale, GameTutorialManager.IsNewTutorialFinished()));
    }

    [Fact]
    public void The_first_tutorial_can_be_finished_on_any_lot()
    {
        for (var seed = 1; seed <= 12; seed++)
        {
            using var game = Game.Start(seed: seed);
            game.FollowTutorial();

            // This is the error that a lot with no vehicle to point at logs, as the next test
            // shows; its absence means that each seed offered one.
            Assert.DoesNotContain("Can't find road vehicle", game.Errors);
            Assert.True(game.PlayRound(), $"The first round was lost (seed {seed}).");
        }
    }

    [Fact]
    public void Without_a_vehicle_that_faces_the_road_the_tap_is_skipped()
    {
        using var game = Game.Start();
        foreach (var vehicle in game.Board.Vehicles.Where(vehicle => vehicle.CheckFrontState(game.Board) == EFrontState.Road))
            vehicle.Owner.Destroy();

        for (var i = 0; i < OpeningTexts; i++)
            game.TapTutorial();

        // With a vehicle to tap, time would still be at 0 after the fourth text. Here the tutorial
        // lets the round run at once and logs a single error.
        Assert.Equal(1, Time.Scale);
        Assert.Single(game.Errors, "Can't find road vehicle");
    }

    [Fact]
    public void The_kings_talk_leaves_the_castle_its_hit_points_and_the_vehicle_to_tap_in_sight()
    {
        for (var seed = 1; seed <= 6; seed++)
        {
            using var game = Game.Start(seed: seed);
            // The areas below hold for this screen size only, so a change of the default must be
            // noticed.
            Assert.Equal(new Vector2(540, 960), Screen.Size);
            // Chosen before the first tap, since what a vehicle faces can change once the lot is
            // in motion.
            var target = game.Board.Vehicles.First(vehicle => vehicle.CheckFrontState(game.Board) == EFrontState.Road);
            var texts = 0;
            // The limit of 12 taps ends the loop if the panel does not close; the last assert of
            // the round then reports it.
            for (var taps = 0; game.IsOpen<GameTutorialPanel>() && taps < 12; taps++)
            {
                var view = game.Panel<GameTutorialPanel>().MPanel;
                // The panel also stays open in steps without talk, which neither count as texts
                // nor hide anything.
                if (view.TalkContainer.IsActiveInScene)
                {
                    texts++;
                    UiLayout.UpdateNow();
                    List<(string, Rect)> inSight = [.. game.Homes.Select(home => ("the castle", Drawn(home.Owner)))];
                    inSight.AddRange(game.Shown<PlayChapterPanelHomeHpBarCom>().Select(bar =>
                        ("its hit points", bar.hpProgressBar!.Rect.ScreenArea)));
                    // Once the vehicle drives off there is nothing left to tap, so the talk may
                    // cover it.
                    if (!target.isMovingVisual)
                        inSight.Add(("the vehicle to tap", Drawn(target.Owner)));

                    var parts = new[] { view.TutorialManImg, view.BGImg, view.NameBGImg }
                        .Where(part => part.Owner.IsActiveInScene).ToArray();
                    // Leaves one pixel of play on each side: at 540 wide it spans from -1 to 541.
                    var screen = new Rect(-1, -1, Screen.Width + 2, Screen.Height + 2);
                    Assert.All(parts, part => Assert.Equal(part.Rect.ScreenArea, part.Rect.ScreenArea.Intersect(screen)));
                    foreach (var (part, (what, area)) in parts.SelectMany(part => inSight.Select(seen => (part, seen))))
                    {
                        Assert.True(
                            part.Rect.ScreenArea.Intersect(area).IsEmpty,
                            $"On seed {seed} \"{view.InfoTxt.Text}\" hides {what} at {area} "
                            + $"under {part.Owner.Name} at {part.Rect.ScreenArea}.");
                    }
                }

                game.TapTutorial();
            }

            Assert.Equal((5, false), (texts, game.IsOpen<GameTutorialPanel>()));
        }
    }

    [Theory]
    [InlineData(0, 6)]
    [InlineData(2, 4)]
    [InlineData(3, 3)]
    public void A_tutorial_that_was_cut_short_starts_again_and_can_be_finished(int chapter, int taps)
    {
        // Chapters 0, 2 and 3 give tutorials 0, 1 and 2; Max keeps chapter 0 from giving -1. The
        // tutorials below that id are marked as done, so chapter 3 starts with 0 and 1 finished.
        var id = Math.Max(chapter - 1, 0);
        using var game = Game.Start(Save.AtChapter(chapter).WithTutorialsDone([.. Enumerable.Range(0, id)]));
        // Read before any tap, as the text to which the restarted game must return.
        var firstText = Talk(game).Text;
        for (var i = 0; i < taps; i++)
            game.TapTutorial();

        using var nextRun = game.Restart();
        Assert.Equal(firstText, Talk(nextRun).Text);
        nextRun.FollowTutorial();

        Assert.True(DataStatic.TutorialRecord.IsFinishedTutorial(id));
    }

    [Fact]
    public void Playing_the_first_tutorial_again_does_not_set_the_campaign_back()
    {
        // WithTutorialsDone without arguments marks none as done, so a player at chapter 50 is
        // given the first tutorial again.
        using var game = Game.Start(Save.AtChapter(50).WithTutorialsDone());
        game.FollowTutorial();

        game.ClearLot();

        Assert.Equal(50, game.Player.GetCurrentChapterId());
    }

    /// <summary>Where the meshes of an object and its parts are drawn on the screen.</summary>
    private static Rect Drawn(SceneObject thing)
    {
        // Projects the eight corners of each mesh's box. The rectangle is therefore at least as
        // large as what is drawn. An object without meshes makes Aggregate throw.
        var corners = thing.GetAllInChildren<MeshView>().SelectMany(view => Corners(view.Bounds))
            .Select(corner => Camera.Main!.WorldToScreen(corner).XY).ToArray();
        // The smallest and largest values are taken per axis: corners (10, 5) and (3, 9) give a
        // rectangle from (3, 5) to (10, 9).
        return Rect.Between(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));

        static IEnumerable<Vector3> Corners(Bounds box) =>
            from x in new[] { box.Min.X, box.Max.X }
            from y in new[] { box.Min.Y, box.Max.Y }
            from z in new[] { box.Min.Z, box.Max.Z }
            select new Vector3(x, y, z);
    }

    private static Label Talk(Stage stage) => stage.Panel<GameTutorialPanel>().MPanel.InfoTxt;
}
