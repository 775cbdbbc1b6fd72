namespace Velmora;

/// <summary>Where a resource of a kind and a name lives: among the shipped ones, in the data folder, or on the web.</summary>
public static class PathUtils
{
    public const string WEB_SERVER = "127.0.0.1";

    /// <summary>Only what follows the last dot of the name counts, so that a type's full name finds its layout.</summary>
    public static string GetResourceResourcePath(eAssetType type, string name)
    {
        var shortName = name[(name.LastIndexOf('.') + 1)..];
        return type == eAssetType.None ? shortName : $"{type}/{shortName}";
    }

    /// <inheritdoc cref="GetResourceLocalPath(string)"/>
    public static string GetResourceLocalPath(eAssetType type, string name) => GetResourceLocalPath($"{type}/{name}");

    /// <exception cref="ArgumentException">The name, which may have come from a server, leads out of the data folder.</exception>
    public static string GetResourceLocalPath(string name)
    {
        var path = $"{App.DataFolder}/{name}".Trim();

        // Read as a way with either slash, since a system that takes the other as a separator would follow it out.
        var way = Path.GetRelativePath(App.DataFolder, path.Replace('\\', '/'));
        if (way.Split('/', '\\')[0] == ".." || Path.IsPathRooted(way))
            throw new ArgumentException($"\"{name}\" leads out of the data folder.", nameof(name));
        return path;
    }

    public static string GetResourceWebPath(eAssetType type, string name) => GetResourceWebPath($"{type}/{name}");

    public static string GetResourceWebPath(string name) => $"{WEB_SERVER}/{name}".Trim();

    public static string GetFileName(string path) => path[(path.LastIndexOf('/') + 1)..];

    /// <summary>Creates the folder that a file is to go in.</summary>
    public static void CheckPath(string path)
    {
        if (Path.GetDirectoryName(path) is { Length: > 0 } folder)
            LocalDisk.MakeFolder(folder);
    }
}
