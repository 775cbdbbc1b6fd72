using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Harness;

/// <summary>
/// A world without a window, stepped by hand and driven through the real input path. An exception that the engine caught
/// in a hook fails the step in which it happened, unless the test has said that it expects some. A test that fails while it
/// has a stage says the stage's seed.
/// </summary>
public partial class Stage : IDisposable
{
    public const float FrameSeconds = 1f / 60;

    /// <summary>
    /// A second: longer than the gap at which a routine looks at what another thread does, and shorter than any limit that
    /// the game sets on such work.
    /// </summary>
    public const int FramesPerHandOver = 60;

    private readonly List<LogEntry> _entries = [];
    private readonly bool _ownsHost;
    private readonly FailureWatch _failureWatch = new();
    private Exception? _failure;

    /// <param name="seed">By default the <see cref="TestSeed"/>.</param>
    /// <param name="host">Pass one host to two stages in turn to restart on the same data folder.</param>
    public Stage(int? seed = null, TestHost? host = null)
    {
        Seed = seed ?? TestSeed.Or(1);
        _ownsHost = host is null;
        Host = host ?? new TestHost();
        World = new World(Host, Seed);
        World.Log.Written += Record;
        if (Host.Disk is { } disk)
            World.Provide(disk);
    }

    public int Seed { get; }
    public TestHost Host { get; }
    public World World { get; }
    public bool ExpectsExceptions { get; set; }

    /// <summary>Whether the test looks for warnings and errors beyond those of normal play, as a damaged file gives.</summary>
    public bool ExpectsComplaints { get; set; }

    public IReadOnlyList<string> Infos => Logged(LogLevel.Info);
    public IReadOnlyList<string> Warnings => Logged(LogLevel.Warning);
    public IReadOnlyList<string> Errors => Logged(LogLevel.Error);

    /// <summary>
    /// Fails on any warning or error that normal play does not log (see <see cref="RoutineLog"/>), unless the test
    /// <see cref="ExpectsComplaints"/>.
    /// </summary>
    public void CheckLog()
    {
        if (ExpectsComplaints)
            return;
        lock (_entries)
            RoutineLog.Check([.. _entries.Where(entry => entry.Level != LogLevel.Info).Select(entry => entry.Text)], SeedNote);
    }

    public void ClearLog()
    {
        lock (_entries)
            _entries.Clear();
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.Clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
            World.Step(FrameSeconds);
            ThrowIfAHookFailed();
        }
    }

    /// <summary>Steps through that much unscaled time.</summary>
    public void Run(float seconds) => Step(Scalar.Round(seconds / FrameSeconds));

    public void RunUntil(
        Func<bool> condition, float withinSeconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var left = withinSeconds / FrameSeconds; !condition(); left--)
        {
            if (left <= 0)
                throw TimedOut(what);
            Step();
        }
    }

    /// <summary>
    /// Like <see cref="RunUntil"/>, for what another thread or a socket has to do first: patient in real time. It steps
    /// through the <see cref="FramesPerHandOver"/> after the start and after each piece of work that is handed to the main
    /// thread, and otherwise lets game time stand still while the other thread takes its time, so that how much of it passes
    /// does not hang on the machine's load.
    /// </summary>
    public void WaitFor(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var waited = Stopwatch.StartNew();
        for (var frames = FramesPerHandOver; !condition();)
        {
            if (World.MainThread.HasPosted)
                frames = FramesPerHandOver;
            if (frames-- > 0)
                Step();
            else if (waited.Elapsed > Patience.Limit)
                throw TimedOut($"{what} for {Patience.Limit.TotalSeconds} s");
            else
                Thread.Sleep(1);
        }
    }

    public virtual void Dispose()
    {
        var failure = _failureWatch.Failure;
        _failureWatch.Dispose();
        World.Dispose();
        if (_ownsHost && Directory.Exists(Host.DataFolder))
            Host.Dispose();
        ThrowIfAHookFailed();
        if (failure is not null && !failure.Message.Contains(SeedNote, StringComparison.Ordinal))
            throw new InvalidOperationException($"It failed on {SeedNote}.", failure);
    }

    private string SeedNote => $"seed {Seed}";

    private void Record(LogEntry entry)
    {
        lock (_entries)
            _entries.Add(entry);
        if (!ExpectsExceptions)
            _failure ??= entry.Failure;
    }

    private string[] Logged(LogLevel level)
    {
        lock (_entries)
            return [.. _entries.Where(entry => entry.Level == level).Select(entry => entry.Text)];
    }

    private void ThrowIfAHookFailed()
    {
        if (Interlocked.Exchange(ref _failure, null) is { } failure)
            throw new InvalidOperationException($"A hook threw in frame {World.Clock.Frame} ({SeedNote}).", failure);
    }

    private TimeoutException TimedOut(string what) =>
        new($"Gave up waiting for {what} ({SeedNote}). The log ends:\n{string.Join('\n', World.Log.Tail().TakeLast(8))}");
}
