/*
 * Tests the key-value stores: Preferences on a file or behind a native bridge, the prefixed
 * EnginePreferencesImpl, the flat JSON converter and the object helper. Values are usually read
 * back through a second instance with the same name, so that they come from storage and not from
 * the memory of the first. `NativeStore` stands in for the phone's store and logs each call.
 */
namespace Velmora.Tests.Saving;

public class PreferencesTests
{
    [Fact]
    public void Every_kind_of_value_survives_a_restart_as_its_own_kind()
    {
        using var stage = new Stage();
        var date = new DateTime(2031, 2, 3, 4, 5, 6, DateTimeKind.Utc);
        var store = new Preferences("Kinds");
        store.SetString("s", "text");
        store.SetBool("b", true);
        store.SetInt("i", -1);
        store.SetLong("l", 2);
        store.SetDouble("d", 3);
        // JSON has no number for NaN, so it needs a form of its own in the file.
        store.SetDouble("nan", double.NaN);
        store.SetDateTime("date", date);
        // A null date is stored as a value: its key is listed below and it reads back as null.
        store.SetDateTime("never", null);
        store.SetInt("gone", 1);
        store.RemoveKey("gone");

        store = new Preferences("Kinds");

        Assert.Equal(("text", true, -1), (store.GetString("s", null), store.GetBool("b", false), store.GetInt("i", 0)));
        Assert.Equal((2, 3, double.NaN), (store.GetLong("l", 0), store.GetDouble("d", 0), store.GetDouble("nan", 0)));
        Assert.Equal((date, null), (store.GetDateTime("date", false), store.GetDateTime("never", true)));
        // Dates are kept as long values, so their keys appear among the long keys, and the removed
        // key is gone.
        Assert.Equal(["l", "date", "never"], store.GetAllKeys().LongKeys);
        Assert.False(store.ContainsKey("gone"));
    }

    [Fact]
    public void Any_text_reads_back_unchanged_even_one_that_looks_like_json()
    {
        string[] pieces = ["{", "}", "\"a\"", "\"a\":1", ",", " ", "\n", "\\", "é", "😀"];
        // The seed is 1 unless TestSeed supplies another, so a failing run can be repeated.
        var random = new Random(TestSeed.Or(1));
        using var host = new TestHost { Disk = new MemoryDisk() };
        using var stage = new Stage(host: host);
        for (var i = 0; i < 500; i++)
        {
            // Joins zero to three pieces between braces, and every fifth text ends in a space: i =
            // 0 gives "{} ". Such texts could be mistaken for nested JSON and be reformatted or
            // trimmed.
            var text = "{" + string.Concat(random.GetItems(pieces, i % 4)) + (i % 5 == 0 ? "} " : "}");
            new Preferences("Texts").SetString("key", text);
            Assert.Equal(text, new Preferences("Texts").GetString("key", null));
        }
    }

    [Fact]
    public void The_native_store_is_asked_once_for_each_key_and_kind()
    {
        using var stage = new Stage();
        var native = new NativeStore();
        stage.World.Provide<INativePreferencesBridge>(native);
        var store = new Preferences("Phone");

        // The second read returns "a" in spite of its default "b", because the first answer is
        // remembered and the native store is not asked again.
        Assert.Equal(("a", "a"), (store.GetString("k", "a"), store.GetString("k", "b")));
        Assert.True(store.ContainsKey("k"));
        store.SetLong("k", 5);
        // The long 5 comes from memory. The int is another kind under the same key, so it is asked
        // for and gets its default 6.
        Assert.Equal((5, 6), (store.GetLong("k", 0), store.GetInt("k", 6)));
        store.RemoveKey("k");
        // Removal also clears what was remembered, so this read goes to the native store once
        // more.
        Assert.Equal("c", store.GetString("k", "c"));
        Assert.Equal(["getValue k a", "setValue k 5", "getValue k 6", "removeKey k", "getValue k c"], native.Calls);

        Assert.Throws<IOException>(() => store.SetString("k", "refused"));
        // The refused write must not leave its text in memory.
        Assert.Equal("c", store.GetString("k", null));
        Assert.Equal(["x", "y"], store.GetAllKeys().IntKeys);
        // The native reply has no list of double keys, which counts as none, and its malformed
        // boolKeys must not spoil the int keys.
        Assert.Empty(store.GetAllKeys().DoubleKeys);
    }

