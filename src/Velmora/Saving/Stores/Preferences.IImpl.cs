namespace Velmora;

public sealed partial class Preferences
{
    /// <summary>A storage back-end. A value that was set must survive the end of the process without a flush.</summary>
    public interface IImpl
    {
        void Flush();
        bool ContainsKey(string key);
        void RemoveKey(string key);
        string? GetString(string key, string? defaultValue);
        void SetString(string key, string? newValue);
        bool GetBool(string key, bool defaultValue);
        void SetBool(string key, bool newValue);
        long GetLong(string key, long defaultValue);
        void SetLong(string key, long newValue);
        int GetInt(string key, int defaultValue);
        void SetInt(string key, int newValue);
        double GetDouble(string key, double defaultValue);
        void SetDouble(string key, double newValue);
        PreferencesKeys GetAllKeys();
    }

    /// <summary>The keys of a store, by the kind of their values.</summary>
    public sealed record PreferencesKeys(
        IReadOnlyList<string> StringKeys,
        IReadOnlyList<string> IntKeys,
        IReadOnlyList<string> LongKeys,
        IReadOnlyList<string> DoubleKeys,
        IReadOnlyList<string> BoolKeys)
    {
        public PreferencesKeys() : this([], [], [], [], []) { }
    }
}
