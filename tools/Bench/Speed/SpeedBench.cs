using Harness;

namespace Bench;

/// <summary>
/// Measures the game in its window against the <see cref="Reference"/>. The two take short turns, so that whatever else the
/// machine is doing weighs on both alike.
/// </summary>
internal sealed class SpeedBench : IDisposable
{
    private const int Starts = 7;
    private const int Rounds = 5, TurnsPerRound = 12, BuildsPerRound = 3;

    // Two hundred taps of each window in each mode, so that the slowest 1% are two taps; the lot keeps enough vehicles for a
    // round's.
    private const int TapRounds = 4, TapsPerRound = 50;
    private const int MostTapAttempts = 3;
    private const double Megabyte = 1 << 20;
    private const double HomeReadyMilliseconds = 8000;

    /// <summary>The window's, at which a player sees the game.</summary>
    private const int StepsPerSecond = 60;

    // A screen each, since a window that is covered has less to show.
    private readonly VirtualScreen _gameScreen = new(), _referenceScreen = new();
    private readonly TestHost _gameHost = MeasuredGame.Progress.WriteTo(new TestHost()), _referenceHost = new();
    private readonly Tapper _gameTapper, _referenceTapper;

    // When a tap falls within a frame; seeded, so that two runs tap alike.
    private readonly Random _tapMoments = new(1);
    private int _unansweredTaps;
    private bool _hasMissed;

    private SpeedBench() => (_gameTapper, _referenceTapper) = (new(_gameScreen), new(_referenceScreen));

    public static bool Run()
    {
        using var bench = new SpeedBench();
        bench.MeasurePlay();
        bench.MeasurePacedTaps();
        bench.MeasureStartUp();
        bench.Report("stepped_heap_growth_mb", HeapGrowth.InBytes() / Megabyte, atMost: 2);
        return !bench._hasMissed;
    }

    public void Dispose()
    {
        foreach (var part in (IDisposable[])[_gameTapper, _referenceTapper, _gameScreen, _referenceScreen, _gameHost, _referenceHost])
            part.Dispose();
    }

    private static double Percentile(int percent, IEnumerable<double> values)
    {
        double[] sorted = [.. values.Order()];
        return sorted[sorted.Length * percent / 100];
    }

    private static double Median(IEnumerable<double> values) => Percentile(50, values);

    private WindowProcess StartGame(bool isPaced = false) => new(_gameScreen, nameof(MeasuredGame), _gameHost.DataFolder, isPaced);

    private WindowProcess StartReference(bool isPaced = false) =>
        new(_referenceScreen, nameof(Reference), _referenceHost.DataFolder, isPaced);

    private void MeasurePlay()
    {
        using var game = StartGame();
        using var reference = StartReference();
        List<Sample> frames = [], referenceFrames = [], builds = [];
        reference.Do(Order.DrawFrames);
        for (var round = 0; round < Rounds; round++)
        {
            game.Do(Order.PrepareRound);
            for (var turn = 0; turn < TurnsPerRound; turn++)
            {
                frames.AddRange(game.Do(Order.DrawFrames));
                referenceFrames.AddRange(reference.Do(Order.DrawFrames));
            }
            for (var build = 0; build < BuildsPerRound; build++)
                builds.AddRange(game.Do(Order.BuildBoard));
        }

        ReportPlay(frames, referenceFrames, builds);
        Report("peak_rss_mb", game.PeakResidentBytes / Megabyte, atMost: 300);

        // After the play, whose figures the vehicles sent off would change.
        var (taps, referenceTaps) = TakeTurnsTapping(game, reference);
        ReportTaps("_uncapped", taps, referenceTaps, atMost: (double.PositiveInfinity, double.PositiveInfinity));
    }

