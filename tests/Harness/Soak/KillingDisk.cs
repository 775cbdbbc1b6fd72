using System.Diagnostics;
using Velmora;

namespace Harness;

/// <summary>
/// The machine's own disk, in a process that kills itself in the middle of one save of the progress, after as many of that
/// save's operations on the progress file as it was told: a kill that a seed replays exactly.
/// </summary>
internal sealed class KillingDisk(int save, int operations) : IDisk
{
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
            Die();
    }

    public bool Exists(string path) => Do(path, () => _disk.Exists(path));

    public byte[]? Read(string path) => Do(path, () => _disk.Read(path));

    public void CreateFolder(string folder) => Do(folder, () => _disk.CreateFolder(folder));

    public void Write(string path, byte[] bytes) => Do(path, () => _disk.Write(path, bytes));

    public void Move(string from, string to) => Do(to, () => _disk.Move(from, to));

    public void Replace(string from, string to, string backup) => Do(to, () => _disk.Replace(from, to, backup));

    // SIGKILL, which nothing in the process can catch or put off.
    private static void Die() => Process.GetCurrentProcess().Kill();

    private void Do(string path, Action operation) => Do(path, () =>
    {
        operation();
        return true;
    });

    private T Do<T>(string path, Func<T> operation)
    {
        var counts = _isSaving && Path.GetFileName(path).StartsWith(ProgressFile, StringComparison.Ordinal);
        if (counts && _done == operations)
            Die();

        var result = operation();
        _done += counts ? 1 : 0;
        return result;
    }
}
