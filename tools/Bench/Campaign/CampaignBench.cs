using Brennick;
using Harness;

namespace Bench;

/// <summary>Plays the campaign without a window as four kinds of player, and holds the tables to what each should meet.</summary>
internal sealed class CampaignBench
{
    private const int Careers = 16;

    /// <summary>A career takes a new seed for each day.</summary>
    private const int SeedsPerCareer = 100;

    /// <summary>The newcomers' careers take seeds of their own, far from the steady players'.</summary>
    private const int NewcomerSeeds = 10_000;

    private const int EasyLevels = 5;
    private const int BandLength = 10;
    private const int MostTries = 10;
    private const int LevelsWithoutUpgrades = 20;
    private const int NewcomerLevels = 20;
    private const int NewcomerMostTries = 3;

    /// <summary>From here to the newcomer's last level, a lair grows from one that runs dry to one that lasts the round.</summary>
    private const int FirstGrowingLevel = 11;

    private readonly int _levelCount;
    private readonly List<LevelRecord>[] _careers;
    private readonly List<LevelRecord>[] _newcomerCareers;
    private bool _hasPassed = true;

    private CampaignBench()
    {
        using (var game = Game.Start())
            _levelCount = game.Player.Chapters.Count(chapter => chapter.GetChapterType() == EChapterType.Common);
        Console.WriteLine(
            $"Playing {Careers} careers of {_levelCount} levels, and {Careers} newcomers' careers of {NewcomerLevels} levels " +
            $"from seeds {NewcomerSeed(1)} to {NewcomerSeed(Careers)}; this takes a few minutes.\n");
        _careers = InParallel(1, Careers, career => Career.Play(career * SeedsPerCareer, _levelCount, Style.Steady));
        _newcomerCareers = InParallel(1, Careers, career => Career.Play(NewcomerSeed(career), NewcomerLevels, Style.Newcomer));
    }

    private IEnumerable<LevelRecord> Played => _careers.SelectMany(levels => levels);

    public static bool Run()
    {
        var bench = new CampaignBench();
        bench.JudgeSteadyPlayer();
        bench.JudgeNewcomer();
        bench.JudgeNeverUpgrading();
        bench.JudgeDoingNothing();
        bench.JudgeRevive();
        return bench._hasPassed;
    }

