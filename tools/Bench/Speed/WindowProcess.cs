using System.Diagnostics;
using Harness;

namespace Bench;

/// <summary>Starts a <see cref="MeasuredWindow"/> and gives it its orders.</summary>
internal sealed class WindowProcess : IDisposable
{
    private readonly Process _process;

    /// <summary>Returns when the window shows its first frame.</summary>
    public WindowProcess(VirtualScreen screen, string role, string dataFolder)
    {
        var thisProgram = new ProcessStartInfo("dotnet", [typeof(WindowProcess).Assembly.Location, role, dataFolder])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        foreach (var (name, value) in screen.Environment)
            thisProgram.Environment[name] = value;

        var start = Stopwatch.GetTimestamp();
        _process = Process.Start(thisProgram)!;
        ReadSamples();
        TimeToFirstFrame = Stopwatch.GetElapsedTime(start);
    }

    public TimeSpan TimeToFirstFrame { get; }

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
