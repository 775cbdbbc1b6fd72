using System.Runtime.InteropServices;

namespace Velmora;

/// <summary>The machine's own file system.</summary>
public sealed class LocalDisk : IDisk
{
    public bool IsSlow => true;

    public bool Exists(string path) => Path.Exists(path);

    // File.Exists would also answer no for a file that this user may not look at.
    public byte[]? Read(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (IOException failure) when (failure is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }

    public void CreateFolder(string folder) => MakeFolder(folder);

    /// <inheritdoc cref="IDisk.CreateFolder"/>
    /// <remarks>Every folder that the game makes is made so, whatever goes in it.</remarks>
    public static void MakeFolder(string folder)
    {
        var made = Path.GetFullPath(folder);
        if (Directory.Exists(made))
            return;

        // The root is always there, so each folder that is made has one above it.
        var above = Path.GetDirectoryName(made)!;
        MakeFolder(above);
        Directory.CreateDirectory(made);
        SyncFolder(above);
    }

    public void Write(string path, byte[] bytes)
    {
        using var file = File.OpenHandle(path, FileMode.Create, FileAccess.Write);
        RandomAccess.Write(file, bytes, fileOffset: 0);
        RandomAccess.FlushToDisk(file);
    }

    public void Move(string from, string to)
    {
        File.Move(from, to);
        SyncFolderOf(to);
    }

    public void Replace(string from, string to, string backup)
    {
        File.Replace(from, to, backup, ignoreMetadataErrors: true);
        SyncFolderOf(to);
    }

    /// <summary>
    /// Brings a folder's entries to the disk, and with them the renames done in it: until then a power cut can undo a rename
    /// that has returned. Windows has no such call, and keeps a rename in the file system's log.
    /// </summary>
    /// <exception cref="IOException">The folder cannot be opened, or the disk did not take its entries.</exception>
    public static void SyncFolder(string folder)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
            return;

        // Kept from programs that are started meanwhile.
        var closeOnExec = OperatingSystem.IsMacOS() ? Posix.CloseOnExecMacOS : Posix.CloseOnExecLinux;
        var handle = Posix.open(folder, Posix.ReadOnly | closeOnExec);
        if (handle < 0)
            throw Failure("opened");

        try
        {
            // Some file systems cannot sync a folder at all, and keep their entries safe in their own way.
            if (Posix.fsync(handle) != 0 && Marshal.GetLastPInvokeError() != Posix.NotSupportedHere)
                throw Failure("synced");
        }
        finally
        {
            _ = Posix.close(handle);
        }

        IOException Failure(string what) =>
            new($"The folder {folder} cannot be {what}: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");
    }

    private static void SyncFolderOf(string file) => SyncFolder(Path.GetDirectoryName(Path.GetFullPath(file))!);

    private static class Posix
    {
        public const int ReadOnly = 0;
        public const int CloseOnExecLinux = 0x80000;
        public const int CloseOnExecMacOS = 0x1000000;

        /// <summary>EINVAL, the same on Linux and macOS.</summary>
        public const int NotSupportedHere = 22;

        [DllImport("libc", SetLastError = true)]
        public static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

        [DllImport("libc", SetLastError = true)]
        public static extern int fsync(int handle);

        [DllImport("libc", SetLastError = true)]
        public static extern int close(int handle);
    }
}
