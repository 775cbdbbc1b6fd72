using static Brennick.Content.UiKit;

namespace Brennick.Content;

/// <summary>The king's talk box, and the hand that points through the hole in the mask.</summary>
internal static class TutorialLayout
{
    public static SceneObject Build() => Panel<TutorialPanelCom>(
        Layer("BGImg").With(new TutorialMask { Color = Theme.Night.WithAlpha(0.58f) }).With(new Button()).With(new EventPermeate()),
        TalkBox(),
        Hand());

    private static SceneObject TalkBox() => Node("TalkContainer",
        Icon("TutorialMan", Sprites.KingHappy, 420).At(-330, 352).Bobbing(0, 10, 1.3f),
        Picture("BG", Sprites.Card,
            Icon("Light", Sprites.Next, 52).At(430, -94).Bobbing(0, 12, 0.45f),
            Note("TapTxt", 32).Tint(Theme.Sand).Keyed("Tutorial_TapToContinue").Aligned(Align.Right).At(20, -88)).Fill(),
        Paragraph("InfoTxt", lines: 3).Tint(Theme.Ink).Fill(64, 60, 64, 116),
        Picture("NameBG", Sprites.Ribbon(Tone.Red),
            ButtonText("NameTxt", Tone.Red, 50).Fill(60, 4, 60, 28)).Size(320, 110).Top(-10, -10))
        .Size(1044, 360).Bottom(192).PoppingIn();

    // It comes from above, as the tabs that it points at lie on the lower edge of the screen.
    private static SceneObject Hand() => Node("HandGo",
        Icon("Ripple", Sprites.Ring, 180).Tint(Theme.Sunshine.WithAlpha(0.85f)).Pulsing(0.2f, 0.45f),
        Picture("Hand", Sprites.Hand).TurnedTo(roll: 140).At(36, 186).Bobbing(10, 50, 0.45f));
}
