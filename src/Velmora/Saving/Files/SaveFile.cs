using System.Text.Json;

namespace Velmora;

/// <summary>
/// One file and its previous copy. At every moment of a write one of the two is whole, and a damaged one is renamed,
/// never overwritten.
/// </summary>
internal sealed class SaveFile(IDisk disk, string path)
{
    private readonly string _backup = path + ".bak";
    private readonly string _temporary = path + ".tmp";

    // Found damaged, and still in their places because the disk refused to rename them.
    private readonly List<string> _damaged = [];
    private string? _lastRead;

    public string Path => path;

    /// <summary>The newest copy that is not known to be damaged; null when there is none.</summary>
    public byte[]? Read()
    {
        foreach (var copy in (string[])[path, _backup])
        {
            if (_damaged.Contains(copy) || disk.Read(copy) is not { } bytes)
                continue;
            _lastRead = copy;
            return bytes;
        }

        return null;
    }

    /// <summary>Gives up on the copy that was last read or written, so that the next read finds the one before it.</summary>
    public void SetAside(string reason)
    {
        if (_lastRead is not { } copy)
            return;

        _lastRead = null;
        SetAside(copy, reason);
    }

    /// <summary>Sets a damaged previous copy aside although nobody needs it, since the next write would replace it.</summary>
    public void CheckBackup()
    {
        try
        {
            if (_lastRead == path && disk.Read(_backup) is { } bytes)
                StoreFormat.Read(bytes);
        }
        catch (JsonException damage)
        {
            SetAside(_backup, damage.Message);
        }
        catch (Exception failure) when (FileUtils.IsDiskFailure(failure))
        {
            Log.Warning($"{_backup} cannot be checked: {failure.Message}");
        }
    }

    public void Write(byte[] bytes)
    {
        disk.CreateFolder(System.IO.Path.GetDirectoryName(path)!);
        MoveDamagedAway();
        disk.Write(_temporary, bytes);
        if (disk.Exists(path))
            disk.Replace(_temporary, path, _backup);
        else
            disk.Move(_temporary, path);
        _lastRead = path;
    }

    private void SetAside(string copy, string reason)
    {
        _damaged.Add(copy);
        Log.Error($"The save file {copy} is unreadable and is set aside: {reason}");
        try
        {
            MoveDamagedAway();
        }
        catch (Exception failure) when (FileUtils.IsDiskFailure(failure))
        {
            Log.Warning($"{copy} cannot be renamed yet: {failure.Message}");
        }
    }

    private void MoveDamagedAway()
    {
        while (_damaged is [var copy, ..])
        {
            if (disk.Exists(copy))
                disk.Move(copy, FreeNameForDamaged());
            _damaged.RemoveAt(0);
        }
    }

    private string FreeNameForDamaged() =>
        Enumerable.InfiniteSequence(1, 1).Select(n => $"{path}.damaged-{n}").First(name => !disk.Exists(name));
}
