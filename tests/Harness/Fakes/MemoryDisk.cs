using System.Runtime.CompilerServices;
using Velmora;

namespace Harness;

/// <summary>A disk in memory, for runs that save very often and for faults. Give it to <see cref="TestHost.Disk"/>.</summary>
public sealed class MemoryDisk : IDisk
{
    /// <summary>By file name, without the folder.</summary>
    public Dictionary<string, byte[]> Files { get; } = [];

    /// <summary>Asked with the name of each operation; true fails it, at the worst moment that it has.</summary>
    public Func<string, bool>? Fails { get; set; }

    public bool IsSlow { get; init; }
    public int Writes { get; private set; }

    public bool Exists(string path)
    {
        Attempt();
        return Files.ContainsKey(NameOf(path));
    }

    public byte[]? Read(string path)
    {
        Attempt();
        return Files.GetValueOrDefault(NameOf(path));
    }

    public void CreateFolder(string folder) => Attempt();

    public void Write(string path, byte[] bytes)
    {
        Files[NameOf(path)] = bytes[..(bytes.Length / 2)];
        Attempt();
        Files[NameOf(path)] = bytes;
        Writes++;
    }

    public void Move(string from, string to)
    {
        Attempt();
        Files.Add(NameOf(to), Files[NameOf(from)]);
        Files.Remove(NameOf(from));
    }

    public void Replace(string from, string to, string backup)
    {
        Files.Remove(NameOf(backup));
        Attempt();
        Move(to, backup);
        Move(from, to);
    }

    private static string NameOf(string path) => Path.GetFileName(path);

    private void Attempt([CallerMemberName] string operation = "")
    {
        if (Fails?.Invoke(operation) == true)
            throw new IOException($"The disk failed to {operation}.");
    }
}
