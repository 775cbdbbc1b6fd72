/*
 * Reaches a phone's preferences library through handles that a host-supplied bridge creates. The
 * typed getters and setters go through Get and Set, which end in Call, where the application
 * context is put before the other arguments. Two handles, the library object and the context, live
 * as long as the instance and are released by its finalizer. GetAllKeys alone has to decode its
 * answer, which arrives as JSON text.
 */
using System.Text.Json.Nodes;

namespace Velmora;

/// <summary>The way into a phone's runtime. Only a phone host provides one.</summary>
public interface INativePreferencesBridge
{
    INativeObject Create(string className, string fileName);

    INativeObject GetApplicationContext();
}

/// <summary>A handle on an object of the phone's runtime. The arguments' types choose among a method's overloads.</summary>
public interface INativeObject : IDisposable
{
    object? Call(string method, params object?[] arguments);
}

/// <summary>Forwards every operation, unchanged, to the phone's native preferences library.</summary>
public sealed class AndroidPreferencesImpl(string fileName, INativePreferencesBridge bridge) : Preferences.IImpl
{
    private const string NativeClass = "SarnPreferences.Platform.Android.NativePreferences";

    private readonly INativeObject _nativePreferences = bridge.Create(NativeClass, fileName);
    private readonly INativeObject _context = bridge.GetApplicationContext();

    // A finalizer also runs for an object whose construction failed half way.
    ~AndroidPreferencesImpl()
    {
        _nativePreferences?.Dispose();
        _context?.Dispose();
    }

    public void Flush() => Call("flush");

    /// <summary>
    /// The answer must be a boxed bool; null or another type fails here.
    /// </summary>
    public bool ContainsKey(string key) => (bool)Call("containsKey", key)!;

    public void RemoveKey(string key) => Call("removeKey", key);

    public string? GetString(string key, string? defaultValue) => Get(key, defaultValue);

    public void SetString(string key, string? newValue) => Set(key, newValue);

    public bool GetBool(string key, bool defaultValue) => Get(key, defaultValue);

    public void SetBool(string key, bool newValue) => Set(key, newValue);

    public long GetLong(string key, long defaultValue) => Get(key, defaultValue);

    public void SetLong(string key, long newValue) => Set(key, newValue);

    /// <summary>
    /// The int default selects the int overload, and the answer must be a boxed int, since a boxed
    /// long does not unbox to int.
    /// </summary>
    public int GetInt(string key, int defaultValue) => Get(key, defaultValue);

    public void SetInt(string key, int newValue) => Set(key, newValue);

    public double GetDouble(string key, double defaultValue) => Get(key, defaultValue);

    public void SetDouble(string key, double newValue) => Set(key, newValue);

    public Preferences.PreferencesKeys GetAllKeys()
    {
        var lists = JsonNode.Parse((string)Call("getAllKeys")!)!;
        // The lists are passed by position, so their order must match the parameters of
        // PreferencesKeys.
        return new(GetKeys("stringKeys"), GetKeys("intKeys"), GetKeys("longKeys"), GetKeys("doubleKeys"), GetKeys("boolKeys"));

        // A list that comes back as null counts as empty.
        List<string> GetKeys(string member) => [.. lists.GetJsonArray(member)?.Select(key => $"{key}") ?? []];
    }

    /// <summary>
    /// The default does double duty: it is the fallback value, and its runtime type tells the
    /// bridge which overload to call.
    /// </summary>
    private T Get<T>(string key, T defaultValue) => (T)Call("getValue", key, defaultValue)!;

    private void Set(string key, object? newValue) => Call("setValue", key, newValue);

    /// <summary>
    /// GetInt("runs", 0) arrives here as "getValue" with "runs" and 0, and goes out with the
    /// context, "runs" and 0.
    /// </summary>
    private object? Call(string method, params object?[] arguments) => _nativePreferences.Call(method, [_context, .. arguments]);
}