    // As a player has the game: at 60 frames a second, where a frame is held back only on a machine that cannot keep up.
    private void MeasurePacedTaps()
    {
        using var game = StartGame(isPaced: true);
        using var reference = StartReference(isPaced: true);
        var (taps, referenceTaps) = TakeTurnsTapping(game, reference);
        ReportTaps("", taps, referenceTaps, atMost: (1.10, 1.25));

        // Of both measurements: only vehicles that the game sends off by the time the press arrives are tapped, so every
        // tap is answered; one that no frame answers within two seconds is made again all the same.
        Report("unanswered_taps", _unansweredTaps, atMost: 0);
    }

    private (List<Latency> Game, List<Latency> Reference) TakeTurnsTapping(WindowProcess game, WindowProcess reference)
    {
        List<Latency> taps = [], referenceTaps = [];
        for (var round = 0; round < TapRounds; round++)
        {
            game.Do(Order.PrepareRound);
            for (var tap = 0; tap < TapsPerRound; tap++)
            {
                taps.Add(AnsweredTap(game, _gameTapper));
                referenceTaps.Add(AnsweredTap(reference, _referenceTapper));
            }
        }
        return (taps, referenceTaps);
    }

    private Latency AnsweredTap(WindowProcess window, Tapper tapper)
    {
        for (var attempt = 0; attempt < MostTapAttempts; attempt++)
        {
            if (window.Tap(tapper, NextTapMoment()) is { } latency)
                return latency;
            _unansweredTaps++;
        }
        throw new InvalidOperationException($"A measured window answered none of {MostTapAttempts} taps in a row.");
    }

    private TimeSpan NextTapMoment() => TimeSpan.FromSeconds(_tapMoments.NextDouble() * 2 / StepsPerSecond);

    /// <summary>
    /// The tap's figures of both windows, each stage of the answer among them, and the game's milliseconds over the
    /// reference's. A frame count is no delay: a window that draws faster shows more frames in less time.
    /// </summary>
    /// <param name="atMost">For the game's median and 99th percentile tap over the reference's.</param>
    private void ReportTaps(
        string capping, List<Latency> taps, List<Latency> referenceTaps, (double Median, double Slowest) atMost)
    {
        foreach (var (who, latencies) in (ReadOnlySpan<(string, List<Latency>)>)[("", taps), ("reference_", referenceTaps)])
        {
            var (milliseconds, frames) = (latencies.Select(tap => tap.Milliseconds), latencies.Select(tap => (double)tap.Frames));
            Report($"{who}tap_to_screen_ms{capping}", Median(milliseconds));
            Report($"{who}tap_to_screen_p99_ms{capping}", Percentile(99, milliseconds));
            Report($"{who}tap_to_screen_frames{capping}", Median(frames));
            Report($"{who}tap_to_screen_p99_frames{capping}", Percentile(99, frames));
            Report($"{who}tap_held_back_share{capping}", latencies.Count(tap => tap.IsHeldBack) / (double)latencies.Count);

            // From the tap, as far as each stage: the window's event, the end of the step that took it, and the rendering
            // of the frame that draws its answer; that frame is on the screen at the median above.
            Report($"{who}tap_to_event_ms{capping}", Median(latencies.Select(tap => tap.ToEvent)));
            Report($"{who}tap_to_step_ms{capping}", Median(latencies.Select(tap => tap.ToStep)));
            Report($"{who}tap_to_render_ms{capping}", Median(latencies.Select(tap => tap.ToRender)));
        }

        Report($"tap_to_screen_ratio{capping}",
            Median(taps.Select(tap => tap.Milliseconds)) / Median(referenceTaps.Select(tap => tap.Milliseconds)), atMost.Median);
        Report($"tap_to_screen_p99_ratio{capping}",
            Percentile(99, taps.Select(tap => tap.Milliseconds)) / Percentile(99, referenceTaps.Select(tap => tap.Milliseconds)),
            atMost.Slowest);
    }

