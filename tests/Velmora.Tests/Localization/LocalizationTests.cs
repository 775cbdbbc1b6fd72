/*
 * Checks how the language is chosen, how text files are merged and looked up, and how labels and
 * fonts follow. Tests add in-memory files under resource paths before booting the interface, since
 * the tables they check are read from there. Stages that share one TestHost also share its saved
 * records, which is how a restart is imitated. Wrong input is expected in the error log while the
 * texts keep working.
 */
using System.Globalization;

namespace Velmora.Tests;

public class LocalizationTests
{
    /// <summary>
    /// The script outweighs the region: zh-Hans-HK gets simplified characters. Russian has a name
    /// for the list entry but falls back to English for the text and the font.
    /// </summary>
    [Theory]
    [InlineData("de-AT", "Einstellungen", "Systemsprache", "de")]
    [InlineData("pt-BR", "Configurações", "Linguagem do sistema", "pt")]
    [InlineData("zh-CN", "设置", "系统语言", "zh")]
    [InlineData("zh-TW", "設定", "系統語言", "zh-Hant")]
    [InlineData("zh-Hans-HK", "设置", "系统语言", "zh")]
    [InlineData("ru-RU", "Settings", "Cистемный язык", "en")]
    [InlineData("sv-SE", "Settings", "System language", "en")]
    [InlineData("", "Settings", "System language", "en")]
    public void The_first_start_follows_the_system_and_saves_nothing(string culture, string text, string listEntry, string fontTag)
    {
        using var stage = new Stage();
        stage.Host.Language = CultureInfo.GetCultureInfo(culture);
        stage.BootInterface();

        Assert.Equal(text, Mgr.LocalizationMgr.GetStr("Setting"));
        Assert.Equal(listEntry, Mgr.LocalizationMgr.AllLanguages[0].DisplayName());
        Assert.Equal(fontTag, Fonts.Language);
        Assert.False(Mgr.SaveMgr.HasRecord(eRecord.Language));
    }

    /// <summary>
    /// With one argument, {0} is filled and {1} stays as written. An unclosed brace leaves the
    /// whole text as it is. Both are logged and neither throws.
    /// </summary>
    [Theory]
    [InlineData("{0} of {1}", "7 of {1}")]
    [InlineData("Level {0", "Level {0")]
    public void A_text_with_a_faulty_placeholder_is_reported_and_still_shown(string text, string shown)
    {
        using var stage = new Stage();
        var file = new PlainText($"<resources><string name='Faulty'>{text}</string></resources>");
        stage.World.Resources.Add("Strings/en/Edited", () => file);
        stage.BootInterface();

        Assert.Equal(shown, Mgr.LocalizationMgr.GetFormatted("Faulty", 7));
        Assert.Contains("Faulty has a faulty placeholder", stage.Errors[^1]);
    }

    [Fact]
    public void A_switch_rewrites_enabled_labels_at_once_and_is_remembered()
    {
        // Outlives the three stages, so the saved language passes from one to the next. Each stage
        // is disposed before the next one boots on the same host.
        using var host = new TestHost();
        using (new Stage(host: host).BootInterface())
        {
            var (shown, hidden) = (KeyedLabel("Yes"), KeyedLabel("No"));
            hidden.Owner.SetActive(false);

            Mgr.LocalizationMgr.ChangeLang(Language.Ja);
            // The inactive label keeps its old text and catches up when it is enabled.
            Assert.Equal(("はい", "No", "ja"), (shown.Text, hidden.Text, Fonts.Language));
            hidden.Owner.SetActive(true);
            Assert.Equal("いいえ", hidden.Text);
        }

        using (new Stage(host: host).BootInterface())
        {
            Assert.Equal(("はい", "ja"), (KeyedLabel("Yes").Text, Fonts.Language));
            // Choosing the system language is remembered too, so the next start follows the host's
            // French.
            Mgr.LocalizationMgr.ChangeLang(Language.SystemLanguage);
        }

        host.Language = CultureInfo.GetCultureInfo("fr-FR");
        using (new Stage(host: host).BootInterface())
            Assert.Equal("Oui", KeyedLabel("Yes").Text);
    }

    [Fact]
    public void A_language_that_is_not_shipped_stands_for_English_and_only_real_switches_are_announced()
    {
        using var stage = new Stage().BootInterface();
        List<(Language, Language)> switches = [];
        EventManager.AddListener<SwitchLanguageEvent>(evt => switches.Add((evt.FromLanguage, evt.ToLanguage)));

        // The first choice is already current. Arabic becomes English and is the one real switch,
        // after which English changes nothing.
        foreach (var language in new[] { Language.SystemLanguage, Language.Ar, Language.En })
            Mgr.LocalizationMgr.ChangeLang(language);

        Assert.Equal([(Language.SystemLanguage, Language.En)], switches);
        Assert.Equal("en", Mgr.SaveMgr.GetStringRecord(eRecord.Language));
    }

