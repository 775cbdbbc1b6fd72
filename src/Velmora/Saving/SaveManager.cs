using System.Text.Json;

namespace Velmora;

/// <summary>The keys of the framework's small text records. Each is stored under its name.</summary>
public enum eRecord { None, Inited, HasNoAds, Language }

/// <summary>Loads and saves records. Each record type has a store of its own, which holds the record as one JSON text.</summary>
public class SaveManager : IMgr
{
    private const string MainDataKey = "MainData";
    private const string LegacyGenericPreferenceFileName = "T";
    private const string NothingStored = "{}";

    private readonly Dictionary<Type, Preferences> _preferences = [];
    private readonly Dictionary<Type, RecordJson.Writer> _writers = [];
    private RecordInfo? _recordInfo;

    public SaveManager() => JsonExtension.RegisterImporters();

    // Loaded on demand too, so that a record set before Init cannot replace the stored ones.
    private RecordInfo Records => _recordInfo ??= Load<RecordInfo>();

    public virtual void Init() => _recordInfo = Load<RecordInfo>();

    public virtual bool IsInited() => true;

    public bool CanSkip() => false;

    public virtual void Dispose() { }

    public virtual void OnAllFinishedInit() { }

    /// <summary>
    /// A new record from the stored text. Unreadable text is set aside in favour of the last good copy, else the defaults.
    /// A store that the disk will not give up ends the run, since playing on would overwrite it.
    /// </summary>
    public T Load<T>() where T : BaseSaveInfo, new()
    {
        try
        {
            var result = new T();
            result.Fill(ReadStored<T>());
            return result;
        }
        catch (Exception failure) when (FileUtils.IsDiskFailure(failure))
        {
            App.FailStartUp($"Your saved progress cannot be read, and was left as it is: {failure.Message}");
            throw;
        }
    }

    /// <summary>Writes all of <paramref name="data"/> to the store of <typeparamref name="T"/>, whatever its own type.</summary>
    public void Save<T>(T data) where T : BaseSaveInfo => Save(typeof(T), data);

    /// <summary>Makes a record, and the store of its own type, what a load of that saved text would give.</summary>
    /// <exception cref="JsonException">The text does not fit the record. Nothing has changed.</exception>
    public void Restore(BaseSaveInfo record, string text)
    {
        // Filled afresh, since filling the record itself would keep its old lists where the text has empty ones.
        var type = record.GetType();
        var restored = (BaseSaveInfo)Activator.CreateInstance(type)!;
        restored.Fill(RecordJson.Read(text, type));
        Save(type, restored);
        record.CopyFrom(restored);
    }

    public bool HasRecord(eRecord key) => Records.HasKey(key.ToString());

    public void SetRecord(eRecord key, string? value)
    {
        Records.SetKey(key.ToString(), value);
        Save(Records);
    }

    public void SetRecord(eRecord key, bool value) => SetRecord(key, value ? "1" : "0");

    public bool GetBoolRecord(eRecord key) => GetStringRecord(key) == "1";

    public string? GetStringRecord(eRecord key) => Records.GetKey(key.ToString());

    /// <summary>In memory only, until another record is set.</summary>
    public void DeleteKey(eRecord key) => Records.DeleteKey(key.ToString());

    /// <summary>Empties the stores opened so far. Records in memory stay, and a later save writes them back.</summary>
    public void DeleteAllData()
    {
        foreach (var store in _preferences.Values)
            store.SetString(MainDataKey, NothingStored);
    }

    private static string GetPreferenceFileName(Type type) => string.IsNullOrEmpty(type.FullName) ? type.Name : type.FullName;

    private static void MigrateLegacyGenericSlotIfNeeded(Preferences typedPreference)
    {
        if (typedPreference.ContainsKey(MainDataKey))
            return;

        var legacy = new Preferences(LegacyGenericPreferenceFileName);
        if (legacy.ContainsKey(MainDataKey))
            typedPreference.SetString(MainDataKey, legacy.GetString(MainDataKey, NothingStored));
    }

    private void Save(Type type, BaseSaveInfo data)
    {
        if (!_writers.TryGetValue(type, out var writer))
            _writers[type] = writer = new RecordJson.Writer();
        GetPreferences(type).SetString(MainDataKey, writer.Write(data));
    }

    private Preferences GetPreferences(Type type)
    {
        if (_preferences.TryGetValue(type, out var store))
            return store;

        store = new Preferences(GetPreferenceFileName(type));
        MigrateLegacyGenericSlotIfNeeded(store);
        return _preferences[type] = store;
    }

    // Every round of the loop uses up one stored copy, and a store without any reads as the defaults.
    private T ReadStored<T>() where T : BaseSaveInfo, new()
    {
        var store = GetPreferences(typeof(T));
        while (true)
        {
            try
            {
                if (store.IsFileWithout(MainDataKey))
                    throw new JsonException($"It has no \"{MainDataKey}\".");
                if (store.GetString(MainDataKey, NothingStored) is { } text and not NothingStored)
                    return RecordJson.Read<T>(text);

                var defaults = new T();
                defaults.InitDefault();
                return defaults;
            }
            catch (JsonException damage)
            {
                store.SetAside(MainDataKey, damage.Message);
            }
        }
    }
}
