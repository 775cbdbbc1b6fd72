/*
 * Assembles two settings panels from one card. Game and Stock each build their own options well
 * and language page and hand them to Settings, which adds the title, links and version text around
 * them. The language page goes in last and switched off, so that it lies over the rest once it is
 * shown. Object names differ between the two panels where their views differ, so a renamed part
 * has to be checked against both.
 */
using static Brennick.Content.UiKit;

namespace Brennick.Content;

/// <summary>The game's settings and the framework's: one design, under the names that each view looks up.</summary>
internal static class SettingsLayouts
{
    /// <summary>
    /// Two rows and 40 units of margin make a well of 2 * 136 + 40 = 312. The game's rows are
    /// centred at 68 and -68, so they meet without overlapping.
    /// </summary>
    private const float RowHeight = 136;
    private const float LinkHeight = 136;

    public static SceneObject Game() => Panel<SettingsPanelCom>(Settings(
        Well("Grid", 2 * RowHeight + 40,
        [
            .. Option("Music", Sprites.Music, RowHeight / 2),
            .. Option("Sound", Sprites.Sound, -RowHeight / 2),
        ]),
        Languages("LanguageItemPrefab"),
        Link("QuitBtn", "Settings_LeaveLevel", Sprites.Home, Tone.Red)));

    /// <summary>
    /// Here the rows are objects of their own that a ColumnLayout stacks, so Option keeps its
    /// default height of zero, where Game passes offsets instead.
    /// </summary>
    public static SceneObject Stock() => Panel<SettingPanelCom>(Settings(
        Well("Grid", 2 * RowHeight + 40,
            Node("Item1", Option("Music", Sprites.Music)).Size(Theme.ContentWidth, RowHeight),
            Node("Item2", Option("Sound", Sprites.Sound)).Size(Theme.ContentWidth, RowHeight)).With(new ColumnLayout()),
        Languages("LanguageItem").Over(Blank("LanguageBG"))));

    private static SceneObject Settings(SceneObject options, SceneObject languages, params ReadOnlySpan<SceneObject> moreLinks) =>
        Card("Root",
        [
            Title("Setting"),
            CloseButton(),
            options,
            Link("LanguageBtn", "Language", Sprites.Language),
            Link("FeedbackBtn", "Feedback", Sprites.Mail),
            Link("PrivacyBtn", "PrivacyPolicy", Sprites.Privacy),
            .. moreLinks,
            Note("VersionTxt", Theme.SmallSize).Tint(Theme.Sand),
            Blank("DebugBtn").Size(300, 80).Bottom(110).Blocking().Floating().With(new Button()),
            languages,
        ]);

    private static SceneObject[] Option(string name, Sprite icon, float y = 0)
    {
        // Made first because it is used twice: it lies on the icon, and the switch is given the
        // same object.
        var offMark = Icon($"Disable{name}Icon", Sprites.Off, 104);
        return
        [
            Icon($"{name}Icon", icon, 96).With(offMark).Left(88, y),
            Note("Title", 56).Keyed(name).Aligned(Align.Left).Wide(330).Left(330, y),
            Switch($"{name}Btn", offMark).Right(134, y),
        ];
    }

    private static SceneObject Link(string name, string key, Sprite icon, Tone tone = Tone.Blue) => GlossyButton(name, tone,
        Icon("Icon", icon, 80).Left(88, 10).Floating(),
        ButtonText("Txt", tone, Theme.CaptionSize).Keyed(key))
        .Size(Theme.ContentWidth, LinkHeight).Padded(new Insets(140, 6, 140, 26));

    // A second page that covers the first exactly.
    // The panels size the list for three columns in 600 units, which is too small to read unless it is scaled up.
    private static SceneObject Languages(string rowName)
    {
        // The button is part of the page that it hides, so it is made before the page and gets its
        // target after it.
        var close = CloseButton();
        // Three columns take 3 * 194 + 2 * 8 = 598 of the 600 units, and four rows take 4 * 104 +
        // 3 * 8 = 440, the full height. Scaled by 1.28, the list is 768 units wide.
        var list = Blank("LanguageGrids", LanguageRow(rowName).SwitchedOff()).Size(600, 440).ScaledTo(1.28f).With(new GridLayout
        {
            Constraint = GridConstraint.FixedColumns,
            ConstraintCount = 3,
            CellSize = new Vector2(194, 104),
            Spacing = new Vector2(8),
        });
        var page = Layer("LanguageRoot",
            Picture("BG", Sprites.Card).Fill().Blocking(),
            Title("Language"),
            close,
            Icon("King", Sprites.Mood(3), 300).Top(264),
            list.Bottom(370));
        close.Add(new HidesOnClick { Target = page });
        return page.Floating().SwitchedOff();
    }

    private static SceneObject LanguageRow(string name)
    {
        // The row's fields are filled by the Grab calls while its object is built, and the
        // component is attached last, when its text and button are set.
        var row = new SettingPanelLanguageItemCom { selectedColor = Theme.Sunshine, unSelectedColor = Color.White };
        return Picture(name, Sprites.Bubble,
                Note("Txt", 31).Tint(Theme.Ink).Wrapping().Fill(12, 8, 12, 20).Grab(out row.languageTxt))
            .Change<UiImage>(face => face.BorderScale = 0.6f).Pressable().Grab(out row.selectBtn).With(row);
    }
}
