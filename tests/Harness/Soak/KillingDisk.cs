using System.Diagnostics;
using Velmora;

namespace Harness;

/// <summary>
/// The machine's own disk, in a process that kills itself in the middle of one save of the progress: after as many of that
/// save's operations on the progress file as it was told, and as many steps into the next as it was told, where a process
/// can die inside an operation. It says where it fell, and a seed replays the same kill exactly.
/// </summary>
internal sealed class KillingDisk(int save, int operations, int steps) : IDisk
{
    /// <summary>Where a kill falls, as the process says it before it dies.</summary>
    internal const string BetweenOperations = "between-operations", DraftOpened = "after-opening-the-draft",
        DraftHalfWritten = "with-half-of-the-draft-written", BackupUnlinked = "after-unlinking-the-old-backup",
        BackupLinked = "after-linking-the-file-as-the-backup";

    private static readonly string ProgressFile = $"{typeof(Brennick.PlayerInfo)}.json";

    private readonly LocalDisk _disk = new();
    private int _saves, _done;
    private bool _isSaving;

    public bool IsSlow => _disk.IsSlow;

    /// <summary>Before a save of the progress, which <see cref="EndSave"/> ends.</summary>
    public void BeginSave() => _isSaving = ++_saves == save;

    /// <summary>A save that ends before the operation at which it was due to kill itself kills itself here.</summary>
    public void EndSave()
    {
        if (_isSaving)
            Die(BetweenOperations);
    }

    public bool Exists(string path) => Do(path, () => _disk.Exists(path));

    public byte[]? Read(string path) => Do(path, () => _disk.Read(path));

    public void CreateFolder(string folder) => Do(folder, () => _disk.CreateFolder(folder));

    // As the machine's own disk writes: it opens the file, emptied, and then puts the bytes in.
    public void Write(string path, byte[] bytes)
    {
        if (IsDueInside(path))
        {
            using (var file = File.OpenHandle(path, FileMode.Create, FileAccess.Write))
            {
                if (steps > 1)
                    RandomAccess.Write(file, bytes.AsSpan(..(bytes.Length / 2)), fileOffset: 0);
            }

            Die(steps > 1 ? DraftHalfWritten : DraftOpened);
        }

        Do(path, () => _disk.Write(path, bytes));
    }

    public void Move(string from, string to) => Do(to, () => _disk.Move(from, to));

    // As the machine's own disk replaces on Linux and macOS: it unlinks the backup, links the file under that name, and
    // renames over the file. A copy leaves what the link would.
    public void Replace(string from, string to, string backup)
    {
        if (IsDueInside(to))
        {
            File.Delete(backup);
            if (steps == 1)
                Die(BackupUnlinked);
            File.Copy(to, backup);
            Die(BackupLinked);
        }

        Do(to, () => _disk.Replace(from, to, backup));
    }

    // SIGKILL, which nothing in the process can catch or put off.
    private static void Die(string where)
    {
        Console.WriteLine($"{SavingPlayer.Killed} {where}");
        Process.GetCurrentProcess().Kill();
    }

    private bool Counts(string path) => _isSaving && Path.GetFileName(path).StartsWith(ProgressFile, StringComparison.Ordinal);

    /// <summary>An operation that has no steps to die between is killed before it starts.</summary>
    private bool IsDueInside(string path) => steps > 0 && Counts(path) && _done == operations;

    private void Do(string path, Action operation) => Do(path, () =>
    {
        operation();
        return true;
    });

    private T Do<T>(string path, Func<T> operation)
    {
        var counts = Counts(path);
        if (counts && _done == operations)
            Die(BetweenOperations);

        var result = operation();
        _done += counts ? 1 : 0;
        return result;
    }
}
