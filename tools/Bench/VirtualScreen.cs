using System.Diagnostics;

namespace Bench;

/// <summary>An Xvfb screen of its own, on which this program can be started again in another role.</summary>
internal sealed class VirtualScreen : IDisposable
{
    private readonly Process _server;
    private readonly string _display;

    public VirtualScreen()
    {
        string[] arguments = ["-displayfd", "1", "-noreset", "-screen", "0", "1280x1024x24"];
        var start = new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        _server = Process.Start(start)!;
        _display = _server.StandardOutput.ReadLine()
            ?? throw new InvalidOperationException($"The virtual screen did not start: {_server.StandardError.ReadToEnd()}");
    }

    /// <summary>Its standard input and output are the caller's to use.</summary>
    public Process StartBench(params string[] arguments) =>
        Process.Start(new ProcessStartInfo("dotnet", [typeof(VirtualScreen).Assembly.Location, .. arguments])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            Environment = { ["DISPLAY"] = $":{_display}", ["WAYLAND_DISPLAY"] = null, ["ALSOFT_DRIVERS"] = "null" },
        })!;

    // Asked rather than killed, so that it takes its socket and lock file with it.
    public void Dispose()
    {
        using var signal = Process.Start("sh", ["-c", "kill $0", $"{_server.Id}"]);
        _server.WaitForExit();
        _server.Dispose();
    }
}
