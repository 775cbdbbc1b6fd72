/*
 * Starts the attribution SDK behind the sink. InitAnalytics stores the credentials and has to run
 * before PostInitializeSdk, which refreshes the device ids, configures the scene component, starts
 * the SDK and waits for it to become ready before flushing the queue. Setting _sdkStarted moves
 * TriggerEvent from queueing to sending, so its place in that order decides which events wait.
 */
namespace Velmora;

public partial class SingularHandler
{
    private const float DeviceIdWaitSeconds = 3;
    private const float ReadyWaitSeconds = 15;

    private string _apiKey = "";
    private string _apiSecret = "";

    public override void InitAnalytics(string? appId, string? channelId) =>
        (_apiKey, _apiSecret, _sdkStarted) = (appId ?? "", channelId ?? "", false);

    /// <summary>Returns at once; a step that fails is logged and the start goes on.</summary>
    public async void PostInitializeSdk()
    {
        if (_sdkStarted)
            return;

        try
        {
            await DeviceIds.RefreshAsync(DeviceIdWaitSeconds);
        }
        catch (Exception failure)
        {
            Log.Warning($"SingularHandler PostInitializeSdk DeviceIds.RefreshAsync: {failure.Message}");
        }

        StartSdk();
        // Set even when StartSdk has logged a failure. From here new events bypass the queue, and
        // Send drops them until the SDK reports itself initialised.
        _sdkStarted = true;
        await WaitForSdkReadyThenFlush();
    }

    private void StartSdk()
    {
        try
        {
            EnsureSingularRuntimeInstance();
            Sdk.Start();
            if (DeviceIds.UserId is { Length: > 0 } userId)
                Sdk.SetCustomUserId(userId);
        }
        catch (Exception failure)
        {
            Log.Warning($"SingularHandler PostInitializeSdk init: {failure.Message}");
        }
    }

    private void EnsureSingularRuntimeInstance()
    {
        var found = World.Current.Scenes.Find<AttributionSdkCom>();
        var account = found ?? new AttributionSdkCom();
        // A blank credential leaves the component's own value in place, so keys set on an object
        // in the scene survive empty arguments to InitAnalytics.
        account.apiKey = string.IsNullOrWhiteSpace(_apiKey) ? account.apiKey : _apiKey;
        account.apiSecret = string.IsNullOrWhiteSpace(_apiSecret) ? account.apiSecret : _apiSecret;
        (account.startsOnCreation, account.logsVerbosely) = (false, World.Current.IsDevelopmentRun);

        if (string.IsNullOrWhiteSpace(account.apiKey) || string.IsNullOrWhiteSpace(account.apiSecret))
        {
            Log.Warning(found is null
                ? "[SingularHandler] No attribution object is in the scene and the credentials are empty, so none is created."
                : "[SingularHandler] The attribution credentials are blank: the start will fail and all events will be dropped.");
        }
        else if (found is null)
        {
            // Added only once its fields are filled in; a component that was found is already in a
            // scene.
            World.Current.Scenes.Persistent.Add(new SceneObject(nameof(AttributionSdkCom)).With(account));
        }
    }

    private async Task WaitForSdkReadyThenFlush()
    {
        // A timeout does not keep the queue: the flush still runs, and Send logs and drops each
        // event if the SDK is not initialised by then.
        if (!await SupportBehavior.WaitUntilAsync(() => Sdk.IsInitialized, ReadyWaitSeconds))
            Log.Warning($"[SingularHandler] Not initialised after 15 seconds; flushing {_pendingEvents.Count} events anyway.");
        FlushPendingEvents();
    }
}