    [Fact]
    public void The_shared_store_keeps_its_users_apart_and_forgives_bad_numbers()
    {
        using var stage = new Stage();
        // The name becomes a prefix, as in RecordInfo_MainData, while the empty name adds none and
        // so sees the full keys.
        var (named, bare) = (new EnginePreferencesImpl("RecordInfo"), new EnginePreferencesImpl(""));

        named.SetString("MainData", "12x");
        named.SetDouble("d", 1.5);
        named.SetBool("b", true);

        Assert.Equal("12x", bare.GetString("RecordInfo_MainData", null));
        Assert.False(bare.ContainsKey("MainData"));
        // "12x" is no number, so the default 7 is returned; the stored true reads as the int 1.
        Assert.Equal((7, 1.5, 1), (named.GetLong("MainData", 7), named.GetDouble("d", 0), named.GetInt("b", 0)));
    }

    [Fact]
    public void A_store_converts_to_flat_json_and_back()
    {
        using var stage = new Stage();
        var store = new Preferences("Flat");

        PreferencesConverter.JsonToPreferences("""{"i":1,"d":2.0,"skipped":[1],"l":9999999999,"b":true,"s":"x"}""", store);
        PreferencesConverter.JsonToPreferences("not json", store);

        // Keys come out grouped by kind: strings, bools, ints, longs, doubles. 9999999999 is too
        // large for an int and becomes a long, 2.0 stays a double, and the array is left out. The
        // text that failed to parse changed nothing.
        Assert.Equal("""{"s":"x","b":true,"i":1,"l":9999999999,"d":2.0}""", PreferencesConverter.PreferencesToJson(store));
        Assert.StartsWith("CloudSave JsonToPreferences throw Exception: ", Assert.Single(stage.Errors));
    }

    [Fact]
    public void Objects_and_scrambled_texts_come_back_from_the_helper()
    {
        using var stage = new Stage();
        const string Key = "0123456789abcdef";

        EnginePrefsHelper.SetData("purse", new Purse { coins = 3 });
        Assert.Equal(3, EnginePrefsHelper.GetData<Purse>("purse").coins);
        EnginePrefsHelper.DeleteAll();
        Assert.False(EnginePrefsHelper.IsExists("purse"));

        // Compares with a fixed result, since a round trip alone would still pass if both
        // directions changed together and could no longer read texts stored earlier.
        Assert.Equal("Z0x+8454yr2c7JwSWCOmOQ==", EnginePrefsHelper.RijndaelEncrypt("hello", Key));
        Assert.Equal("hello", EnginePrefsHelper.RijndaelDecrypt("Z0x+8454yr2c7JwSWCOmOQ==", Key));
    }

    private sealed class NativeStore : INativePreferencesBridge, INativeObject
    {
        public List<string> Calls { get; } = [];

        public INativeObject Create(string className, string fileName) => this;

        public INativeObject GetApplicationContext() => this;

        public object? Call(string method, params object?[] arguments)
        {
            // The first argument has to be the application context, which is this same object.
            Assert.Same(this, arguments[0]);
            Calls.Add(string.Join(' ', [method, .. arguments[1..]]));
            // The "refused" arm must come first, or the last arm would return that text. A
            // getValue call ends with its default, so echoing the last argument acts like a store
            // without the key.
            return (method, arguments[^1]) switch
            {
                (_, "refused") => throw new IOException(),
                ("getAllKeys", _) => """{"intKeys":["x","y"],"boolKeys":3}""",
                (_, var defaultValue) => defaultValue,
            };
        }

        public void Dispose() { }
    }
}
