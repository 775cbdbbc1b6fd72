using System.Globalization;

namespace Velmora;

/// <summary>Typed values by key: the compiled-in defaults until the one fetch of a run is active, then the service's.</summary>
public partial class RemoteConfigManager(IReadOnlyDictionary<string, object> rcConfig) : IMgr
{
    public const string AdsAdUnitIdsRemoteKey = "ads_AdUnitIds";
    public const string AdsIntGapRemoteKey = "ads_IntGap";
    public const string AdsRvIntGapRemoteKey = "ads_RvIntGap";
    public const string AdsStartIntGapRemoteKey = "ads_StartIntGap";
    public const string AppEmailRemoteKey = "app_Email";
    public const string ComAdjustEventsRemoteKey = "com_AdjustEvents";
    public const string ComSingularEventsRemoteKey = "com_SingularEvents";
    public const string ComFacebookEventsRemoteKey = "com_FacebookEvents";
    public const string ComVersionIdRemoteKey = "com_VersionId";
    public const string AppAdRevenueThresholdEventsRemoteKey = "app_AdRevenueThresholdEvents";
    public const string AppPrivacyUrlRemoteKey = "app_PrivacyUrl";

    private const float FetchCheckGap = 0.5f;

    private readonly FirebaseRemoteConfigHandler _rcHandler = new();
    private readonly Dictionary<string, object> _defaults = new(rcConfig);
    private volatile bool _isFetch;
    private Action? _onFetchedCb;

    public void Init() => _rcHandler.Init(_defaults, OnFetched);

    public virtual bool IsInited() => true;

    public virtual bool CanSkip() => true;

    public virtual void OnAllFinishedInit() { }

    public void Dispose() { }

    public bool IsFetched() => _isFetch;

    /// <summary>Runs at once when the values are already active.</summary>
    public void AddOnFetchCallback(Action? callback)
    {
        if (_isFetch)
            callback?.Invoke();
        else
            _onFetchedCb += callback;
    }

    /// <summary>Completes when the values are active or the time is up, whichever comes first.</summary>
    public Task WaitForFetch(float timeoutSec) => SupportBehavior.WaitUntilAsync(IsFetched, timeoutSec, FetchCheckGap);

    public string GetStringValue(string key, string defaultValue) =>
        _isFetch ? _rcHandler.GetStringValue(key, defaultValue) : LocalText(key) ?? defaultValue;

    public float GetFloatValue(string key, float defaultValue) =>
        !_isFetch ? Local(key, defaultValue)
        : (float)_rcHandler.GetDoubleValue(key, defaultValue) is var value && float.IsFinite(value) ? value
        : defaultValue;

    public long GetLongValue(string key, long defaultValue) =>
        _isFetch ? _rcHandler.GetLongValue(key, defaultValue) : Local(key, defaultValue);

    public double GetDoubleValue(string key, double defaultValue) =>
        _isFetch ? _rcHandler.GetDoubleValue(key, defaultValue) : Local(key, defaultValue);

    public bool GetBoolValue(string key, bool defaultValue) =>
        _isFetch ? _rcHandler.GetBoolValue(key, defaultValue)
        : LocalText(key) is { } text ? text.ToLowerInvariant() is "1" or "true"
        : defaultValue;

    /// <summary>Like <see cref="GetStringValue"/>, but only for keys that have a compiled-in default.</summary>
    public string GetStringValueByPlatform(string key, string defaultValue) =>
        _defaults.ContainsKey(key) ? GetStringValue(key, defaultValue) : defaultValue;

    /// <summary>Like <see cref="GetFloatValue"/>, but only for keys that have a compiled-in default.</summary>
    public float GetFloatValueByPlatform(string key, float defaultValue) =>
        _defaults.ContainsKey(key) ? GetFloatValue(key, defaultValue) : defaultValue;

    // A default of another type than its reader's is a programming error, and fails the cast.
    private T Local<T>(string key, T defaultValue) => _defaults.TryGetValue(key, out var value) ? (T)value : defaultValue;

    private string? LocalText(string key) =>
        _defaults.TryGetValue(key, out var value) ? Convert.ToString(value, CultureInfo.InvariantCulture) : null;

    private void OnFetched(bool isFetched, bool actived)
    {
        _isFetch = isFetched;
        _onFetchedCb?.Invoke();
        EventManager.Trigger(new RemoteConfigFetchedEvent());
    }
}
