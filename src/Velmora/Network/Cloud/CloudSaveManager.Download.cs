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
        if (!IsSupportedPlatform())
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
            DownloadCloudSave(chooseCloud, () => End(CloudCopy.Settled), Fail);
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
            var interval = _cloudSaveConfig.AutoSaveIntervalSecond.ParseToString();
            Log.Info($"CloudSave Init() => Login Success, StartAutoSaveInterval, interval: {interval}");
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

    private void DownloadCloudSave(CloudChoice chooseCloud, Action finish, Action<string> error)
    {
        if (Adapter is not { } adapter)
        {
            Log.Error($"DownloadCloudSave() {UnsupportedPlatform}");
            error($"DownloadCloudSave {UnsupportedPlatform}");
        }
        else if (Records.Count == 0)
        {
            Log.Error("DownloadCloudSave() ==> savable is NULL");
            finish();
        }
        else
        {
            new CloudDownload(Records, chooseCloud, finish, error).Start(adapter);
        }
    }
}
