using System.Globalization;

namespace Velmora;

/// <summary>
/// Runs the one fetch of a run and reads the service afterwards. A value that does not convert gives the caller's default.
/// </summary>
public sealed class FirebaseRemoteConfigHandler
{
    public volatile bool fetched;

    private Action<bool, bool>? _onFetched;

    private static IRemoteConfigService Service => IRemoteConfigService.Current;

    /// <param name="fetchedCb">Is told "fetched" and "activated" on the main thread, even when a step failed.</param>
    public void Init(IReadOnlyDictionary<string, object> defaults, Action<bool, bool> fetchedCb) =>
        FirebaseInstance.Init(_ => SetDefault(defaults, () => Fetch(fetchedCb)));

    public void SetDefault(IReadOnlyDictionary<string, object> defaults, Action next) =>
        Service.SetDefaultsAsync(defaults).WhenDone(_ => next());

    public void Fetch(Action<bool, bool> fetchedCb)
    {
        _onFetched = fetchedCb;
        Service.FetchAsync(TimeSpan.Zero).WhenDone(_ => Service.ActivateAsync().WhenDone(_ =>
        {
            Log.Info("Task Complete");
            fetched = true;
            MainLoop.Post(() => SupportBehavior.AddCallbackAfter(0, OnFetched));
        }));
    }

    public bool ContainsKey(string key) => Service.Read(key) is not null;

    public string GetStringValue(string key, string defaultValue) => Service.Read(key) ?? defaultValue;

    public long GetLongValue(string key, long defaultValue) => Number(key, NumberStyles.Integer, defaultValue);

    public double GetDoubleValue(string key, double defaultValue) => Number(key, NumberStyles.Float, defaultValue);

    public bool GetBoolValue(string key, bool defaultValue) => Service.Read(key)?.Trim().ToLowerInvariant() switch
    {
        "1" or "true" => true,
        "0" or "false" => false,
        _ => defaultValue,
    };

    private static T Number<T>(string key, NumberStyles style, T defaultValue) where T : INumberBase<T> =>
        T.TryParse(Service.Read(key), style, CultureInfo.InvariantCulture, out var n) && T.IsFinite(n) ? n : defaultValue;

    private void OnFetched() => _onFetched?.Invoke(fetched, true);
}
