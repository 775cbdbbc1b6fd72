using System.Text.Json;
using System.Text.Json.Nodes;

namespace Velmora;

/// <summary>Asks the player about a cloud copy that differs from the device's save.</summary>
/// <param name="useCloud">
/// Is told true to take the cloud's copy. That is the opposite of the answer of <see cref="S0.OnCloudSaveConflict"/>.
/// </param>
public delegate void CloudChoice(long cloudTime, Action<bool> useCloud);

public sealed partial class CloudSaveManager
{
    private bool _isInitialized;
    private CloudCopy _cloudCopy;

    /// <summary>Whether an upload may replace a cloud copy that this device did not write.</summary>
    private enum CloudCopy
    {
        Settled,

        /// <summary>It is on its way, or the player has yet to choose: nothing may replace it.</summary>
        InQuestion,

        /// <summary>It could not be fetched or restored, and may be all the progress there is: only a manual save may.</summary>
        Unread,
    }

    /// <summary>The start-up download. Whatever happens, <paramref name="finish"/> is called once, after any choice.</summary>
    public void LoadFromCloudOrGoOn(Action? finish, CloudChoice chooseCloud)
    {
        if (Adapter is not { } adapter)
        {
            Log.Warning($"CloudSave: Unsupported platform {App.PlatformName}");
            GoOn();
            return;
        }

        try
        {
            _cloudCopy = CloudCopy.InQuestion;
            SupportBehavior.RemoveCallback(AutoSave);
            Log.Info("CloudSave Login() ===> Start");
            Log.Info($"CloudSave Init() => Login Success, Start Download CloudSave Count: {Records.Count}");
            new CloudDownload(Records, chooseCloud, () => End(CloudCopy.Settled), Fail).Start(adapter);
        }
        catch (Exception failure)
        {
            Log.Error($"CloudSave Init() throw Exception: {failure}");
            End(CloudCopy.Unread);
        }

        void Fail(string reason)
        {
            Log.Error($"CloudSave Init() => Download CloudSave Error: {reason}");
            End(CloudCopy.Unread);
        }

        void End(CloudCopy outcome)
        {
            _cloudCopy = outcome;
            var interval = _cloudSaveConfig.AutoSaveIntervalSecond;
            Log.Info(FormattableString.Invariant($"CloudSave Init() => Login Success, StartAutoSaveInterval, interval: {interval}"));
            StartAutoSaveInterval();
            GoOn();
        }

        void GoOn()
        {
            if (_isInitialized)
                return;
            _isInitialized = true;
            Guarded.Run(finish);
        }
    }

    /// <summary>One fetch of the cloud copy, the player's choice, and the restore. It ends in finish or in error.</summary>
    private sealed class CloudDownload(List<BaseSaveInfo?> records, CloudChoice chooseCloud, Action finish, Action<string> error)
    {
        private string _json = "";
        private long _cloudTime;
        private bool _isAnswered;

        public void Start(ICloudServiceAdapter adapter)
        {
            if (records.Count == 0)
            {
                Log.Error("DownloadCloudSave() ==> savable is NULL");
                finish();
                return;
            }

            Log.Info($"DownloadCloudSave()==> start load: {records.Count}");
            adapter.LoadFromCloud(MainDataName, data => Try(() => OnLoaded(data)), error);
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

            if (_cloudTime == LastSyncTime)
            {
                finish();
                return;
            }

            Log.Info($"DownloadCloudSave()==> Save conflict: {_cloudTime}, wait for solution");
            Log.Info($"CloudSave Init() => Download CloudSave Success, conflict, lastTime: {_cloudTime}");
            chooseCloud(_cloudTime, Decide);
        }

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
            Log.Info($"DownloadCloudSave() ==> appVerCode: {payload[AppVersionCode]}");
            var failures = records.Count(record => !TryRestore(record, payload));
            if (failures > 0)
                throw new JsonException($"{failures} of the records could not be restored.");

            LastSyncTime = _cloudTime;
            Mgr.Find<AnalyticsManager>()?.TriggerEvent(CloudSaveLoadSuccessEvt);
            finish();
        }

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
}
