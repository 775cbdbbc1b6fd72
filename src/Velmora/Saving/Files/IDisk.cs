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

    /// <summary>
    /// Makes the folder, and any above it that are missing. Returns once each that it made is kept in the folder above: till
    /// then a power cut can take the folder with all that was saved in it.
    /// </summary>
    void CreateFolder(string folder);

    /// <summary>
    /// Into a folder that is there. Returns once the bytes are on the disk itself. A failure may leave part of them.
    /// </summary>
    void Write(string path, byte[] bytes);

    /// <summary>Never overwrites.</summary>
    void Move(string from, string to);

    /// <summary>Moves a file over another in one step, keeping that other as <paramref name="backup"/>.</summary>
    void Replace(string from, string to, string backup);
}
