namespace Velmora;

/// <summary>The names and places of the files that an application ships or serves.</summary>
public static class AssetConst
{
    public const string ManifestFileName = "files.txt";
    public const string ABPath = "AB";
    public const string ServerFolderName = "/ServerFolder";
    public const string ABWebUrl = "";
    public const string ProtosFilePath = "/Protos/DataSources.bytes";
    public const string ExternalFilePath = "/Emf/emfile.json";

    public static string ServerFolder => App.AssetFolder + ServerFolderName;
    public static string ABSavePath => $"{ServerFolder}/{ABPath}";
    public static string ABManifestFilePath => $"{ServerFolder}/{ManifestFileName}";
}
