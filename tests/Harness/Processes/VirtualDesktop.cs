namespace Harness;

/// <summary>A virtual screen and a data folder for one test. The screen is as high as makes the window open at 540 x 960.</summary>
public sealed class VirtualDesktop : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("brennick-");
    private readonly List<ChildProcess> _programs = [];
    private readonly ChildProcess _server;

    /// <param name="serverOptions">More options for Xvfb.</param>
    public VirtualDesktop(params string[] serverOptions)
    {
        _server = new ChildProcess(
            "Xvfb", ["-displayfd", "1", "-noreset", "-screen", "0", "1600x1024x24", "-fbdir", Folder, .. serverOptions]);
        _server.WaitUntil(() => _server.Output.Length > 0, "the virtual screen is up");
        Environment = new()
        {
            ["DISPLAY"] = $":{_server.Output[0]}",
            ["WAYLAND_DISPLAY"] = null,
            ["SDL_VIDEODRIVER"] = null,
            ["ALSOFT_DRIVERS"] = "null",
            ["LC_ALL"] = "en_US.UTF-8",
            ["BRENNICK_DATA_DIR"] = DataFolder,
        };
    }

    /// <summary>For a test's own files.</summary>
    public string Folder => _folder.FullName;

    public string DataFolder => Path.Combine(Folder, "data");
    public string Log => string.Concat(Directory.GetFiles(DataFolder, "*.log").Order().Select(File.ReadAllText));

    /// <summary>What programs are started with; a null value takes the variable away.</summary>
    public Dictionary<string, string?> Environment { get; }

    public WindowedProgram Start(string assembly, params string[] arguments) =>
        Keep(new WindowedProgram(this, assembly, arguments));

    public WindowedProgram StartGame() => Start(Built("Desktop"));

    /// <summary>Starts a copy of the game from which one file has gone.</summary>
    public WindowedProgram StartGameWithout(string file)
    {
        var (original, copy) = (Path.GetDirectoryName(Built("Desktop"))!, Path.Combine(Folder, "game"));
        Folders.Copy(original, copy);
        File.Delete(Path.Combine(copy, file));
        return Start(Path.Combine(copy, "Desktop.dll"));
    }

    public WindowedProgram StartTestScene(params string[] arguments) => Start(Built("TestScene"), arguments);

    /// <summary>Without one a window cannot be minimised or closed.</summary>
    public void StartWindowManager()
    {
        var manager = Keep(new ChildProcess("openbox", ["--startup", "echo ready"], new(Environment) { ["HOME"] = Folder }));
        manager.WaitForLine("ready");
    }

    /// <summary>Runs xdotool on this screen and answers what it printed.</summary>
    public string[] Xdotool(FormattableString command)
    {
        using var tool = new ChildProcess("xdotool", FormattableString.Invariant(command).Split(' '), Environment);
        tool.WaitForExit();
        return tool.Output;
    }

    public Screenshot Capture(int left, int top, int width, int height) =>
        Screenshot.FromDump(File.ReadAllBytes(Path.Combine(Folder, "Xvfb_screen0")), left, top, width, height);

    public void Dispose()
    {
        foreach (var program in _programs)
            program.Dispose();

        // Asked rather than killed, so that it takes its socket and lock file with it.
        _server.Signal("TERM");
        _server.WaitForExit();
        _server.Dispose();
        _folder.Delete(recursive: true);
    }

    private static string Built(string project)
    {
        var tests = new DirectoryInfo(AppContext.BaseDirectory);
        return Path.Combine(tests.Parent!.Parent!.FullName, project, tests.Name, $"{project}.dll");
    }

    private T Keep<T>(T program) where T : ChildProcess
    {
        _programs.Add(program);
        return program;
    }
}
