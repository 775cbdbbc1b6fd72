/*
 * Uploads the records as one compressed JSON payload, on a timer or through ManualSave. Both ways
 * meet in UploadCloudSave, which asks the service for its stored time; OnCloudTime compares that
 * with LastSyncTime and decides whether Write may go ahead. OnWritten keeps the service's new
 * time, so that the next comparison can match. The start-up download sets _cloudCopy, which can
 * hold back both the timer and an overwrite.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Velmora;

public sealed partial class CloudSaveManager
{
    private const long NotYetStored = -1;

    /// <summary>Uploads now, however recent the last upload.</summary>
    public void ManualSave()
    {
        if (Adapter is not null)
            UploadCloudSave(isManual: true);
    }

    private static void ReportUploadError(string reason) => Log.Error($"CloudSave AutoSave() Error: {reason}");

    private static void RefuseUpload(string reason)
    {
        Log.Error(reason);
        ReportUploadError(reason);
    }

    /// <summary>
    /// The adapter may answer after UploadCloudSave has returned, beyond its try block, so
    /// OnCloudTime gets a wrapper of its own.
    /// </summary>
    private static void TryUploadStep(Action step)
    {
        try
        {
            step();
        }
        catch (Exception failure)
        {
            ReportUploadError($"UploadCloudSave() error, exception: {failure}");
        }
    }

    private void StartAutoSaveInterval()
    {
        if (Adapter is null)
        {
            Log.Error($"CloudSave StartAutoSaveInterval() {UnsupportedPlatform}");
            return;
        }

        SupportBehavior.RemoveCallback(AutoSave);
        // No timer is set while the start-up download is undecided; its end records the outcome
        // first and then calls this method again.
        if (_cloudCopy != CloudCopy.InQuestion)
            SupportBehavior.AddCallbackAfter(_cloudSaveConfig.AutoSaveIntervalSecond, AutoSave);
    }

    private void AutoSave()
    {
        UploadCloudSave(isManual: false);
        StartAutoSaveInterval();
    }

    private void UploadCloudSave(bool isManual) => TryUploadStep(() =>
    {
        // With an interval of 300, an automatic upload 299 seconds after the last synchronisation
        // is refused and one at 300 goes on. A LastSyncTime of 0 is the year 1, so a first upload
        // is not held back.
        if (Adapter is not { } adapter)
            RefuseUpload($"UploadCloudSave() {UnsupportedPlatform}");
        else if (Records.Count == 0)
            RefuseUpload("UploadCloudSave() ==> cloudSavableList is NULL");
        else if (!isManual && (Time.UtcDate - new DateTime(LastSyncTime)).TotalSeconds < _cloudSaveConfig.AutoSaveIntervalSecond)
            ReportUploadError("UploadCloudSave() ==> The time interval from the last save is too short");
        else
            adapter.GetLastSavedTime(
                MainDataName, time => TryUploadStep(() => OnCloudTime(adapter, time, isManual)), ReportUploadError);
    });

    private void OnCloudTime(ICloudServiceAdapter adapter, long cloudTime, bool isManual)
    {
        if (cloudTime == LastSyncTime)
        {
            Write(adapter);
            return;
        }

        // Reached only when the times differ. Unread lets a manual save through but not the
        // timer's; Settled follows the constant, which is true.
        var overwrites = _cloudCopy switch
        {
            CloudCopy.InQuestion => false,
            CloudCopy.Unread => isManual,
            _ => OverwriteCloudWhenConflict,
        };
        if (overwrites)
            Write(adapter);
        Log.Warning($"CloudSave AutoSave() Conflict: {overwrites} t: {cloudTime}");
    }

    private void Write(ICloudServiceAdapter adapter)
    {
        var json = BuildPayload();
        Log.Info($"UploadCloudSave() Last saved: {json}");
        var packed = CloudPayload.Pack(json);
        Log.Info($"UploadCloudSave() Last saved compressedBytes : {packed.Length} bytes");
        adapter.SaveToCloud(MainDataName, new CloudSaveData(packed, NotYetStored), OnWritten, ReportUploadError);
    }

    private void OnWritten(CloudSaveData written)
    {
        // InQuestion stays as it is, because a write that was already under way does not answer
        // the player's choice.
        if (_cloudCopy == CloudCopy.Unread)
            _cloudCopy = CloudCopy.Settled;
        LastSyncTime = written.LastModifyTimeTick;
        Log.Info("CloudSave AutoSave() Success");
        Log.Info($"UploadCloudSave() ==> Save success, lastTime: {written.LastModifyTimeTick}");
    }

    /// <summary>An object with each record's saved text, as a string, under the name of its type.</summary>
    private string BuildPayload()
    {
        var payload = new JsonObject();
        // Records of the same type share a key, so the later one replaces the earlier.
        foreach (var record in Records)
        {
            if (record is null)
                Log.Error("UploadCloudSave() ==> savable is NULL");
            else
                payload[record.GetType().Name] = RecordJson.Write(record);
        }
        payload[AppVersionCode] = App.Version;
        return payload.ToJsonString(new JsonSerializerOptions { Encoder = RecordJson.Encoder });
    }
}
