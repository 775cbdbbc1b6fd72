/*
 * Fetches the cloud slot and unpacks it, then ends at once if its time equals LastSyncTime.
 * Otherwise the unpacked text and its time wait in fields until the chooser answers, and Decide
 * either restores the records or simply finishes. The work that callbacks start goes through Try,
 * so an exception there reaches error instead of the adapter or the chooser.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Velmora;

/// <summary>One fetch of the cloud copy, the player's choice, and the restore. It ends in finish or in error.</summary>
internal sealed class CloudDownload(List<BaseSaveInfo?> records, CloudChoice chooseCloud, Action finish, Action<string> error)
{
    private string _json = "";
    private long _cloudTime;
    /// <summary>
    /// Set by the first answer, so that a second one cannot restore again or finish twice.
    /// </summary>
    private bool _isAnswered;

    public void Start(ICloudServiceAdapter adapter)
    {
        Log.Info($"DownloadCloudSave()==> start load: {records.Count}");
        adapter.LoadFromCloud(CloudSaveManager.MainDataName, data => Try(() => OnLoaded(data)), error);
    }

    private void OnLoaded(CloudSaveData? data)
    {
        if (data is not { Data.Length: > 0 })
        {
            Log.Error("DownloadCloudSave()==> No saved, continue");
            finish();
            return;
        }

        if (!TryUnpack(data))
            return;

        if (_cloudTime == CloudSaveManager.LastSyncTime)
        {
            finish();
            return;
        }

        Log.Info($"DownloadCloudSave()==> Save conflict: {_cloudTime}, wait for solution");
        Log.Info($"CloudSave Init() => Download CloudSave Success, conflict, lastTime: {_cloudTime}");
        chooseCloud(_cloudTime, Decide);
    }

    /// <summary>
    /// False means that error has already been called, so the caller only returns. Exceptions other
    /// than InvalidDataException pass on to the Try around OnLoaded.
    /// </summary>
    private bool TryUnpack(CloudSaveData data)
    {
        try
        {
            (_json, _cloudTime) = (CloudPayload.Unpack(data.Data), data.LastModifyTimeTick);
            Log.Info($"DownloadCloudSave()==> start try parse json: {_json}");
            return true;
        }
        catch (InvalidDataException failure)
        {
            error($"DownloadCloudSave()==> IO exception: {failure}, compressData length: {data.Data.Length}");
            return false;
        }
    }

    private void Decide(bool useCloud)
    {
        if (_isAnswered)
            return;

        _isAnswered = true;
        Log.Info($"CloudSave Init() => Download CloudSave Conflict, use cloud: {useCloud}");
        Try(useCloud ? RestoreAll : finish);
    }

    private void RestoreAll()
    {
        var payload = JsonNode.Parse(_json) as JsonObject ?? throw new JsonException("The payload is not an object.");
        Log.Info($"DownloadCloudSave() ==> appVerCode: {payload[CloudSaveManager.AppVersionCode]}");
        // Count visits the whole list, so one bad record does not keep the others from being
        // restored.
        var failures = records.Count(record => !TryRestore(record, payload));
        if (failures > 0)
            throw new JsonException($"{failures} of the records could not be restored.");

        // Reached only without failures: after a failed restore the old time stays, so the cloud
        // copy still counts as different.
        CloudSaveManager.LastSyncTime = _cloudTime;
        Mgr.Find<AnalyticsManager>()?.TriggerEvent(CloudSaveManager.CloudSaveLoadSuccessEvt);
        finish();
    }

    /// <summary>
    /// A null record, or one whose text is absent or empty in the payload, counts as restored and
    /// nothing is written; only an exception counts as a failure.
    /// </summary>
    private bool TryRestore(BaseSaveInfo? record, JsonObject payload)
    {
        if (record is null)
        {
            Log.Error($"DownloadCloudSave() ==> savable is NULL, lastTime : {_cloudTime}");
            return true;
        }

        var name = record.GetType().Name;
        if (payload[name]?.ToString() is not { Length: > 0 } text)
            return true;

        try
        {
            Log.Info($"key:{name} value:{text}");
            Mgr.SaveMgr.Restore(record, text);
            return true;
        }
        catch (Exception failure)
        {
            Log.Error($"DownloadCloudSave() ==> read json error: {failure}");
            return false;
        }
    }

    private void Try(Action step)
    {
        try
        {
            step();
        }
        catch (Exception failure)
        {
            error($"DownloadCloudSave() error, exception: {failure}");
        }
    }
}
