using Brennick;
using Harness;

namespace Bench;

/// <summary>How one try at a level went.</summary>
/// <param name="Level">As the player counts: the chapter's id plus one.</param>
/// <param name="Seconds">Of play, so without dialogs, ads and the victory walk.</param>
/// <param name="HomeShare">Of its hit points, what the worst-hit home had left.</param>
/// <param name="Advance">Of its road, what the enemy that got furthest had walked.</param>
internal sealed record Attempt(int Level, bool IsWon, float Seconds, float HomeShare, float Advance)
{
    private const float LongestRoundSeconds = 600;

    /// <summary>Plays the round that has begun to its end, tapping in the style given and using no skill.</summary>
    public static Attempt Play(Game game, Style style)
    {
        using var player = style.NewPlayer(game);
        return Watch(game, isOver => game.PlayUntil(isOver, player));
    }

    /// <summary>Plays like a steady player, and at a defeat takes the revive and plays on. Null for a round won without one.</summary>
    public static Attempt? PlayRevived(Game game)
    {
        using var player = Style.Steady.NewPlayer(game);
        game.PlayUntil(() => game.IsOpen<WinPanel>() || game.IsOpen<LosePanel>(), player);
        if (!game.Settle().IsOpen<LosePanel>())
            return null;

        game.Click(game.Panel<LosePanel>().panel.ReviveBtn);
        if (game.Ad is not null)
            game.WatchAd();
        return Watch(game, isOver => game.PlayUntil(isOver, player));
    }

    /// <summary>Looks on. A round that the homes outlast counts as won.</summary>
    public static Attempt SitOut(Game game) => Watch(game, isOver =>
    {
        for (var end = Time.UnscaledNow + LongestRoundSeconds; !isOver() && Time.UnscaledNow < end;)
            game.Step();
    });

    private static Attempt Watch(Game game, Action<Func<bool>> runUntil)
    {
        var (board, start, advance) = (game.Board, Time.Now, 0f);
        Dictionary<ParkingEnemyBaseNodeCom, int> roadLengths = [];
        runUntil(() =>
        {
            for (var i = 0; i < board.Enemies.Count; i++)
                advance = Math.Max(advance, ShareWalked(board.Enemies[i]));
            return board.HasRoundEnded;
        });

        var homeShare = game.Homes.Min(home => (float)home.currentHp / home.MaxHp);
        return new Attempt(game.Main.GetCurrentChapterModel()!.GetDataId() + 1, homeShare > 0, Time.Now - start, homeShare, advance);

        // The first enemy of a lair is seen at its gate, with the whole road ahead.
        float ShareWalked(EnemyCom enemy)
        {
            var (lair, left) = (enemy.GetSpawnBase()!, enemy.GetRemainingPathNodesToHome());
            roadLengths.TryAdd(lair, left);
            return 1 - (float)left / roadLengths[lair];
        }
    }
}
