using System.Security.Cryptography;
using Velmora;

namespace Harness;

/// <summary>
/// A disk in memory that knows the states that a power cut may leave on a journaling file system. Of the changes to
/// folders it keeps those that a sync of their folder has kept, and of the others any number of the first, in their order,
/// since the journal entry of a change carries those before it. A folder whose entry in its parent is lost takes all that
/// is in it along. Of a file's data it keeps what was flushed, or else a first part of what was written since, on its own
/// or filled out with zeros to its length: none, each whole page, half, all but the last byte, or all. Its operations take
/// the steps that the machine's own disk takes, and while <see cref="Cuts"/> is set, it adds after each step the states
/// that a cut there may leave. Give it to <see cref="TestHost.Disk"/>.
/// </summary>
public sealed class PowerCutDisk : IDisk
{
    /// <summary>A write that is cut short is torn where a page of it ends, or anywhere else.</summary>
    private const int PageBytes = 4096;

    private readonly string _ground;

    // What the program sees.
    private readonly HashSet<string> _folders;
    private readonly Dictionary<string, Node> _files;

    // The folders and files that every cut keeps, and the changes after the last of them that every cut keeps, in order.
    private readonly HashSet<string> _keptFolders;
    private readonly Dictionary<string, Node> _keptFiles;
    private readonly List<Change> _changes = [];

    /// <param name="ground">A folder that is there for good. Every path is in it, and the folders in it are made.</param>
    public PowerCutDisk(string ground)
        : this(ground, new CutState(new HashSet<string>(), new Dictionary<string, byte[]>()))
    {
    }

    /// <summary>A disk as a cut has left it.</summary>
    public PowerCutDisk(string ground, CutState state)
    {
        _ground = Path.GetFullPath(ground);
        _folders = [.. state.Folders];
        _files = state.Files.ToDictionary(file => file.Key, file => new Node(file.Value));
        (_keptFolders, _keptFiles) = ([.. _folders], new(_files));
    }

    public bool IsSlow => false;

    /// <summary>After each step, the states that a cut there may leave, while a caller collects them.</summary>
    public List<IReadOnlyList<CutState>>? Cuts { get; set; }

    public bool Exists(string path) => IsFolder(FullPath(path)) || _files.ContainsKey(FullPath(path));

    public byte[]? Read(string path)
    {
        var file = FullPath(path);
        if (IsFolder(file))
            throw new UnauthorizedAccessException($"{file} is a folder.");
        return _files.GetValueOrDefault(file)?.Bytes;
    }

    public void CreateFolder(string folder)
    {
        var made = FullPath(folder);
        if (IsFolder(made))
            return;

        CreateFolder(FolderOf(made));
        _folders.Add(made);
        Record(FolderOf(made), (folders, _) => folders.Add(made));
        Stepped();
        SyncFolder(FolderOf(made));
    }

    public void Write(string path, byte[] bytes)
    {
        var file = FullPath(path);
        var folder = FolderOf(file);
        if (!IsFolder(folder))
            throw new DirectoryNotFoundException($"{folder} is not there.");

        if (!_files.TryGetValue(file, out var node))
        {
            _files[file] = node = new Node([]);
            Record(folder, (_, files) => files[file] = node);
        }

        // Opening it empties a file that is there, and the old bytes stay on the disk until the new ones are flushed.
        node.Bytes = [];
        Stepped();
        node.Bytes = bytes;
        Stepped();
        node.Flushed = bytes;
        Stepped();
    }

    public void Move(string from, string to)
    {
        if (Exists(to))
            throw new IOException($"{to} is there already.");
        Rename(FullPath(from), FullPath(to));
        SyncFolder(FolderOf(FullPath(to)));
    }

    // As the machine's own disk replaces: it unlinks the backup, links the file under that name, and renames over it.
    public void Replace(string from, string to, string backup)
    {
        var (target, copy) = (FullPath(to), FullPath(backup));
        var replaced = _files.GetValueOrDefault(target) ?? throw new IOException($"{target} is not there to be replaced.");
        if (_files.Remove(copy))
        {
            Record(FolderOf(copy), (_, files) => files.Remove(copy));
            Stepped();
        }

        _files[copy] = replaced;
        Record(FolderOf(copy), (_, files) => files[copy] = replaced);
        Stepped();
        Rename(FullPath(from), target);
        SyncFolder(FolderOf(target));
    }

    private static string FolderOf(string path) => Path.GetDirectoryName(path)!;

    /// <summary>The distinct contents that a cut may leave of a file.</summary>
    private static IEnumerable<byte[]> KeptBytes(Node node)
    {
        if (node.Bytes == node.Flushed)
            return [node.Flushed];

        var (bytes, whole) = (node.Bytes, node.Bytes.Length);
        var ends = new SortedSet<int> { 0, whole / 2, whole - 1 };
        for (var end = PageBytes; end < whole; end += PageBytes)
            ends.Add(end);

        IEnumerable<byte[]> torn = ends.Where(end => end >= 0 && end < whole)
            .SelectMany(end => (byte[][])[bytes[..end], [.. bytes[..end], .. new byte[whole - end]]]);
        return ((byte[][])[node.Flushed, .. torn, bytes]).DistinctBy(Convert.ToHexString);
    }

