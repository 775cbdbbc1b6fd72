using System.Collections.Concurrent;
using System.Diagnostics;

namespace Harness;

/// <summary>A process whose output is collected, and which does not outlive its test.</summary>
public class ChildProcess : IDisposable
{
    private readonly Process _process;
    private readonly ConcurrentQueue<string> _output = new();
    private readonly ConcurrentQueue<string> _errors = new();
    private readonly Thread[] _readers;

    /// <param name="environment">A null value takes the variable away.</param>
    public ChildProcess(string program, IEnumerable<string> arguments, Dictionary<string, string?>? environment = null)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var (name, value) in environment ?? [])
            start.Environment[name] = value;

        _process = Process.Start(start)!;
        _readers = [Collect(_process.StandardOutput, _output), Collect(_process.StandardError, _errors)];
    }

    public int Id => _process.Id;

    /// <summary>The command line that started it.</summary>
    public string Name => string.Join(' ', [_process.StartInfo.FileName, .. _process.StartInfo.ArgumentList]);
    public bool HasExited => _process.HasExited;
    public string[] Output => [.. _output];
    public string[] Errors => [.. _errors];

    /// <summary>Waits as <see cref="Patience.Until"/> does, but no longer than the process lives.</summary>
    public void WaitUntil(Func<bool> condition, string what, TimeSpan? within = null)
    {
        Patience.Until(() => condition() || HasExited, what, within);
        if (HasExited && WaitForExit() is var code && !condition())
            throw new InvalidOperationException(
                $"The process exited with {code} before {what}:\n{string.Join('\n', [.. Output, .. Errors])}");
    }

    public void WaitForLine(string line, int times = 1) =>
        WaitUntil(() => _output.Count(said => said == line) >= times, $"\"{line}\"");

    /// <summary>Answers the exit code, once all output has been collected.</summary>
    public int WaitForExit()
    {
        Patience.Until(() => HasExited && !_readers.Any(reader => reader.IsAlive), $"{_process.StartInfo.FileName} to exit");
        return _process.ExitCode;
    }

    /// <param name="signal">As "TERM" or "KILL".</param>
    public virtual void Signal(string signal)
    {
        using var kill = new ChildProcess("sh", ["-c", "kill -s $0 $1", signal, $"{Id}"]);
        kill.WaitForExit();
    }

    public void Dispose()
    {
        _process.Kill(entireProcessTree: true);
        WaitForExit();
        _process.Dispose();
    }

    // Threads of their own, since tests that wait can leave the pool without any.
    private static Thread Collect(StreamReader stream, ConcurrentQueue<string> lines)
    {
        var reader = new Thread(() =>
        {
            while (stream.ReadLine() is { } line)
                lines.Enqueue(line);
        })
        { IsBackground = true };
        reader.Start();
        return reader;
    }
}
