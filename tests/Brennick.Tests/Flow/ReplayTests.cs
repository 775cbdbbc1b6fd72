namespace Brennick.Tests.Flow;

/// <summary>What a seed given on the command line promises: the same seed and the same taps play the same game.</summary>
public class ReplayTests
{
    [Fact]
    public void The_same_seed_and_taps_replay_the_same_first_board_and_round_and_another_seed_deals_another()
    {
        var played = Play(seed: 3);

        Assert.Equal(played, Play(seed: 3));
        Assert.NotEqual(played.Lot, Play(seed: 4).Lot);
    }

    /// <summary>A new player's first lot, and how the taps of the tutorial and of a whole round left the game.</summary>
    private static (string Lot, int Taps, long Frames, string Progress) Play(int seed)
    {
        using var game = Game.Start(seed: seed);
        var lot = BoardPicture.Of(game.Board);
        game.FollowTutorial();
        using var player = game.NewAutoPlayer();
        Assert.True(game.PlayRound(player));
        return (lot, player.Taps, game.World.Clock.Frame, RecordJson.Write(game.Player.Info));
    }
}
