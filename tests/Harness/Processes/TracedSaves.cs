using System.Text.RegularExpressions;

namespace Harness;

/// <summary>
/// What a process asks of the system while it starts in a data folder that is not there yet, and saves a new player's
/// progress twice on the machine's own disk: the first save makes the file, the second replaces it. The process runs under strace, so that what is seen does not hang on
/// the code that it checks. Linux only.
/// </summary>
public static partial class TracedSaves
{
    private const string Saving = "saving", Saved = "saved", FolderLine = "folder ";

    /// <summary>The calls that change a file or a folder, or bring them to the disk.</summary>
    private const string Calls =
        "mkdir,mkdirat,write,pwrite64,writev,pwritev,fsync,fdatasync,rename,renameat,renameat2,link,linkat,unlink,unlinkat";

    /// <summary>The other end, in the process that is traced.</summary>
    public static int Play()
    {
        var above = Directory.CreateTempSubdirectory("brennick-");
        try
        {
            return SaveTwice(Path.Combine(above.FullName, "data"));
        }
        finally
        {
            above.Delete(recursive: true);
        }
    }

    /// <summary>
    /// From the start until the first save, then for each save, the calls on the data folder, the folder above it and the
    /// files in it, in their order, as
    /// "fsync Brennick.PlayerInfo.json" or "rename a.tmp a": calls of the same meaning under one name, and the folders
    /// themselves as "(folder)" and "(above)".
    /// </summary>
    /// <param name="program">An assembly that calls <see cref="Play"/> when given the argument <c>TracedSaves</c>.</param>
    public static List<List<string>> Run(string program)
    {
        var folder = Directory.CreateTempSubdirectory("brennick-");
        try
        {
            var trace = Path.Combine(folder.FullName, "trace");
            // Each handle with its path, and only the calls that are asked for, which cost the process the least.
            string[] options = ["-f", "-qq", "-y", "--seccomp-bpf", "-e", $"trace={Calls}", "-o", trace];
            using var traced = new ChildProcess("strace", [.. options, "dotnet", program, nameof(TracedSaves)]);
            var code = traced.WaitForExit();
            var said = traced.Output.FirstOrDefault(line => line.StartsWith(FolderLine, StringComparison.Ordinal));
            if (code != 0 || said is null)
            {
                var output = string.Join('\n', [.. traced.Output, .. traced.Errors]);
                throw new InvalidOperationException($"The traced saves exited with {code}:\n{output}");
            }

            return Read(File.ReadLines(trace), said[FolderLine.Length..]);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static int SaveTwice(string dataFolder)
    {
        using var stage = new Stage(host: new TestHost(dataFolder));
        var player = stage.LoadProgress();
        Console.WriteLine($"{FolderLine}{stage.Host.DataFolder}");
        for (var save = 1; save <= 2; save++)
        {
            player.SetCoin(save);
            Console.WriteLine($"{Saving} {save}");
            player.Save();
            Console.WriteLine($"{Saved} {save}");
        }

        return 0;
    }

    private static List<List<string>> Read(IEnumerable<string> trace, string dataFolder)
    {
        List<string>? current = [];
        var saves = new List<List<string>> { current };
        foreach (var line in trace)
        {
            if (CallLine().Match(line) is not { Success: true } call)
                continue;

            var (name, arguments) = (call.Groups["name"].Value, call.Groups["arguments"].Value);
            if (Marker().Match(arguments) is { Success: true } marker)
            {
                current = marker.Groups["step"].Value == Saving ? [] : null;
                if (current is not null)
                    saves.Add(current);
                continue;
            }

            var meaning = Meaning(name);
            var paths = (meaning is "write" or "fsync" ? FirstHandle() : QuotedPath()).Matches(arguments);
            var inFolder = paths.Select(path => NameIn(dataFolder, path.Groups["path"].Value)).ToList();
            if (current is not null && inFolder is [_, ..] && inFolder.TrueForAll(path => path is not null))
                current.Add(string.Join(' ', [meaning, .. inFolder]));
        }

        return saves;
    }

    private static string? NameIn(string folder, string path) =>
        path == folder ? "(folder)"
        : path == Path.GetDirectoryName(folder) ? "(above)"
        : Path.GetDirectoryName(path) == folder ? Path.GetFileName(path)
        : null;

    private static string Meaning(string call) => call switch
    {
        "pwrite64" or "writev" or "pwritev" => "write",
        "fdatasync" => "fsync",
        "mkdirat" => "mkdir",
        "renameat" or "renameat2" => "rename",
        "linkat" => "link",
        "unlinkat" => "unlink",
        _ => call,
    };

    /// <summary>
    /// As <c>4711 fsync(23&lt;/tmp/x/a.json.tmp&gt;) = 0</c>. A call that another thread interrupted is taken from its start.
    /// </summary>
    [GeneratedRegex(@"^\d+ +(?<name>\w+)\((?<arguments>.*)$")]
    private static partial Regex CallLine();

    [GeneratedRegex($@"^\d+<[^>]*>, ""(?<step>{Saving}|{Saved}) \d+\\n""")]
    private static partial Regex Marker();

    [GeneratedRegex(@"^\d+<(?<path>[^>]*)>")]
    private static partial Regex FirstHandle();

    [GeneratedRegex(@"""(?<path>/[^""]*)""")]
    private static partial Regex QuotedPath();
}
