using System.Diagnostics;

namespace Harness;

/// <summary>
/// A virtual screen and a data folder for one test, and the programs that it starts there. The game is dealt from the
/// <see cref="TestSeed"/>. When the test fails, its seed, the data folder with the log, the programs' output and the last
/// picture on the screen are kept under <c>artifacts/failed/</c>, and the failure says where.
/// </summary>
public sealed class VirtualDesktop : IDisposable
{
    private static readonly HashSet<string> KeptThisRun = [];

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("brennick-");
    private readonly List<ChildProcess> _programs = [];
    private readonly VirtualScreen _screen;
    private readonly string _test = NameOfTest();
    private readonly FailureWatch _failureWatch = new();
    private byte[]? _notedScreen;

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

    /// <summary>What the game is started with.</summary>
    public int Seed { get; init; } = TestSeed.Or(1);

    /// <summary>What programs are started with; a null value takes the variable away.</summary>
    public Dictionary<string, string?> Environment { get; }

    public WindowedProgram Start(string assembly, params string[] arguments) =>
        Keep(new WindowedProgram(this, assembly, arguments));

    public WindowedProgram StartGame() => StartGameWith(SeedArguments);

    /// <summary>Starts the game with a command line of the test's own, in place of the seed.</summary>
    public WindowedProgram StartGameWith(params string[] arguments) => Start(Built("Desktop"), arguments);

    /// <summary>Starts a copy of the game from which one file has gone.</summary>
    public WindowedProgram StartGameWithout(string file)
    {
        var (original, copy) = (Path.GetDirectoryName(Built("Desktop"))!, Path.Combine(Folder, "game"));
        Folders.Copy(original, copy);
        File.Delete(Path.Combine(copy, file));
        return Start(Path.Combine(copy, "Desktop.dll"), SeedArguments);
    }

    /// <summary>
    /// Starts the test program, which boots the same game as the one that ships and has a <see cref="TapGuide"/> in its
    /// process that says where to tap.
    /// </summary>
    public WindowedProgram StartGuidedGame() => StartTestScene(nameof(TapGuide));

    /// <summary>Deals it from the seed too, as it does the game.</summary>
    public WindowedProgram StartTestScene(params string[] arguments) =>
        Start(Built("TestScene"), [.. arguments, .. SeedArguments]);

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
        Screenshot.FromDump(ReadScreen(), left, top, width, height);

    /// <summary>Keeps what the screen shows now, to be kept for a replay if the screen is empty by then.</summary>
    public void NoteScreen()
    {
        try
        {
            _notedScreen = ReadScreen();
        }
        catch (IOException)
        {
            // Then a failure keeps the screen as it is at the end.
        }
    }

    public void Dispose()
    {
        var failure = _failureWatch.Failure;
        _failureWatch.Dispose();
        var kept = failure is null ? null : KeepForReplay();
        foreach (var program in _programs)
            program.Dispose();

        _screen.Dispose();
        if (kept is not null && Directory.Exists(DataFolder))
            Folders.Copy(DataFolder, Path.Combine(kept, "data"));
        _folder.Delete(recursive: true);
        if (failure is not null)
        {
            throw new InvalidOperationException(
                $"{failure.Message}\nTo replay it, seed {Seed} ({TestSeed.Variable}), the data folder with the log and the last "
                + $"screenshot are kept in {Path.GetRelativePath(RepositoryRoot, kept!)}.", failure);
        }
    }

    private string[] SeedArguments => ["--seed", $"{Seed}"];

    private byte[] ReadScreen() => File.ReadAllBytes(Path.Combine(Folder, "Xvfb_screen0"));

    private static string RepositoryRoot => Path.GetFullPath(Path.Combine(Artifacts, ".."));

    /// <summary>As artifacts/bin/Desktop.Tests/release.</summary>
    private static string Artifacts => new DirectoryInfo(AppContext.BaseDirectory).Parent!.Parent!.Parent!.FullName;

    /// <summary>The path of one of our programs, as built for the running tests.</summary>
    public static string Built(string project)
    {
        var tests = new DirectoryInfo(AppContext.BaseDirectory);
        return Path.Combine(tests.Parent!.Parent!.FullName, project, tests.Name, $"{project}.dll");
    }

    /// <summary>The first method on the stack outside the harness, as "KillTests.A_game_killed_..."</summary>
    private static string NameOfTest()
    {
        var method = new StackTrace().GetFrames().Select(frame => frame.GetMethod())
            .First(method => method?.DeclaringType?.Assembly is { } assembly && assembly != typeof(VirtualDesktop).Assembly)!;
        return $"{method.DeclaringType!.Name}.{method.Name}";
    }

    /// <summary>A folder of its own for each failure in this run, which replaces what an earlier run left there.</summary>
    private string KeepForReplay()
    {
        string folder;
        lock (KeptThisRun)
        {
            var name = _test;
            for (var copy = 2; !KeptThisRun.Add(name); copy++)
                name = $"{_test}-{copy}";
            folder = Path.Combine(Artifacts, "failed", name);
        }

        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "seed"), $"{Seed}\n");
        try
        {
            // A program that has quit leaves an empty screen, and the picture before its end says more.
            var screen = Capture(0, 0, VirtualScreen.Width, VirtualScreen.Height);
            if (screen.IsBlank && _notedScreen is { } noted)
                screen = Screenshot.FromDump(noted, 0, 0, VirtualScreen.Width, VirtualScreen.Height);
            screen.SaveAsPng(Path.Combine(folder, "screen.png"));
        }
        catch (IOException unreadable)
        {
            File.WriteAllText(Path.Combine(folder, "screen.missing"), unreadable.Message);
        }

        File.WriteAllLines(
            Path.Combine(folder, "output"),
            _programs.SelectMany(program => (string[])[$"# {program.Name}", .. program.Output, "# errors", .. program.Errors]));
        return folder;
    }

    private T Keep<T>(T program) where T : ChildProcess
    {
        _programs.Add(program);
        return program;
    }
}
