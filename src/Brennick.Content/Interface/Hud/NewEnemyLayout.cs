/*
 * Builds the template of a panel that presents one monster on a card, its rocking portrait in
 * front of turning rays. The portrait has no sprite and the name and hit points no words yet, so
 * they must be set after building.
 */
using static Brennick.Content.UiKit;

namespace Brennick.Content;

/// <summary>A monster's portrait, name and hit points. Nothing on it catches the pointer, so a tap anywhere closes it.</summary>
internal static class NewEnemyLayout
{
    /// <summary>
    /// The title and ListItem both float, so the column moves neither and their fixed offsets hold.
    /// Negative insets point outwards: -54 sets each heart's centre beyond the 300-wide number, and
    /// -90 sets the hint below the card.
    /// </summary>
    public static SceneObject Build() => Panel<NewEnemyPanelCom>(
        Node("Root",
            Picture("BG", Sprites.Card, Picture("Inner", Sprites.TilePurple).Size(Theme.ContentWidth, 540).Top(400)).Fill(),
            Layer("FixedVertical",
                Title("NewEnemyPanel_Title", Tone.Red),
                Layer("ListItem",
                    Rays("Rays", 520, Color.White.WithAlpha(0.7f)).Top(394),
                    Icon("Icon", null, 450).Top(394).Rocking(4, 0.8f),
                    Blank("InfoContainer",
                        Note("NameTxt", 84).Wide(700).At(0, 56),
                        Caption("HPTxt", 60).Outline(Theme.EdgeOf(Tone.Red)).Wide(300).At(0, -50)
                            .With(Icon("Heart", Sprites.Heart, 76).Left(-54), Icon("Heart", Sprites.Heart, 76).Right(-54)))
                        .Top(790)).Floating()).With(new ColumnLayout()),
            Caption("HintTxt").Keyed("Tutorial_TapToContinue").Bottom(-90).PoppingIn(1)).Size(Theme.CardWidth, 990).At(0, 20));
}