    [Fact]
    public void A_missing_text_falls_back_through_traditional_Chinese_to_English_and_then_to_its_key()
    {
        using var stage = new Stage();
        AddFile("Strings/zh-tr/Test", "<resources><s name='a'>traditional</s></resources>");
        AddFile("Strings/en/Test", "<resources><s name='a'>English</s><s name='b'>English</s></resources>");
        stage.BootInterface();
        Mgr.LocalizationMgr.ChangeLang(Language.Zh);
        // Drops earlier messages, so the check below also proves that texts found by falling back
        // are not reported.
        stage.ClearLog();

        Assert.Equal(["traditional", "English", "c"], new[] { "a", "b", "c" }.Select(Mgr.LocalizationMgr.GetStr));
        Assert.Equal(["Fail to get string, key: c, language: zh"], stage.Errors);
        // HasKey looks at the current language alone and ignores the fallbacks that GetStr uses.
        Assert.False(Mgr.LocalizationMgr.HasKey("a"));
    }

    [Fact]
    public void Folders_merge_with_the_first_text_winning_and_count_only_beside_the_languages_own()
    {
        using var stage = new Stage();
        // The comment and the element without a name are skipped. Nested markup is reduced to its
        // text, giving "1 & 2", and the later entry for the same name loses.
        AddFile("Strings/ru/A", "<resources><!-- x --><s>x</s><s name='a'>1 &amp; <i>2</i></s><s name='a'>x</s></resources>");
        AddFile("Strings/ru/B", "<resources><s name='a'>x</s><s name='space'> </s></resources>");
        AddFile("Common/Strings/ru/A", "<resources><s name='a'>x</s><s name='b'>common</s></resources>");
        AddFile("Strings/no_translate/A", "<resources><s name='b'>x</s><s name='c'>same</s></resources>");
        // Arabic has a common file but none of its own, so its table stays empty.
        AddFile("Common/Strings/ar/A", "<resources><s name='a'>x</s></resources>");

        var table = LangFileDic.GetTranslateDic(Language.Ru);

        // The language's own folder comes first, then the common one, then no_translate, whose
        // entries carry the flag true. A text of one blank is kept.
        Assert.Equal(
            [new("1 & 2", false), new(" ", false), new("common", false), new TranslateXmlValue("same", true)],
            new[] { "a", "space", "b", "c" }.Select(key => table[key]));
        Assert.Empty(LangFileDic.GetTranslateDic(Language.Ar));
    }

    /// <summary>
    /// The cases are a missing end tag, a wrong root, a document type with an external entity, and
    /// an empty file. In the first, the entry is complete before the error and still must not be
    /// kept: a file counts as a whole or not at all.
    /// </summary>
    [Theory]
    [InlineData("<resources><s name='bad'>text</s>")]
    [InlineData("<strings><s name='bad'>text</s></strings>")]
    [InlineData("<!DOCTYPE resources [<!ENTITY e SYSTEM 'file:///etc/hostname'>]><resources><s name='bad'>&e;</s></resources>")]
    [InlineData("")]
    public void A_malformed_file_is_logged_and_dropped_and_the_rest_of_its_language_works(string content)
    {
        using var stage = new Stage();
        AddFile("Strings/en/Broken", content);
        stage.BootInterface();

        Assert.Contains(stage.Errors, error => error.Contains("Strings/en/Broken"));
        Assert.False(Mgr.LocalizationMgr.HasKey("bad"));
        Assert.Equal("Settings", Mgr.LocalizationMgr.GetStr("Setting"));
    }

    [Fact]
    public void The_font_search_takes_the_first_family_that_can_write_the_name_once_for_each_language()
    {
        using var stage = new Stage();
        // Asks for families that are able to write each script instead of fixing names.
        var latin = Fonts.For('A').Family;
        var thai = Fonts.For('ไ').Family;
        stage.World.Provide<IReadOnlyDictionary<Language, string[]>>(new Dictionary<Language, string[]>
        {
            [Language.En] = [latin],
            [Language.Fr] = [latin],
            [Language.Th] = [latin, thai],
            [Language.Ko] = [latin],
        });

        // The second round must change nothing: no family is added twice, and the Korean failure
        // is logged once. Thai skips the Latin family because it cannot write the language's name.
        for (var i = 0; i < 2; i++)
            FontFallbackManager.Instance.SetFontOSFallback([Language.En, Language.Fr, Language.Th, Language.Ko]);

        Assert.Equal([latin, thai], Fonts.Fallbacks.Select(font => font.Family));
        Assert.Equal(["FontFallbackManager => SetFontDefaultFallback() Do NOT support language: Ko"], stage.Errors);
    }

    /// <summary>
    /// Works on the current world, so a Stage has to exist first. The file takes its name from the
    /// last part of the path.
    /// </summary>
    private static void AddFile(string path, string content) =>
        World.Current.Resources.Add(path, () => new PlainText(content) { Name = Path.GetFileName(path) });

    /// <summary>
    /// The key is set before the object is placed, so the label already shows its translation when
    /// it is returned.
    /// </summary>
    private static Label KeyedLabel(string key) =>
        new SceneObject(key, new UiRect()).With(new Label()).With(new L10nTextCom { key = key }).Place().Require<Label>();
}
