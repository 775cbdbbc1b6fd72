namespace Harness;

/// <summary>A virtual screen and a data folder for one test, and the programs that it starts there.</summary>
public sealed class VirtualDesktop : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("brennick-");
    private readonly List<ChildProcess> _programs = [];
    private readonly VirtualScreen _screen;

    /// <param name="serverOptions">More options for Xvfb.</param>
    public VirtualDesktop(params string[] serverOptions)
    {
        _screen = new VirtualScreen(["-fbdir", Folder, .. serverOptions]);
        Environment = new(_screen.Environment) { ["LC_ALL"] = "en_US.UTF-8", ["BRENNICK_DATA_DIR"] = DataFolder };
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

        _screen.Dispose();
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
