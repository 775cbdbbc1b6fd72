/*
 * Plays random moves against the running game and checks that the player can always get back to a
 * playable round. The seed picks the save and drives both the game and the moves, so a failing
 * seed can be run again. MakeAnyMove looks at the current state to see which moves are possible.
 */
namespace Brennick.Tests.Flow;

/// <summary>Clicks, double clicks and Escapes at any moment, through every animation, with rounds that end in between.</summary>
public class RestlessPlayerTests
{
    private const int Moves = 400;

    public static TheoryData<int> Seeds => [.. Enumerable.Range(1, 6)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void No_order_of_clicks_and_Escapes_strands_the_player(int seed)
    {
        Save[] saves =
            [Save.NewPlayer, Save.AtChapter(3).WithTutorialsDone(0, 1).WithEnemiesUnmet(), Save.AtChapter(14).WithNoAds()];
        // The remainder picks the save: seeds 3 and 6 start as a new player, 1 and 4 at chapter 3.
        using var game = Game.Start(saves[seed % saves.Length], seed);
        var random = new Random(seed);

        for (var move = 1; move <= Moves; move++)
        {
            MakeAnyMove(game, random);
            // The upper bound is exclusive: one time in three up to 89 frames pass, otherwise at
            // most 11, so many moves land in the middle of an animation.
            game.Step(random.Next(1, random.Next(3) == 0 ? 90 : 12));
            Assert.False(game.Ad is not null && Time.Scale != 0, $"Time runs under an ad in move {move}.");
            if (move % 50 != 0)
                continue;

            game.ReturnToChapterScreen();
            game.StartRoundAndDrive();
        }
    }

    private static void MakeAnyMove(Game game, Random random)
    {
        var isRoundRunning = game.Board is { IsGameplaySessionActive: true, HasRoundEnded: false } && Time.Scale > 0
            && !game.IsLoading && !game.IsOpen<GameTutorialPanel>();
        var buttons = game.World.Scenes.FindAll<Button>().FindAll(button => game.CanClick(button.Owner));
        switch (random.Next(10))
        {
            case 0 or 1:
                game.Press(Key.Escape);
                break;
            case 2 when isRoundRunning:
                game.ClearLot();
                break;
            case 3 when isRoundRunning:
                game.Homes[0].ApplyDamage(int.MaxValue);
                break;
            case 4 when buttons is not []:
                game.DoubleClick(buttons[random.Next(buttons.Count)].Owner);
                break;
            case > 5 when buttons is not []:
                game.Click(buttons[random.Next(buttons.Count)]);
                break;
            // Also takes 5, and any move whose condition does not hold.
            default:
                game.Click(new Vector2(random.NextSingle(), random.NextSingle()) * Screen.Size);
                break;
        }
    }
}
