/*
 * Puts typed caches and one lock in front of a storage back-end that is chosen once, at
 * construction. A getter first looks in its cache under the read lock, and on a miss loads from
 * the back-end under the write lock and keeps the result. A setter writes to the back-end and then
 * to the cache under one write lock. Removing a key or setting a text aside also drops cached
 * values, since later reads would otherwise return them without asking the back-end.
 */
namespace Velmora;

/// <summary>One named key-value store with a read-through cache for each kind of value. Safe from any thread.</summary>
public sealed partial class Preferences
{
    private const string DamagedSuffix = ".damaged";

    private readonly IImpl _impl;
    private readonly Dictionary<string, string?> _stringCache = [];
    private readonly Dictionary<string, bool> _boolCache = [];
    private readonly Dictionary<string, long> _longCache = [];
    private readonly Dictionary<string, int> _intCache = [];
    private readonly Dictionary<string, double> _doubleCache = [];
    private readonly Dictionary<string, DateTime?> _dateTimeCache = [];
    /// <summary>
    /// The same six dictionaries without their value types, so that a key can be sought or dropped
    /// in all of them at once. A new cache has to be listed here too, or it would go on serving
    /// removed values.
    /// </summary>
    private readonly System.Collections.IDictionary[] _caches;
    /// <summary>
    /// Created without recursion support, so entering it again on a thread that already holds it
    /// throws. Code inside Reading or Writing must therefore use _impl and the caches, not the
    /// public getters and setters.
    /// </summary>
    private readonly ReaderWriterLockSlim _rwLock = new();

    public Preferences(string fileName)
    {
        _caches = [_stringCache, _boolCache, _longCache, _intCache, _doubleCache, _dateTimeCache];
        _impl = GetImplementation(fileName);
    }

    /// <summary>The native store where the platform has one, else a file in the data folder.</summary>
    public static IImpl GetImplementation(string fileName) =>
        World.Service<INativePreferencesBridge>() is { } bridge
            ? new AndroidPreferencesImpl(fileName, bridge)
            : new FilePreferencesImpl(fileName);

    public void Flush()
    {
        // Takes the write lock so that no setter is halfway through while the back-end flushes.
        using (Writing())
            _impl.Flush();
    }

    /// <summary>Also true for a key that has only been read with a default.</summary>
    public bool ContainsKey(string key)
    {
        using (Reading())
            return _caches.Any(cache => cache.Contains(key)) || _impl.ContainsKey(key);
    }

    public void RemoveKey(string key)
    {
        using (Writing())
        {
            _impl.RemoveKey(key);
            // One key may have been read as several kinds, so it is dropped from every cache.
            foreach (var cache in _caches)
                cache.Remove(key);
        }
    }

    public string? GetString(string key, string? defaultValue) =>
        GetValue(key, defaultValue, static (impl, k, v) => impl.GetString(k, v), _stringCache);

    public void SetString(string key, string? newValue) =>
        SetValue(key, newValue, static (impl, k, v) => impl.SetString(k, v), _stringCache);

    public bool GetBool(string key, bool defaultValue) =>
        GetValue(key, defaultValue, static (impl, k, v) => impl.GetBool(k, v), _boolCache);

    public void SetBool(string key, bool newValue) =>
        SetValue(key, newValue, static (impl, k, v) => impl.SetBool(k, v), _boolCache);

    public long GetLong(string key, long defaultValue) =>
        GetValue(key, defaultValue, static (impl, k, v) => impl.GetLong(k, v), _longCache);

    public void SetLong(string key, long newValue) =>
        SetValue(key, newValue, static (impl, k, v) => impl.SetLong(k, v), _longCache);

    public int GetInt(string key, int defaultValue) =>
        GetValue(key, defaultValue, static (impl, k, v) => impl.GetInt(k, v), _intCache);

    public void SetInt(string key, int newValue) =>
        SetValue(key, newValue, static (impl, k, v) => impl.SetInt(k, v), _intCache);

    public double GetDouble(string key, double defaultValue) =>
        GetValue(key, defaultValue, static (impl, k, v) => impl.GetDouble(k, v), _doubleCache);

    public void SetDouble(string key, double newValue) =>
        SetValue(key, newValue, static (impl, k, v) => impl.SetDouble(k, v), _doubleCache);

