namespace Harness;

/// <summary>An X server that nobody sees, as high as makes the game's window open at 540 x 960.</summary>
public sealed class VirtualScreen : IDisposable
{
    public const int Width = 1600, Height = 1024;

    private readonly ChildProcess _server;

    /// <param name="options">More options for Xvfb.</param>
    public VirtualScreen(params string[] options)
    {
        _server = new ChildProcess("Xvfb", ["-displayfd", "1", "-noreset", "-screen", "0", $"{Width}x{Height}x24", .. options]);
        _server.WaitUntil(() => _server.Output.Length > 0, "the virtual screen is up");
        Environment = new()
        {
            ["DISPLAY"] = $":{_server.Output[0]}",
            ["WAYLAND_DISPLAY"] = null,
            ["SDL_VIDEODRIVER"] = null,
            ["ALSOFT_DRIVERS"] = "null",
        };
    }

    /// <summary>What puts a program on this screen, and keeps it silent; a null value takes the variable away.</summary>
    public Dictionary<string, string?> Environment { get; }

    // Asked rather than killed, so that it takes its socket and lock file with it.
    public void Dispose()
    {
        _server.Signal("TERM");
        _server.WaitForExit();
        _server.Dispose();
    }
}
