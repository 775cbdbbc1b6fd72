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
        var answer = TapAnswer.Parse(ReadLine());
        if (shown is not [.., var last])
            return null;
        if (answer.ShownAt != last.ShownAt)
            throw new InvalidOperationException("A measured window's answer to a tap is not the last frame it sampled.");

        // Each stage follows the one before it, or the window took a press that was not this tap's.
        double[] stages = [sent, answer.EventAt, answer.StepAt, answer.RenderedAt, answer.ShownAt];
        if (stages.Zip(stages.Skip(1)).Any(pair => pair.Second <= pair.First))
            throw new InvalidOperationException($"A measured window answered a tap out of order: {answer}, sent at {sent}.");
        return new(answer.ShownAt - sent, shown.Count(frame => frame.ShownAt > sent),
            answer.EventAt - sent, answer.StepAt - sent, answer.RenderedAt - sent, answer.IsHeldBack);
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
