/*
 * Has KillTrial kill the test scene four times, on seed 1 unless TestSeed gives another.
 */
namespace Desktop.Tests;

public class KillTests
{
    [Fact]
    public void A_game_killed_while_it_saves_comes_back_with_the_old_or_the_new_progress() =>
        KillTrial.Run(TestSeed.Or(1), new Tally(), kills: 4, (desktop, arguments) => desktop.StartTestScene(arguments));
}
