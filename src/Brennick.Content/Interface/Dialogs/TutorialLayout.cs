using static Brennick.Content.UiKit;

namespace Brennick.Content;

/// <summary>The king's talk box, and the hand that points through the hole in the mask.</summary>
internal static class TutorialLayout
{
    public static SceneObject Build() => Panel<TutorialPanelCom>(
        Layer("BGImg").With(new TutorialMask { Color = Theme.Night.WithAlpha(0.66f) }).With(new Button()).With(new EventPermeate()),
        TalkBox(),
        Hand());

    private static SceneObject TalkBox() => Node("TalkContainer",
        Icon("TutorialMan", Sprites.KingHappy, 480).At(-240, 420).Bobbing(0, 10, 1.3f),
        Picture("BG", Sprites.Card,
            Icon("Light", Sprites.Next, 60).At(404, -120).Bobbing(0, 12, 0.45f),
            Note("TapTxt", Theme.SmallSize).Tint(Theme.Sand).Keyed("Tutorial_TapToContinue").Aligned(Align.Right).At(-10, -112)).Fill(),
        Paragraph("InfoTxt", lines: 3, Theme.CaptionSize).Tint(Theme.Ink).Fill(76, 72, 76, 130),
        Picture("NameBG", Sprites.Ribbon(Tone.Red), ButtonText("NameTxt", Tone.Red, 54).Fill(70, 6, 70, 30)).Size(400, 120).Top(-4, 200))
        .Size(1000, 430).Bottom(480).PoppingIn();

    // It comes from above, as the tabs that it points at lie on the lower edge of the screen.
    private static SceneObject Hand() => Node("HandGo",
        Icon("Ripple", Sprites.Ring, 110).Tint(Theme.Sunshine).Pulsing(0.35f, 0.45f),
        Picture("Hand", Sprites.Hand).TurnedTo(roll: 140).At(32, 166).Bobbing(10, 50, 0.45f));
}
