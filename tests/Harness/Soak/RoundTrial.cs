/*
 * A seeded soak trial that prepares a player inside the save, plays the round and tallies the
 * outcome. Choosing the save, equipping the player, picking the play style and deciding on a
 * revival all draw from one Random, so the order of those draws is part of what a seed reproduces.
 * A loss is a valid outcome.
 */
using Brennick;

namespace Harness;

/// <summary>
/// Plays one round in the whole game, from a save made up by the seed, and has to see it won or lost. Even seeds take the
/// fixed layouts in turn, and odd ones a carved layout.
/// </summary>
public static class RoundTrial
{
    private const int CarvedMapId = 10;

    public static void Run(int seed, Tally tally)
    {
        var random = new Random(seed);
        var chapterId = 0;
        using var game = Game.Start(seed: seed, save: Save.AtChapter(0).With(player =>
        {
            random.Equip(player);
            var chapter = ChooseChapter(player, seed, random);
            chapterId = chapter.GetDataId();
            // A challenge is not a campaign position, so the player stands at the chapter it
            // requires, and the challenge is begun by hand below.
            player.SetCurrentChapterId(IsChallenge(chapter) ? chapter.GetRequireChapterId() : chapterId);
        }));

        var chapter = game.Chapter(chapterId);
        if (IsChallenge(chapter))
            game.Main.BeginParkingGameplay(chapter);
        tally.Add(Play(game, random, tally) ? "won" : "lost");
        tally.Add($"on_{LayoutOf(chapter)}");
        game.ReturnToChapterScreen();
    }

    private static bool IsChallenge(ChapterModel chapter) => chapter.GetChapterType() == EChapterType.Reward;

    private static bool IsCarved(ChapterModel chapter) => !IsChallenge(chapter) && chapter.GetMapId() >= CarvedMapId;

    /// <summary>
    /// Also the grouping key: carved chapters share one, while map 3 gives "common_3" or
    /// "reward_3".
    /// </summary>
    private static string LayoutOf(ChapterModel chapter) =>
        IsCarved(chapter) ? "carved" : $"{(IsChallenge(chapter) ? "reward" : "common")}_{chapter.GetMapId()}";

    private static ChapterModel ChooseChapter(PlayerModel player, int seed, Random random)
    {
        var layouts = player.Chapters.Where(chapter => IsCarved(chapter) == int.IsOddInteger(seed)).GroupBy(LayoutOf).ToList();
        // Halving drops the parity already used above, so seeds 0, 2 and 4 take layouts 0, 1 and
        // 2. Odd seeds have one group, and vary by the pick.
        return random.Pick<ChapterModel>([.. layouts[seed / 2 % layouts.Count]]);
    }

    private static bool Play(Game game, Random random, Tally tally)
    {
        using var player = game.NewAutoPlayer(
            secondsPerTap: random.Pick(0.1f, 0.25f, 0.5f, 1), carelessness: random.Pick(0, 0.2f, 0.7f));
        var isWon = game.PlayRound(player);
        if (!isWon && random.OneIn(2))
        {
            game.Click<LosePanel>("Root/Btns/ReviveBtn");
            game.WatchAd();
            game.Settle();
            // The same auto player goes on, so its taps and deadlocks cover both attempts.
            isWon = game.PlayRound(player);
            tally.Add("revived");
        }

        tally.Add("taps", player.Taps);
        tally.Add("deadlocks_broken", player.Deadlocks);
        return isWon;
    }
}