    private void ReportPlay(List<Sample> frames, List<Sample> referenceFrames, List<Sample> builds)
    {
        var reference = Median(referenceFrames.Select(frame => frame.Milliseconds));
        Report("mean_vehicles", frames.Average(frame => frame.Vehicles));
        Report("mean_enemies", frames.Average(frame => frame.Enemies));
        Report("reference_frame_ms", reference);

        // How unsteady the machine is: no frame of the reference has more to do than another.
        var referenceSlowest = Percentile(99, referenceFrames.Select(frame => frame.Milliseconds));
        Report("reference_frame_p99_ms", referenceSlowest);
        ReportRatio("frame", Median(frames.Select(frame => frame.Milliseconds)), reference, atMost: 1.5);

        // Against the reference's own slowest frames, since a busy machine makes both slow alike; the share of the median is
        // shown beside it.
        var slowest = Percentile(99, frames.Select(frame => frame.Milliseconds));
        ReportRatio("frame_p99", slowest, referenceSlowest, atMost: 1.5);
        Report("frame_p99_to_reference_median_ratio", slowest / reference);
        ReportRatio("logic", Median(frames.Select(frame => frame.StepMilliseconds)), reference, atMost: 0.1);
        ReportRatio("board_build", Median(builds.Select(build => build.Milliseconds)), reference, atMost: 4);
        Report("draw_list_entries", frames.Max(frame => frame.DrawListEntries), atMost: 60);
        Report("play_alloc_mean_bytes_per_frame", frames.Average(frame => frame.Bytes), atMost: 1024);

        // A frame that allocates much brings on a collection, and a slow machine shows it as a hitch.
        Report("play_alloc_max_bytes_per_frame", frames.Max(frame => frame.Bytes), atMost: 65_536);

        // Per minute of the game's own time, as a player has it, however fast this machine draws.
        var minutes = frames.Count / (60.0 * StepsPerSecond);
        Report("gc_gen0_per_minute", frames.Sum(frame => frame.Collections) / minutes, atMost: 2);
    }

    // The first frame is the boot scene's. The home screen follows at a player's pace, after the loading screen's stays
    // and fades, which a stepped world measures on their own: there a frame costs no time.
    private void MeasureStartUp()
    {
        List<double> game = [], reference = [];
        for (var i = 0; i < Starts; i++)
        {
            game.Add(MillisecondsToFirstFrame(StartGame()));
            reference.Add(MillisecondsToFirstFrame(StartReference()));
        }
        Report("reference_first_frame_ms", Median(reference));
        ReportRatio("first_frame", Median(game), Median(reference), atMost: 3);

        var home = Median(Enumerable.Range(0, Starts).Select(_ => MillisecondsToHome()));
        Report("home_ready_ms", home, atMost: HomeReadyMilliseconds);
        Report("home_ready_rule_waits_ms", RuleWaitsUntilHome());

        static double MillisecondsToFirstFrame(WindowProcess window)
        {
            using (window)
                return window.TimeToFirstFrame.TotalMilliseconds;
        }
    }

    private double MillisecondsToHome()
    {
        using var window = new WindowProcess(_gameScreen, nameof(MeasuredGame), _gameHost.DataFolder, isPaced: true);
        window.Do(Order.AwaitHome);
        return window.Age.TotalMilliseconds;
    }

    private static double RuleWaitsUntilHome()
    {
        using var game = Game.Launch(MeasuredGame.Progress);
        game.RunUntil(() => MeasuredGame.HomeTakesATap, what: "the home screen takes a tap");
        return 1000 * Time.UnscaledNow;
    }

    private void ReportRatio(string name, double milliseconds, double reference, double atMost)
    {
        Report($"{name}_ms", milliseconds);
        Report($"{name}_ratio", milliseconds / reference, atMost);
    }

    private void Report(string name, double value, double atMost = double.PositiveInfinity)
    {
        Console.WriteLine($"{name}: {value:0.###}");
        if (value <= atMost)
            return;

        Console.Error.WriteLine($"Missed: {name} should be at most {atMost}.");
        _hasMissed = true;
    }
}
