namespace Brennick.Tests.Flow;

/// <summary>The guide that the tests of the real process tap after, on the clock of a stepped game.</summary>
public class TapGuideTests
{
    /// <summary>The tutorial's hand points at one vehicle of the lot.</summary>
    private const int VehiclesTappedForTheTutorial = 1;

    [Fact]
    public void A_new_player_who_taps_only_where_the_guide_says_wins_the_first_level_with_one_tap_for_each_vehicle()
    {
        using var game = Game.Start();
        var vehicles = game.Board.Vehicles.Count;
        var said = new StringWriter();
        var guide = new TapGuide(game.Seed, said);
        List<string> taps = [];

        game.RunUntil(() =>
        {
            guide.Look();
            if (TapGuide.Latest(said.ToString().Split('\n')) is var (number, x, y, kind) && number > taps.Count)
            {
                taps.Add(kind);
                game.Click(game.World.Input.Area.ToScreen(new Vector2(x, y)));
            }
            return game.Player.GetCurrentChapterId() == 1;
        }, withinSeconds: 300, "the first level was won");

        Assert.True(GameTutorialManager.IsNewTutorialFinished());
        Assert.True(
            taps.Count(kind => kind == TapGuide.Vehicle) + VehiclesTappedForTheTutorial == vehicles,
            $"A lot of {vehicles} vehicles took these taps:\n{said}");
    }
}
