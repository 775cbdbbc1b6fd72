namespace Velmora;

/// <summary>What a <see cref="CloudSaveManager"/> keeps in the cloud, and how often.</summary>
public sealed class CloudSaveConfig
{
    /// <summary>The very objects that the game plays on: an upload reads them, and a restore writes into them.</summary>
    public readonly List<BaseSaveInfo?> CloudSavableList = [];

    /// <summary>The period of the automatic upload, and the least time from the last synchronisation to it.</summary>
    public float AutoSaveIntervalSecond = 300;

    public bool DefaultEnabled;
    public string BackendAppUrl = "";
    public long MaxAllowedSize = 5_242_880;
}
