using System.Diagnostics;
using Harness;

namespace Bench;

/// <summary>Starts a <see cref="MeasuredWindow"/> and gives it its orders.</summary>
internal sealed class WindowProcess : IDisposable
{
    /// <summary>What asks a window to step at a player's pace.</summary>
    public const string Paced = "paced";

    private readonly Process _process;
    private readonly long _start;

    /// <summary>Returns when the window shows its first frame.</summary>
    public WindowProcess(VirtualScreen screen, string role, string dataFolder, bool isPaced = false)
    {
        string[] arguments = [typeof(WindowProcess).Assembly.Location, role, dataFolder];
        var thisProgram = new ProcessStartInfo("dotnet", isPaced ? [.. arguments, Paced] : arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        foreach (var (name, value) in screen.Environment)
            thisProgram.Environment[name] = value;

        _start = Stopwatch.GetTimestamp();
        _process = Process.Start(thisProgram)!;
        ReadSamples();
        TimeToFirstFrame = Stopwatch.GetElapsedTime(_start);
    }

    public TimeSpan TimeToFirstFrame { get; }

    /// <summary>Since the process was started.</summary>
    public TimeSpan Age => Stopwatch.GetElapsedTime(_start);

    public long PeakResidentBytes
    {
        get
        {
            _process.Refresh();
            return _process.PeakWorkingSet64;
        }
    }

    public Sample[] Do(Order order)
    {
        _process.StandardInput.WriteLine(order);
        return ReadSamples();
    }

    /// <summary>Taps where the window asks, and times the answer on its screen; null if the window saw none.</summary>
    /// <param name="wait">Between the aim and the tap, so that taps fall at every moment of a frame.</param>
    public Latency? Tap(Tapper tapper, TimeSpan wait)
    {
        _process.StandardInput.WriteLine(Order.Tap);
        var point = Array.ConvertAll(ReadLine().Split(' '), int.Parse);
        var sent = Sample.MillisecondsAt(tapper.Tap(point[0], point[1], wait));
        var shown = ReadSamples();
        if (shown is not [.., var answer])
            return null;
        if (answer.ShownAt <= sent)
            throw new InvalidOperationException("A measured window answered a tap before it was sent.");
        return new(answer.ShownAt - sent, shown.Count(frame => frame.ShownAt > sent));
    }

    public void Dispose()
    {
        _process.StandardInput.Close();
        _process.WaitForExit();
        _process.Dispose();
    }

    private Sample[] ReadSamples() =>
        Array.ConvertAll(ReadLine().Split(';', StringSplitOptions.RemoveEmptyEntries), Sample.Parse);

    private string ReadLine() =>
        _process.StandardOutput.ReadLine() ?? throw new InvalidOperationException("A measured window has closed.");
}
