using Velmora;

namespace Harness;

/// <summary>
/// A disk in memory that knows what a power cut would keep: of each file only what was flushed, and of the folder only
/// the entries as they were when it was last synced. Its operations take the steps that the machine's own disk takes, and
/// while <see cref="Cuts"/> is set, it adds what a cut would keep after each step. Give it to <see cref="TestHost.Disk"/>.
/// </summary>
public sealed class PowerCutDisk : IDisk
{
    private Dictionary<string, Node> _seen;
    private Dictionary<string, Node> _kept;

    public PowerCutDisk()
        : this(new Dictionary<string, byte[]>())
    {
    }

    /// <param name="files">By file name, without the folder: as a cut left them.</param>
    public PowerCutDisk(IReadOnlyDictionary<string, byte[]> files)
    {
        _seen = files.ToDictionary(file => file.Key, file => new Node(file.Value));
        _kept = new(_seen);
    }

    public bool IsSlow => false;

    /// <summary>What a cut after each step would have kept, by file name, while a caller collects them.</summary>
    public List<Dictionary<string, byte[]>>? Cuts { get; set; }

    public bool Exists(string path) => _seen.ContainsKey(NameOf(path));

    public byte[]? Read(string path) => _seen.GetValueOrDefault(NameOf(path))?.Bytes;

    public void Write(string path, byte[] bytes)
    {
        if (!_seen.TryGetValue(NameOf(path), out var node))
            _seen[NameOf(path)] = node = new Node([]);

        // Over a file that is there, the emptying may reach the disk before the new bytes do.
        (node.Bytes, node.Flushed) = (bytes, []);
        Stepped();
        node.Flushed = bytes;
        Stepped();
    }

    public void Move(string from, string to)
    {
        if (Exists(to))
            throw new IOException($"{NameOf(to)} is there already.");
        Rename(from, to);
        SyncFolder();
    }

    public void Replace(string from, string to, string backup)
    {
        var replaced = _seen.GetValueOrDefault(NameOf(to)) ?? throw new IOException($"{NameOf(to)} is not there to be replaced.");
        if (_seen.Remove(NameOf(backup)))
            Stepped();
        _seen[NameOf(backup)] = replaced;
        Stepped();
        Rename(from, to);
        SyncFolder();
    }

    private static string NameOf(string path) => Path.GetFileName(path);

    private void Rename(string from, string to)
    {
        if (!_seen.Remove(NameOf(from), out var node))
            throw new IOException($"{NameOf(from)} is not there.");
        _seen[NameOf(to)] = node;
        Stepped();
    }

    private void SyncFolder()
    {
        _kept = new(_seen);
        Stepped();
    }

    private void Stepped() => Cuts?.Add(_kept.ToDictionary(file => file.Key, file => file.Value.Flushed));

    /// <summary>A file's contents: those that the program sees, and those on the disk itself.</summary>
    private sealed class Node(byte[] bytes)
    {
        public byte[] Bytes { get; set; } = bytes;
        public byte[] Flushed { get; set; } = bytes;
    }
}