    private string FullPath(string path)
    {
        var full = Path.GetFullPath(path);
        if (full != _ground && !full.StartsWith(_ground + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            throw new ArgumentException($"{full} is not in {_ground}.", nameof(path));
        return full;
    }

    private bool IsFolder(string path) => path == _ground || _folders.Contains(path);

    private void Rename(string from, string to)
    {
        if (!_files.Remove(from, out var node))
            throw new IOException($"{from} is not there.");
        _files[to] = node;
        Record(FolderOf(to), (_, files) =>
        {
            files.Remove(from);
            files[to] = node;
        });
        Stepped();
    }

    private void Record(string folder, Action<HashSet<string>, Dictionary<string, Node>> apply) =>
        _changes.Add(new Change(folder, apply));

    /// <summary>Keeps every change to the folder so far, and with them those that every cut keeps.</summary>
    private void SyncFolder(string folder)
    {
        foreach (var change in _changes.Where(change => change.Folder == folder))
            change.IsKept = true;
        while (_changes is [{ IsKept: true } first, ..])
        {
            first.Apply(_keptFolders, _keptFiles);
            _changes.RemoveAt(0);
        }

        Stepped();
    }

    private void Stepped() => Cuts?.Add([.. StatesOfACut().DistinctBy(state => state.Key)]);

    private IEnumerable<CutState> StatesOfACut()
    {
        var unkept = _changes.Where(change => !change.IsKept).ToList();
        for (var carried = 0; carried <= unkept.Count; carried++)
        {
            var (folders, files) = (new HashSet<string>(_keptFolders), new Dictionary<string, Node>(_keptFiles));
            foreach (var change in _changes.Where(change => change.IsKept || unkept.IndexOf(change) < carried))
                change.Apply(folders, files);

            // Whatever the cut has taken the way to is gone.
            folders.RemoveWhere(folder => !IsReached(folder, folders));
            var reached = files.Where(file => IsReached(FolderOf(file.Key), folders)).ToList();
            IEnumerable<IEnumerable<KeyValuePair<string, byte[]>>> kept = [[]];
            foreach (var node in reached.Select(file => file.Value).Distinct())
            {
                var names = reached.Where(file => file.Value == node).Select(file => file.Key).ToList();
                kept = kept.SelectMany(chosen => KeptBytes(node)
                    .Select(bytes => chosen.Concat(names.Select(name => KeyValuePair.Create(name, bytes)))));
            }

            foreach (var chosen in kept)
                yield return new CutState(folders, chosen.ToDictionary());
        }
    }

    private bool IsReached(string folder, HashSet<string> folders) =>
        folder == _ground || (folders.Contains(folder) && IsReached(FolderOf(folder), folders));

    /// <summary>A file's contents: those that the program sees, and those on the disk itself.</summary>
    private sealed class Node(byte[] bytes)
    {
        public byte[] Bytes { get; set; } = bytes;
        public byte[] Flushed { get; set; } = bytes;
    }

    /// <summary>A change to the entries of a folder, kept by a sync of that folder or carried by a later change.</summary>
    private sealed class Change(string folder, Action<HashSet<string>, Dictionary<string, Node>> apply)
    {
        public string Folder => folder;
        public Action<HashSet<string>, Dictionary<string, Node>> Apply => apply;
        public bool IsKept { get; set; }
    }
}

/// <summary>What a power cut has left: the folders, and the files by path.</summary>
public sealed class CutState(IReadOnlySet<string> folders, IReadOnlyDictionary<string, byte[]> files)
{
    public IReadOnlySet<string> Folders => folders;
    public IReadOnlyDictionary<string, byte[]> Files => files;

    /// <summary>The same for the same folders and files.</summary>
    public string Key { get; } = string.Join('\n', [
        .. folders.Order(StringComparer.Ordinal),
        .. files.OrderBy(file => file.Key, StringComparer.Ordinal)
            .Select(file => $"{file.Key} {Convert.ToHexString(SHA256.HashData(file.Value))}"),
    ]);

    /// <summary>As "data/a.json (512 bytes), data/a.json.tmp (0 bytes)", with paths under the ground.</summary>
    public string Describe(string ground) =>
        files.Count == 0 && folders.Count == 0
            ? "nothing"
            : string.Join(", ", [
                .. folders.Where(folder => !files.Keys.Any(file => file.StartsWith(folder, StringComparison.Ordinal)))
                    .Select(folder => $"{Path.GetRelativePath(ground, folder)}/ (empty)"),
                .. files.OrderBy(file => file.Key, StringComparer.Ordinal)
                    .Select(file => $"{Path.GetRelativePath(ground, file.Key)} ({file.Value.Length} bytes)"),
            ]);
}
