using System.IO.Compression;

namespace Engine.Resources;

/// <summary>A zip of data files that arrives after the game was shipped. It holds no code and is never unpacked to disk.</summary>
public sealed class ResourceBundle : Asset
{
    private const long MaxUnpackedBytes = 1 << 30;

    private readonly Dictionary<string, byte[]> _files = [];
    private readonly ResourceLibrary _library = new();

    private ResourceBundle() { }

    /// <exception cref="InvalidDataException">The bytes are not a zip, or it unpacks to more than a gigabyte.</exception>
    public static ResourceBundle FromZip(byte[] bytes)
    {
        using var zip = new ZipArchive(new MemoryStream(bytes));
        if (zip.Entries.Sum(entry => (double)entry.Length) > MaxUnpackedBytes)
            throw new InvalidDataException("The bundle is too large.");

        var bundle = new ResourceBundle();
        foreach (var entry in zip.Entries.Where(entry => entry.Name != ""))
        {
            using var packed = entry.Open();
            var content = bundle._files[entry.FullName] = new byte[entry.Length];
            if (packed.ReadAtLeast(content, content.Length, throwOnEndOfStream: false) < content.Length)
                throw new InvalidDataException($"\"{entry.FullName}\" is cut short.");
            bundle._library.AddFile(entry.FullName, () => content);
        }
        return bundle;
    }

    /// <summary>A file as it is; null when the bundle has none at that path.</summary>
    public byte[]? Read(string file) => _files.GetValueOrDefault(file);

    /// <summary>A text, picture or sound by its path without the extension, like a shipped resource.</summary>
    public T? Load<T>(string path) where T : class => _library.Load<T>(path);
}
