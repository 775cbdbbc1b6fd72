/*
 * Checks how SaveManager turns objects into JSON text and back. A test either saves through a
 * manager and compares the raw text that Stored reads from Preferences, or plants raw text there
 * and loads it. A second SaveManager made in the same test plays the next run of the game, since
 * it knows only what reached the store. Tests that touch a store create a Stage first.
 */
using System.Globalization;
using System.Text.Json;

namespace Velmora.Tests.Saving;

public class SaveManagerTests
{
    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("tr-TR")]
    [InlineData("th-TH")]
    public void Saved_text_has_one_exact_format_in_every_culture(string culture)
    {
        // ReplaceLineEndings takes the line breaks out before comparing. The fields of Sample come
        // first, then coins and DataId from its base; the property NotStored is absent.
        const string Expected = """
            {"name":"Işık \"ไทย\"","none":null,"ticks":640000000000000000,"volume":0.25,"value":-1234.5,"kind":3,
            "ids":[1,2],"purse":{"coins":-4,"DataId":0},"coins":9,"DataId":7}
            """;
        // Formatting with the current culture would give -1234,5 in German or Turkish, and the
        // year 2573 for 2030 in Thai.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        using var stage = new Stage().Boot();
        Mgr.SaveMgr.Save(new Sample
        {
            name = "Işık \"ไทย\"",
            ticks = 640000000000000000,
            volume = 0.25f,
            value = -1234.5,
            kind = eRecord.Language,
            ids = [1, 2],
            purse = new Purse { coins = -4 },
            coins = 9,
            DataId = 7,
        });
        Mgr.SaveMgr.SetRecord(eRecord.Inited, "true");
        PlayerStatic.RecordWatchRewardAD();

        Assert.Equal(Expected.ReplaceLineEndings(""), Stored(typeof(Sample).FullName!));
        Assert.Equal(Expected.ReplaceLineEndings(""), RecordJson.Write(new SaveManager().Load<Sample>()));
        Assert.Equal("""{"datas":[{"m_key":"Inited","m_value":"true"}],"DataId":0}""", Stored("RecordInfo"));
        Assert.StartsWith("""{"installGameDate":"2030-06-03 10:00:00",""", Stored("PlayerRecordInfo"));
        Assert.Equal(new DateTime(2030, 6, 3, 10, 0, 0), PlayerStatic.GetInstallGameDate());
    }

    /// <summary>
    /// A null text and exactly {} count as nothing saved, so ticks is 5 from InitDefault. The text
    /// { } is read as an object: its missing number becomes 0, while a missing or null name and an
    /// empty list still get their defaults. An empty name is kept, and null entries drop out of
    /// ids.
    /// </summary>
    [Theory]
    [InlineData(null, "new", 5, new[] { 8 })]
    [InlineData("{}", "new", 5, new[] { 8 })]
    [InlineData("{ }", "new", 0, new[] { 8 })]
    [InlineData("""{"name":null,"ids":[],"stranger":[1]}""", "new", 0, new[] { 8 })]
    [InlineData("""{"ids":[null,3,null],"ticks":2,"name":""}""", "", 2, new[] { 3 })]
    public void Absent_texts_and_lists_take_the_defaults_but_absent_numbers_do_not(string? text, string name, long ticks, int[] ids)
    {
        using var stage = new Stage();
        new Preferences(typeof(Sample).FullName!).SetString("MainData", text);

        var loaded = new SaveManager().Load<Sample>();

        Assert.Equal((name, ticks), (loaded.name, loaded.ticks));
        Assert.Equal(ids, loaded.ids);
        Assert.Empty(stage.Errors);
    }

    /// <summary>
    /// 1e999 lies beyond the range of double and would become infinity, for which JSON has no
    /// number.
    /// </summary>
    [Fact]
    public void A_number_that_could_never_be_saved_again_is_unreadable() =>
        Assert.Throws<JsonException>(() => RecordJson.Read("""{"value":1e999}""", typeof(Sample)));

    [Fact]
    public void Records_are_saved_when_set_and_deleted_only_in_memory()
    {
        using var stage = new Stage();
        var saves = new SaveManager();
        saves.SetRecord(eRecord.Language, "fr");
        saves.SetRecord(eRecord.Language, "de");
        saves.SetRecord(eRecord.HasNoAds, true);
        saves.SetRecord(eRecord.Inited, "true");
        saves.DeleteKey(eRecord.Language);

        var nextRun = new SaveManager();

        Assert.False(saves.HasRecord(eRecord.Language));
        Assert.Equal("de", nextRun.GetStringRecord(eRecord.Language));
        Assert.True(nextRun.GetBoolRecord(eRecord.HasNoAds));
        // The text "true" does not read back as a true flag, unlike HasNoAds, which was set as a
        // bool.
        Assert.False(nextRun.GetBoolRecord(eRecord.Inited));
    }

    [Fact]
    public void The_legacy_store_fills_only_stores_that_hold_nothing()
    {
        using var stage = new Stage();
        new SaveManager().Save(new Sample { coins = 1 });
        new Preferences("T").SetString("MainData", """{"coins":42}""");

        // Sample has its own store and keeps 1; Purse has none and takes 42 from the legacy text.
        var saves = new SaveManager();

        Assert.Equal((1, 42), (saves.Load<Sample>().coins, saves.Load<Purse>().coins));
    }

    [Fact]
    public void The_type_argument_names_the_store_and_erasing_reaches_only_opened_stores()
    {
        using var stage = new Stage();
        new SaveManager().Save<BaseSaveInfo>(new Purse { coins = 3 });
        var saves = new SaveManager();
        saves.Save(new Purse { coins = 4 });

        // This manager has opened only the Purse store, so the text under BaseSaveInfo survives,
        // although a Purse was saved there too.
        saves.DeleteAllData();

        Assert.Equal("""{"coins":3,"DataId":0}""", Stored("BaseSaveInfo"));
        Assert.Equal(0, new SaveManager().Load<Purse>().coins);
    }

    private static string? Stored(string store) => new Preferences(store).GetString("MainData", null);

    public class Sample : Purse
    {
        public string? name;
        public string? none;
        public long ticks;
        public float volume;
        public double value;
        public eRecord kind;
        public List<int> ids = [];
        public Purse? purse;

        public int NotStored => coins;

        public override void InitDefault() => (name, ticks, ids) = ("new", 5, [8]);
    }
}
