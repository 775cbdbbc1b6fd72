using Brennick;
using Harness;

namespace Bench;

/// <summary>Plays the campaign without a window as three kinds of player, and holds the tables to what each should meet.</summary>
internal sealed class CampaignBench
{
    private const int Careers = 8;

    /// <summary>A career takes a new seed for each day.</summary>
    private const int SeedsPerCareer = 100;

    private const int EasyLevels = 5;
    private const int BandLength = 10;
    private const int MostTries = 10;
    private const int LevelsWithoutUpgrades = 20;

    private readonly int _levelCount;
    private readonly List<LevelRecord>[] _careers;
    private bool _hasPassed = true;

    private CampaignBench()
    {
        using (var game = Game.Start())
            _levelCount = game.Player.Chapters.Count(chapter => chapter.GetChapterType() == EChapterType.Common);
        Console.WriteLine($"Playing {Careers} careers of {_levelCount} levels; this takes a few minutes.\n");
        _careers = InParallel(1, Careers, career => Career.Play(career * SeedsPerCareer, _levelCount));
    }

    private IEnumerable<LevelRecord> Played => _careers.SelectMany(levels => levels);

    public static bool Run()
    {
        var bench = new CampaignBench();
        bench.JudgeSteadyPlayer();
        bench.JudgeNeverUpgrading();
        bench.JudgeDoingNothing();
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

    private static Attempt TryOnce(int level, int homeLv, Func<Game, Attempt> play)
    {
        using var game = Game.Start(Save.AtChapter(level - 1).With(player => player.Kings[0].Info.Lv = homeLv), seed: level);
        game.StartRound();
        return play(game);
    }

    private void JudgeSteadyPlayer()
    {
        var opening = new Band(1, EasyLevels, Played);
        List<Band> later = [];
        for (var last = BandLength; last <= _levelCount; last += BandLength)
            later.Add(new Band(Math.Max(last - BandLength, EasyLevels) + 1, last, Played));

        Console.WriteLine(Band.Heading);
        foreach (var band in later.Prepend(opening).Where(band => band.WasReached))
            Console.WriteLine(band);
        Console.WriteLine();

        Expect(opening.WinRate >= 0.95, $"levels {opening.Name} are won at least 95% of the time: {opening.WinRate:0%}");
        ExpectOfEach(later, band => band.WinRate is >= 0.6 and <= 0.9, "is won 60% to 90% of the time on the first try");
        ExpectOfEach(later, band => band.Seconds is >= 30 and <= 120, "has rounds of 30 to 120 s");
        ExpectOfEach(later, band => band.PastTheMiddle > 0.5, "lets enemies past the middle of their road in most rounds");

        var finished = _careers.Count(levels => levels.Count(level => level.IsWon) == _levelCount);
        var hardest = Played.MaxBy(level => level.Tries.Count)!;
        Expect(finished == Careers, $"every career finishes: {finished} of {Careers}");
        Expect(hardest.Tries.Count <= MostTries, $"no level needs over {MostTries} tries: {hardest.Tries.Count} at level {hardest.Level}");
    }

    // Such a player would be stuck early, so each level is set up and tried once. The tutorial's free upgrade cannot be refused.
    private void JudgeNeverUpgrading()
    {
        var attempts = InParallel(LevelsWithoutUpgrades + 1, _levelCount, level => TryOnce(level, homeLv: 1, Attempt.Play));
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

    private void ExpectOfEach(List<Band> bands, Func<Band, bool> holds, string target)
    {
        var misses = string.Join(", ", bands.Where(band => !holds(band)).Select(band => band.Name));
        Expect(misses == "", $"each later band {target}{(misses == "" ? "" : $": not {misses}")}");
    }

    private void Expect(bool isMet, string target)
    {
        Console.WriteLine($"{(isMet ? "met   " : "MISSED")}  {target}");
        _hasPassed &= isMet;
    }
}
