/*
 * Runs the write, move and replace steps of a save on the real file system, then looks in Linux's
 * list of the process's open handles for any that still point at the folder. A leaked handle would
 * add up with every save.
 */
namespace Velmora.Tests.Saving;

public sealed class LocalDiskTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("brennick-disk-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Saving_leaves_no_handle_of_the_folder_open()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only Linux lists a process's open handles in /proc.");
        var (disk, file) = (new LocalDisk(), Path.Combine(_folder, "store.json"));

        disk.Write(file + ".tmp", [1]);
        disk.Move(file + ".tmp", file);
        // The second round needs an existing file, as Replace turns it into the backup.
        disk.Write(file + ".tmp", [2]);
        disk.Replace(file + ".tmp", file, file + ".bak");
        LocalDisk.SyncFolder(_folder);

        Assert.Equal([2], disk.Read(file));
        // Each entry is a link to what the handle has open, so a match means the folder itself.
        var open = Directory.GetFileSystemEntries("/proc/self/fd").Count(handle => TargetOf(handle) == _folder);
        Assert.True(open == 0, $"{open} handles of {_folder} are still open after its saves");
    }

    // Another thread may close a handle between the listing and the look at it.
    private static string? TargetOf(string handle)
    {
        try
        {
            return new FileInfo(handle).LinkTarget;
        }
        catch (IOException)
        {
            return null;
        }
    }
}