    /// <summary>A cached date comes back as it was cached, whatever <paramref name="convertToLocalTime"/> says.</summary>
    public DateTime? GetDateTime(string key, bool convertToLocalTime, DateTime? defaultValue = null)
    {
        using (Reading())
        {
            if (_dateTimeCache.TryGetValue(key, out var cached))
                return cached;
        }

        using (Writing())
        {
            // A missing key and a stored "no date" both give 0 here, so both lead to the default.
            var ticks = _impl.GetLong(key, 0);
            var value = ticks > 0 ? new DateTime(ticks, DateTimeKind.Utc) : defaultValue;
            // A null result is not cached, so a later call with a real default can still return
            // that default. A found date or a non-null default is cached below, after the
            // conversion.
            if (value is not { } date)
                return null;
            return _dateTimeCache[key] = convertToLocalTime ? date.ToLocalTime() : date;
        }
    }

    /// <summary>Stores the date's UTC ticks, and 0 for no date.</summary>
    public void SetDateTime(string key, DateTime? newValue) =>
        SetValue(key, newValue, static (impl, k, v) => impl.SetLong(k, v?.ToUniversalTime().Ticks ?? 0), _dateTimeCache);

    /// <summary>
    /// Asks the back-end and not the caches, which also hold defaults that were only read.
    /// </summary>
    public PreferencesKeys GetAllKeys() => _impl.GetAllKeys();

    /// <summary>
    /// Puts a text that its reader cannot use out of the way without deleting it. The key then reads as it did in the
    /// last good copy, if the back-end keeps one, and else as missing.
    /// </summary>
    internal void SetAside(string key, string reason)
    {
        using (Writing())
        {
            // The file back-end is given no key, because it sets aside the file as a whole. Other
            // back-ends lose only the one key.
            if (_impl is FilePreferencesImpl file)
            {
                file.SetAside(reason);
            }
            else
            {
                Log.Error($"The saved text \"{key}\" is unreadable and was set aside: {reason}");
                // The copy is written before the key is removed, so the text exists under at least
                // one key throughout. For the key "save" the copy's name is "save.damaged-"
                // followed by the ticks.
                _impl.SetString($"{key}{DamagedSuffix}-{Time.UtcDate.Ticks}", _impl.GetString(key, null));
                _impl.RemoveKey(key);
            }

            // Setting a file aside can change what any key reads as, so everything cached is
            // dropped, not just this key.
            foreach (var cache in _caches)
                cache.Clear();
        }
    }

    /// <summary>Whether this is a file that holds values, but no text under <paramref name="key"/>.</summary>
    internal bool IsFileWithout(string key) =>
        _impl is FilePreferencesImpl { IsEmpty: false } && _impl.GetString(key, null) is null;

    /// <summary>
    /// The default is cached like a stored value, and the first one wins: after GetInt("a", 1) on a
    /// missing key, GetInt("a", 2) also returns 1 until the key is set, removed or set aside.
    /// </summary>
    private T GetValue<T>(string key, T defaultValue, Func<IImpl, string, T, T> getFromImpl, Dictionary<string, T> cache)
    {
        using (Reading())
        {
            if (cache.TryGetValue(key, out var cached))
                return cached;
        }

        // Another thread may set the key between the two locks. The back-end is read only once the
        // write lock is held, so that newer value is the one returned and cached.
        using (Writing())
            return cache[key] = getFromImpl(_impl, key, defaultValue);
    }

    private void SetValue<T>(string key, T newValue, Action<IImpl, string, T> setToImpl, Dictionary<string, T> cache)
    {
        using (Writing())
        {
            // The back-end comes first: if it throws, the cache keeps its old value and does not
            // claim something that was not stored.
            setToImpl(_impl, key, newValue);
            cache[key] = newValue;
        }
    }

    private HeldLock Reading()
    {
        _rwLock.EnterReadLock();
        return new HeldLock(_rwLock);
    }

    private HeldLock Writing()
    {
        _rwLock.EnterWriteLock();
        return new HeldLock(_rwLock);
    }

    /// <summary>
    /// Being a ref struct, it cannot be stored on the heap, which ties the release to the scope and
    /// thread that entered the lock.
    /// </summary>
    private readonly ref struct HeldLock(ReaderWriterLockSlim held)
    {
        public void Dispose()
        {
            // IsWriteLockHeld speaks of the current thread only. Without recursion a thread holds
            // just one of the two modes, so this check is enough to pick the matching exit.
            if (held.IsWriteLockHeld)
                held.ExitWriteLock();
            else
                held.ExitReadLock();
        }
    }
}
