/*
 * Compares the shipped texts of a language with the English ones, and the generated accessors with
 * the loaded table. The first test takes entries straight from the language files through Entries,
 * reduces them with Signature and compares the two sorted lists. The second boots the interface,
 * since it looks its keys up in Mgr.LocalizationMgr.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using SarnL10n.Generated;

namespace Velmora.Tests;

public class ShippedTextsTests
{
    public static TheoryData<Language> Languages => [.. Stage.ShippedLanguages];

    [Theory, MemberData(nameof(Languages))]
    public void A_language_has_each_English_key_once_with_the_same_placeholders_and_can_be_drawn(Language language)
    {
        using var stage = new Stage();
        var texts = Entries(language);

        // Both lists are sorted by key, so a missing key, an extra one or a changed placeholder
        // breaks the equality. A key doubled in both languages would pass here, hence the next
        // check.
        Assert.Equal(Entries(Language.En).Select(Signature), texts.Select(Signature));
        Assert.Distinct(texts.Select(entry => entry.Key));
        Assert.All(texts, entry => Assert.False(string.IsNullOrWhiteSpace(entry.Text), entry.Key));

        var all = new Label { Text = string.Join('\n', texts.Select(entry => entry.Text)) };
        Assert.False(new SceneObject("All", new UiRect()).Add(all).LacksGlyphs);
    }

    [Fact]
    public void Every_accessor_and_key_constant_has_its_text()
    {
        using var stage = new Stage().BootInterface();
        var keys = typeof(RStringsExtension).GetFields().Select(field => (string)field.GetValue(null)!);

        Assert.All(keys, key => Assert.True(Mgr.LocalizationMgr.HasKey(key), key));
        Assert.All(typeof(RStringsExtension).GetMethods(BindingFlags.Public | BindingFlags.Static), accessor =>
        {
            // A lone parameter is the R.Strings receiver; otherwise 1.5 goes in as the argument
            // and must replace {0}.
            var text = accessor.Invoke(null, accessor.GetParameters().Length == 1 ? [R.Strings] : [R.Strings, 1.5f]);
            Assert.Equal(Mgr.LocalizationMgr.GetStr(accessor.Name).Replace("{0}", "1.5"), text);
        });
    }

    // Read from the files, since a table would hide a key that is there twice.
    private static List<(string Key, string Text)> Entries(Language language) =>
    [
        .. World.Current.Resources.LoadAll<PlainText>(LangFolderNameDic.GetFolderName(language))
            .SelectMany(file => XElement.Parse(file.Text).Elements())
            .Select(entry => (Key: entry.Attribute("name")!.Value, entry.Value))
            .OrderBy(entry => entry.Key, StringComparer.Ordinal),
    ];

    /// <summary>
    /// Placeholders are sorted, so a translation may reorder them: key k with "{1} of {0}" gives
    /// "k{0}{1}". The pattern also catches an unclosed { and a stray }.
    /// </summary>
    private static string Signature((string Key, string Text) entry) => entry.Key
        + string.Concat(Regex.Matches(entry.Text, @"\{[^}]*\}?|\}").Select(match => match.Value).Order(StringComparer.Ordinal));
}
