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

    public void Dispose()
    {
        _process.StandardInput.Close();
        _process.WaitForExit();
        _process.Dispose();
    }

    private Sample[] ReadSamples()
    {
        var line = _process.StandardOutput.ReadLine() ?? throw new InvalidOperationException("A measured window has closed.");
        return Array.ConvertAll(line.Split(';', StringSplitOptions.RemoveEmptyEntries), Sample.Parse);
    }
}
