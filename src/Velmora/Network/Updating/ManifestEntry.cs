namespace Velmora;

/// <summary>One line of an update manifest, "anything|path|digest". It comes from a server, so none of it is trusted.</summary>
internal sealed record ManifestEntry(string Name, string LocalPath, string Digest)
{
    private const int DigestLength = 32;

    /// <summary>Touches no file. Of two lines for one file, the first counts.</summary>
    /// <exception cref="InvalidDataException">A line is malformed, or names a place that the server may not write.</exception>
    /// <exception cref="ArgumentException">A line leads out of the data folder.</exception>
    public static List<ManifestEntry> ParseAll(string manifest) =>
    [
        .. manifest.Split('\n').Where(line => !string.IsNullOrWhiteSpace(line))
            .Select(Parse).DistinctBy(entry => entry.LocalPath),
    ];

    private static ManifestEntry Parse(string line)
    {
        if (line.Split('|') is not [_, var name, var digest, ..] || !IsDigest(digest.Trim()))
            throw new InvalidDataException($"The manifest line \"{line.Trim()}\" lacks a path or a digest.");

        var localPath = Path.GetFullPath(PathUtils.GetResourceLocalPath(name));
        if (!IsPlainRelativePath(name) || IsProtected(localPath))
            throw new InvalidDataException($"The manifest may not write to \"{name}\".");
        return new ManifestEntry(name, localPath, digest.Trim());
    }

    private static bool IsDigest(string text) => text.Length == DigestLength && text.All(char.IsAsciiHexDigit);

    // A backslash passes for a letter in the checks on some systems, and becomes a separator in the download.
    private static bool IsPlainRelativePath(string name) =>
        !Path.IsPathRooted(name) && !name.AsSpan().ContainsAny('\\', ':') && !name.EndsWith('/');

    private static bool IsProtected(string localPath)
    {
        var steps = Path.GetRelativePath(App.DataFolder, localPath).Split(Path.DirectorySeparatorChar);
        return steps[0] is "." or FolderLock.FileName || SaveFolder.IsStoreFile(steps[0]) || PassesALink(steps);
    }

    private static bool PassesALink(string[] steps)
    {
        var path = App.DataFolder;
        return steps.Any(step => new FileInfo(path = Path.Combine(path, step)).LinkTarget is not null);
    }
}
