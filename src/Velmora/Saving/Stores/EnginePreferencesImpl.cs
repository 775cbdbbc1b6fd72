/*
 * Keeps one named store's values inside the shared DeviceStore, where each key is stored under
 * this store's prefix. Texts and ints pass straight through to the shared store. Bools travel as
 * ints, while longs and doubles travel as invariant text through SetString and are read back by
 * Parse.
 */
using System.Globalization;

namespace Velmora;

/// <summary>A back-end that shares the <see cref="DeviceStore"/> with others, by putting its name before its keys.</summary>
public sealed class EnginePreferencesImpl(string fileName) : Preferences.IImpl
{
    private const string Separator = "_";

    /// <summary>
    /// The name "slot" turns the key "gold" into "slot_gold". With a null or empty name, keys go
    /// into the shared store unchanged.
    /// </summary>
    private readonly string _prefix = string.IsNullOrEmpty(fileName) ? "" : fileName + Separator;

    public void Flush() { }

    public bool ContainsKey(string key) => DeviceStore.Current.ContainsKey(_prefix + key);

    public void RemoveKey(string key) => DeviceStore.Current.RemoveKey(_prefix + key);

    public string? GetString(string key, string? defaultValue) => DeviceStore.Current.GetString(_prefix + key, defaultValue);

    public void SetString(string key, string? newValue) => DeviceStore.Current.SetString(_prefix + key, newValue);

    /// <summary>
    /// Only a stored 1 reads as true. The default is turned into 1 or 0 first, so a missing key
    /// still gives the caller's default.
    /// </summary>
    public bool GetBool(string key, bool defaultValue) => GetInt(key, defaultValue ? 1 : 0) == 1;

    public void SetBool(string key, bool newValue) => SetInt(key, newValue ? 1 : 0);

    public long GetLong(string key, long defaultValue) => Parse(key, NumberStyles.Integer, defaultValue);

    public void SetLong(string key, long newValue) => SetString(key, newValue.ToString(CultureInfo.InvariantCulture));

    public int GetInt(string key, int defaultValue) => DeviceStore.Current.GetInt(_prefix + key, defaultValue);

    public void SetInt(string key, int newValue) => DeviceStore.Current.SetInt(_prefix + key, newValue);

    public double GetDouble(string key, double defaultValue) => Parse(key, NumberStyles.Any, defaultValue);

    public void SetDouble(string key, double newValue) => SetString(key, newValue.ToString(CultureInfo.InvariantCulture));

    /// <summary>Always empty: a shared store cannot tell whose keys are whose.</summary>
    public Preferences.PreferencesKeys GetAllKeys() => new();

    /// <summary>
    /// A missing key gives a null text, which TryParse rejects just as it does a malformed or
    /// out-of-range number, so both end in the default. The culture must match the one the setters
    /// write with.
    /// </summary>
    private T Parse<T>(string key, NumberStyles style, T defaultValue) where T : INumberBase<T> =>
        T.TryParse(GetString(key, null), style, CultureInfo.InvariantCulture, out var value) ? value : defaultValue;
}