    /// <summary>Every job has a world and a seed of its own, so the results do not depend on the number of cores.</summary>
    private static T[] InParallel<T>(int first, int last, Func<int, T> job)
    {
        var results = new T[last - first + 1];
        var options = new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount };
        Parallel.For(first, last + 1, options, number => results[number - first] = job(number));
        return results;
    }

    private static int NewcomerSeed(int career) => NewcomerSeeds + career * SeedsPerCareer;

    private static T TryOnce<T>(int level, int homeLv, Func<Game, T> play) =>
        TryOnce(Save.AtChapter(level - 1).With(player => player.Kings[0].Info.Lv = homeLv), level, play);

    private static T TryOnce<T>(Save save, int seed, Func<Game, T> play)
    {
        using var game = Game.Start(save, seed);
        game.StartRound();
        return play(game);
    }

    private void JudgeSteadyPlayer()
    {
        var (opening, rest) = (new Band(1, EasyLevels, Played), new Band(EasyLevels + 1, _levelCount, Played));
        var bands = LaterBands();
        Console.WriteLine($"{Band.Heading}\n{opening}\n{string.Join('\n', bands)}\n{rest}\n");

        var outliers = string.Concat(bands.Where(band => band.WinRate is < 0.6 or > 0.9).Select(band => $", but not {band.Name}"));
        var wellTimed = rest.Wins.ShareThat(round => round.Seconds is >= 30 and <= 120);
        Expect(opening.WinRate >= 0.95, $"levels {opening.Name} are won at least 95% of the time: {opening.WinRate:0%}");
        Expect(bands[0].WinRate >= 0.85,
            $"the steady player wins levels {bands[0].Name} at the first try at least 85% of the time: {bands[0].WinRate:0%}");
        Expect(outliers == "", $"each later band is won 60% to 90% of the time on the first try{outliers}");
        Expect(wellTimed >= 0.95, $"clearing a later level takes 30 to 120 s, 19 times in 20: {wellTimed:0.0%}");
        Expect(rest.PastTheMiddle > 0.5,
            $"in most later rounds the enemies get past the middle of their road: {rest.PastTheMiddle:0%}");

        var finished = _careers.Count(levels => levels.Count(level => level.IsWon) == _levelCount);
        var hardest = Played.MaxBy(level => level.Tries.Count)!;
        Expect(finished == Careers, $"every career finishes: {finished} of {Careers}");
        Expect(hardest.Tries.Count <= MostTries,
            $"no level needs over {MostTries} tries: {hardest.Tries.Count} at level {hardest.Level}");
    }

    // A career that gives a level up ends there, so its last level holds the tries that it took.
    private void JudgeNewcomer()
    {
        var played = _newcomerCareers.SelectMany(levels => levels).ToList();
        Band[] bands =
        [
            new(1, EasyLevels, played), new(EasyLevels + 1, FirstGrowingLevel - 1, played), new(FirstGrowingLevel, NewcomerLevels, played),
        ];
        Console.WriteLine($"The newcomer:\n{Band.Heading}\n{string.Join('\n', bands)}\n");

        var finished = _newcomerCareers.Count(levels => levels.Count(level => level.IsWon) == NewcomerLevels);
        var hardest = played.MaxBy(level => level.Tries.Count)!;
        Expect(finished == Careers && hardest.Tries.Count <= NewcomerMostTries,
            $"the newcomer wins each of levels 1-{NewcomerLevels} within {NewcomerMostTries} tries: " +
            $"{finished} of {Careers} careers finish, and the most is {hardest.Tries.Count} at level {hardest.Level}");
        Expect(bands[^1].WinRate >= 0.6,
            $"the newcomer wins levels {bands[^1].Name} at the first try at least 60% of the time: {bands[^1].WinRate:0%}");
    }

    // Such a player would be stuck early, so each level is set up and tried once. The tutorial's free upgrade cannot be refused.
    private void JudgeNeverUpgrading()
    {
        var attempts = InParallel(
            LevelsWithoutUpgrades + 1, _levelCount, level => TryOnce(level, homeLv: 1, game => Attempt.Play(game, Style.Steady)));
        var lost = attempts.ShareThat(attempt => !attempt.IsWon);
        var lostAtOnce = attempts.Take(BandLength).ShareThat(attempt => !attempt.IsWon);
        Expect(Math.Min(lost, lostAtOnce) > 0.5,
            $"never upgrading loses most rounds after level {LevelsWithoutUpgrades}: {lost:0%}, and {lostAtOnce:0%} of the next ten");
    }

    // Even behind the best walls that a steady player has at that level.
    private void JudgeDoingNothing()
    {
        var homeLvs = Played.ToLookup(record => record.Level, record => record.HomeLv);
        var attempts = InParallel(2, _levelCount, level => TryOnce(level, homeLvs[level].DefaultIfEmpty().Max(), Attempt.SitOut));
        var lost = attempts.Count(attempt => !attempt.IsWon);
        Expect(lost == attempts.Length, $"doing nothing loses every level after the first: {lost} of {attempts.Length}");
    }

    // Where a steady player lost at the first try, the level is played again with what that player had, until a defeat.
    private void JudgeRevive()
    {
        var hard = Played.Where(record => !record.Tries[0].IsWon).ToList();
        var revived = InParallel(0, hard.Count - 1, i => TryOnce(hard[i].Armoury.At(hard[i].Level), i, Attempt.PlayRevived))
            .OfType<Attempt>().ToList();
        var won = revived.ShareThat(attempt => attempt.IsWon);
        Expect(won >= 0.5,
            $"a revive taken at the moment of defeat wins the round at least half the time: {won:0%} of {revived.Count}");
    }

    /// <summary>The last band takes in the levels that are too few for one of their own.</summary>
    private List<Band> LaterBands()
    {
        var count = (_levelCount - EasyLevels) / BandLength;
        return
        [
            .. from i in Enumerable.Range(0, count)
               let before = EasyLevels + i * BandLength
               select new Band(before + 1, i < count - 1 ? before + BandLength : _levelCount, Played),
        ];
    }

    private void Expect(bool isMet, string target)
    {
        Console.WriteLine($"{(isMet ? "met   " : "MISSED")}  {target}");
        _hasPassed &= isMet;
    }
}
