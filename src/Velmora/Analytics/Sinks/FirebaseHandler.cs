/*
 * InitAnalytics asks FirebaseInstance and posts the answer to the main loop, where OnAnswered sets
 * _available, applies the user id and sends the events that waited. From then on TriggerEvent
 * posts to Send, which logs the event, leaves out null values and converts the rest to the types
 * the service takes.
 */
namespace Velmora;

/// <summary>
/// The sink over the analytics and crash-report service. Until that is available, events wait and the rest is dropped.
/// </summary>
public sealed class FirebaseHandler : BaseAnalytics
{
    private const string Label = "Firebase";

    /// <summary>
    /// There is no lock: the manager's calls and the check's answer both come through
    /// MainLoop.Post.
    /// </summary>
    private readonly List<(string Name, EventParams? Parameters)> _pendingEvents = [];
    private bool _available;
    private bool _userContextApplied;

    private static IAnalyticsSdk Sdk => IAnalyticsSdk.Current;

    /// <summary>
    /// The check may end on another thread, so its answer is posted before it touches the fields.
    /// </summary>
    public override void InitAnalytics(string? appId, string? channelId) =>
        FirebaseInstance.Init(isAvailable => MainLoop.Post(() => OnAnswered(isAvailable)));

    public override bool IsInited() => _available;

    public override void TriggerEvent(string eventName) => TriggerEvent(eventName, null);

    public override void TriggerEvent(string eventName, EventParams? paramDic)
    {
        if (_available)
            MainLoop.Post(() => Send(eventName, paramDic));
        else
            _pendingEvents.Add((eventName, paramDic));
    }

    public override void SetUserProperty(string? key, object? value)
    {
        // Unlike events, properties are not kept for later. A null value is sent as empty text.
        if (_available && !string.IsNullOrEmpty(key))
            MainLoop.Post(() => Sdk.SetUserProperty(key, TextOf(value) ?? ""));
    }

    public override void SendAdIlrd(double amount, string? currency, string? mediation, string? network, string? adScene,
        string? adType, string? adUnitId, string? adPlacementId, string? countryCode)
    {
        // Comparing with false lets a null hook through: the call then gives null, which is not
        // false.
        if (!_available || AnalyticsManager.ShouldReportFirebaseAdIlrd?.Invoke(mediation, network) == false)
            return;

        // The unit name is the scene when there is one, else the ad unit's id; placement and
        // country are not sent.
        MainLoop.Post(() => Sdk.LogEvent("ad_impression",
            BuildParameter("ad_platform", mediation),
            BuildParameter("ad_source", network),
            BuildParameter("ad_format", adType),
            BuildParameter("ad_unit_name", string.IsNullOrEmpty(adScene) ? adUnitId : adScene),
            BuildParameter("value", amount),
            BuildParameter("currency", CurrencyOrDefault(currency))));
    }

    public override void LogException(Exception ex) => MainLoop.Post(() => Sdk.ReportException(ex));

    private void OnAnswered(bool isAvailable)
    {
        _available = isAvailable;
        if (!isAvailable)
            return;

        Log.Info("[FirebaseHandler] The analytics service is initialised.");
        // The user id is set before the waiting events go out, so that it is in place when they
        // are logged.
        ApplyUserContext();
        // These are sent directly and in order of arrival. Since _available is already true, an
        // event triggered meanwhile is posted and does not change the list during the loop.
        foreach (var (name, parameters) in _pendingEvents)
            Send(name, parameters);
        _pendingEvents.Clear();
    }

    private void ApplyUserContext()
    {
        if (_userContextApplied)
            return;

        // There is one attempt, so DeviceIds needs to have an id by the time the check answers.
        _userContextApplied = true;
        if (DeviceIds.UserId is not { Length: > 0 } userId)
            return;

        // A failure here is only logged, so the waiting events are still sent.
        try
        {
            Sdk.SetUserId(userId);
            Sdk.SetCrashUserId(userId);
        }
        catch (Exception failure)
        {
            Log.Warning($"[FirebaseHandler] The user id could not be set: {failure.Message}");
        }
    }

    private static void Send(string name, EventParams? parameters)
    {
        LogAnalyticsSdkDispatch(Label, name, parameters);
        // BuildParameter would turn null into empty text, so null entries are removed beforehand.
        var present = (parameters ?? []).Where(entry => entry.Value is not null);
        try
        {
            Sdk.LogEvent(name, [.. present.Select(entry => BuildParameter(entry.Key, entry.Value))]);
        }
        catch (Exception failure) when (parameters is not null)
        {
            Log.Error($"FirebaseHandler TriggerEvent error:{failure.Message}");
        }
    }

    /// <summary>
    /// An int 3 becomes the long 3, true becomes 1, and a float becomes a double. Any other type
    /// goes out as invariant text, so a decimal 1.5 is sent as "1.5" and not as a number.
    /// </summary>
    private static SdkParameter BuildParameter(string key, object? value) => new(key, value switch
    {
        int number => (long)number,
        float number => (double)number,
        bool flag => flag ? 1L : 0L,
        long or double => value,
        _ => TextOf(value) ?? "",
    });
}
