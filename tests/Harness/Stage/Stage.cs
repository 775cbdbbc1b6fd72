using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Harness;

/// <summary>
/// A world without a window, stepped by hand and driven through the real input path. An exception that the engine caught
/// in a hook fails the step in which it happened, unless the test has said that it expects some.
/// </summary>
public partial class Stage : IDisposable
{
    public const float FrameSeconds = 1f / 60;

    private readonly List<LogEntry> _entries = [];
    private readonly bool _ownsHost;
    private Exception? _failure;

    /// <param name="host">Pass one host to two stages in turn to restart on the same data folder.</param>
    public Stage(int seed = 1, TestHost? host = null)
    {
        Seed = seed;
        _ownsHost = host is null;
        Host = host ?? new TestHost();
        World = new World(Host, seed);
        World.Log.Written += Record;
        if (Host.Disk is { } disk)
            World.Provide(disk);
    }

    public int Seed { get; }
    public TestHost Host { get; }
    public World World { get; }
    public bool ExpectsExceptions { get; set; }

    public IReadOnlyList<string> Infos => Logged(LogLevel.Info);
    public IReadOnlyList<string> Warnings => Logged(LogLevel.Warning);
    public IReadOnlyList<string> Errors => Logged(LogLevel.Error);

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

    /// <summary>Like <see cref="RunUntil"/>, for what another thread or a socket has to do first: patient in real time.</summary>
    public void WaitFor(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(1))
        {
            if (waited.Elapsed > TimeSpan.FromSeconds(60))
                throw TimedOut(what);
            Step();
        }
    }

    public virtual void Dispose()
    {
        World.Dispose();
        if (_ownsHost && Directory.Exists(Host.DataFolder))
            Host.Dispose();
        ThrowIfAHookFailed();
    }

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
            throw new InvalidOperationException($"A hook threw in frame {World.Clock.Frame} (seed {Seed}).", failure);
    }

    private TimeoutException TimedOut(string what) =>
        new($"Gave up waiting for {what} (seed {Seed}). The log ends:\n{string.Join('\n', World.Log.Tail().TakeLast(8))}");
}
