namespace Velmora;

/// <summary>
/// The file operations of saving. Each fails with an <see cref="IOException"/> or an
/// <see cref="UnauthorizedAccessException"/>.
/// </summary>
public interface IDisk
{
    /// <summary>A write may take longer than a frame.</summary>
    bool IsSlow { get; }

    bool Exists(string path);

    /// <summary>Null only when there is no such file; a file that cannot be read is a failure.</summary>
    byte[]? Read(string path);

    /// <summary>Returns once the bytes are on the disk itself. A failure may leave part of them.</summary>
    void Write(string path, byte[] bytes);

    /// <summary>Never overwrites.</summary>
    void Move(string from, string to);

    /// <summary>Moves a file over another in one step, keeping that other as <paramref name="backup"/>.</summary>
    void Replace(string from, string to, string backup);
}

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

    public void Write(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var file = File.OpenHandle(path, FileMode.Create, FileAccess.Write);
        RandomAccess.Write(file, bytes, fileOffset: 0);
        RandomAccess.FlushToDisk(file);
    }

    public void Move(string from, string to) => File.Move(from, to);

    public void Replace(string from, string to, string backup) => File.Replace(from, to, backup, ignoreMetadataErrors: true);
}
