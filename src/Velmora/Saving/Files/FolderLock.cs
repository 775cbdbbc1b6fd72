namespace Velmora;

/// <summary>
/// Keeps a second running copy of the game out of the data folder. The operating system holds the lock, so it ends with
/// the process, however that ends.
/// </summary>
public sealed class FolderLock : IDisposable
{
    public const string FileName = ".lock";

    private readonly IDisposable? _handle;

    private FolderLock(IDisposable? handle) => _handle = handle;

    /// <summary>
    /// Makes the folder, as lasting as a save makes it, and takes its lock. Null, with nothing touched, when another copy
    /// holds it.
    /// </summary>
    public static FolderLock? TryTake(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            LocalDisk.MakeFolder(folder);
            return new FolderLock(File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None));
        }
        catch (IOException) when (File.Exists(path))
        {
            return null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // A folder that takes no lock file takes no save either. The game still plays, and says that it cannot save.
            return new FolderLock(null);
        }
    }

    public void Dispose() => _handle?.Dispose();
}
