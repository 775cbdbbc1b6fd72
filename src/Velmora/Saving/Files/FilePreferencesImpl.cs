using System.Text.Json;

namespace Velmora;

/// <summary>
/// The desktop back-end: one file, <c>&lt;store name&gt;.json</c>, in the data folder, rewritten whenever a value changes.
/// A write that fails is tried again at the next save. A file that cannot be read is a failure of the constructor: taken
/// for an empty store, it would be overwritten.
/// </summary>
public sealed class FilePreferencesImpl : Preferences.IImpl
{
    private readonly SaveFolder _folder = SaveFolder.Current;
    private readonly SaveFile _file;
    private OrderedDictionary<string, object> _values;

    public FilePreferencesImpl(string fileName)
    {
        _file = _folder.Open(fileName);
        _folder.WritePending();
        lock (_folder.Gate)
        {
            _values = ReadNewestGoodCopy();
            _file.CheckBackup();
        }
    }

    internal bool IsEmpty => _values.Count == 0;

    public void Flush() => _folder.WritePending();

    public bool ContainsKey(string key) => Get<object?>(key, null) is not null;

    public void RemoveKey(string key) => Set(key, null);

    public string? GetString(string key, string? defaultValue) => Get(key, defaultValue);

    /// <summary>Setting no text removes the key.</summary>
    public void SetString(string key, string? newValue) => Set(key, newValue);

    public bool GetBool(string key, bool defaultValue) => Get(key, defaultValue);

    public void SetBool(string key, bool newValue) => Set(key, newValue);

    public long GetLong(string key, long defaultValue) => Get(key, defaultValue);

    public void SetLong(string key, long newValue) => Set(key, newValue);

    public int GetInt(string key, int defaultValue) => Get(key, defaultValue);

    public void SetInt(string key, int newValue) => Set(key, newValue);

    public double GetDouble(string key, double defaultValue) => Get(key, defaultValue);

    public void SetDouble(string key, double newValue) => Set(key, newValue);

    public Preferences.PreferencesKeys GetAllKeys()
    {
        lock (_folder.Gate)
            return new(KeysOf<string>(), KeysOf<int>(), KeysOf<long>(), KeysOf<double>(), KeysOf<bool>());
    }

    public void Clear()
    {
        lock (_folder.Gate)
        {
            _values.Clear();
            _folder.Enqueue(_file, StoreFormat.Write(_values));
            _folder.WritePending();
        }
    }

    /// <summary>Gives up on the present contents, which are kept under another name, and goes back to the copy before.</summary>
    internal void SetAside(string reason)
    {
        lock (_folder.Gate)
        {
            _folder.Cancel(_file);
            _file.SetAside(reason);
            _values = ReadNewestGoodCopy();
        }
    }

    private OrderedDictionary<string, object> ReadNewestGoodCopy()
    {
        while (_file.Read() is { } bytes)
        {
            try
            {
                return StoreFormat.Read(bytes);
            }
            catch (JsonException damage)
            {
                _file.SetAside(damage.Message);
            }
        }

        return [];
    }

    private List<string> KeysOf<T>() => [.. _values.Where(pair => pair.Value is T).Select(pair => pair.Key)];

    private T Get<T>(string key, T defaultValue)
    {
        lock (_folder.Gate)
            return _values.GetValueOrDefault(key) is T value ? value : defaultValue;
    }

    private void Set(string key, object? value)
    {
        lock (_folder.Gate)
        {
            if (!Equals(_values.GetValueOrDefault(key), value))
            {
                if (value is null)
                    _values.Remove(key);
                else
                    _values[key] = value;
                _folder.Enqueue(_file, StoreFormat.Write(_values));
            }

            _folder.WritePending();
        }
    }
}
