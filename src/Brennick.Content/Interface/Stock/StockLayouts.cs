/*
 * Composes the small panels, each with the component that drives it. Parts that something else
 * refers to are made first as locals: the toast's text, the joystick's stick and pad, and the
 * faces of the watch button. The same instance then goes both into the tree and into the referring
 * component. Within a picture later parts lie over earlier ones, so the order of arguments counts.
 */
using static Brennick.Content.UiKit;

namespace Brennick.Content;

/// <summary>The framework's small panels.</summary>
internal static class StockLayouts
{
    /// <summary>The panel's own background stays see-through, so a solid one fades in with the text.</summary>
    public static SceneObject Toast()
    {
        // Made before the solid background, which needs this label as the leader of its fade, yet
        // placed after it so that the text stays on top.
        var text = Caption("InfoTxt").Wrapping().Fill(40, 20);
        var solid = Picture("Solid", Sprites.Rounded).Tint(Theme.Ink).Fill(6)
            .With(new FadesWith { Leader = text.Require<Label>() });
        return Panel<TipPanelCom>(Node("Root", Picture("BG", Sprites.Rounded, solid, text).Size(920, 190)).SwitchedOff());
    }

    /// <summary>
    /// The two buttons of 356 leave 28 of Theme.ContentWidth, as much as Theme.Gap.
    /// </summary>
    public static SceneObject Confirmation() => Panel<ConfirmlPanelCom>(
        Dimmer("Shade"),
        Card("Root",
            Title("Confirm"),
            Paragraph("InfoTxt", lines: 3, Theme.CaptionSize).Keyed("Confirm_Message"),
            Row("HorizontalRoot",
                TextButton("Btn1", "No").Renaming("Txt", "Bnt1Txt").Wide(356).Over(Blank("BGImg")),
                MainButton("Btn2", "Yes").Renaming("Txt", "Btn2Txt").Wide(356))));

    public static SceneObject AdOffer() => Panel<ADPanelCom>(
        Card("Root",
            Ribbon("Ribbon"),
            TitleText("Ad_Title"),
            Layer("CloseRoot", CloseButton()).Floating(),
            Well("Icons", 380, Rays("Rays", 420, Color.White), Icon("Icon", Sprites.Gift, 280).Rocking(4)),
            WatchButton("RewardBtn"),
            QuietButton("NoBtn", "NoThanks", "NoBtnTxt")));

    public static SceneObject Joystick()
    {
        // A stick of 150 on a pad of 340 has 95 units to each side before it reaches the edge. The
        // component sits on the blank that fills the panel, not on the pad, and gets both
        // rectangles from there.
        var stick = Picture("Joystick", Sprites.SwitchKnob).Size(150);
        var rim = Icon("Accent", Sprites.Ring, 340).Tint(Color.White.WithAlpha(0.7f));
        var pad = Picture("Joystick Base", Sprites.Disc, rim, stick).Size(340).Tint(Theme.Ink.WithAlpha(0.45f)).Bottom(420);
        return Panel<JoystickPanelCom>(
            Blank("Joystick Root", pad).Fill().Blocking().With(new OnScreenJoystick { stickBase = pad.Rect, stick = stick.Rect }));
    }

    public static SceneObject Waiting() => Panel<WaitingPanelCom>(
        Dimmer("BGImg"),
        Node("Root",
            Node("Middle",
                Node("WaitGo",
                    Icon("LoadingImg", Sprites.Spinner, 200).At(0, 80).Spinning(1.2f),
                    Node("Info", Caption("InfoTxt").Keyed("Waiting_Message")).At(0, -100)))));

    /// <summary>
    /// The parts are stacked by fixed numbers: the options are 520 high around 440, so they end at
    /// 700, and the log starts at 720. Making the options taller means moving the log's upper
    /// margin too.
    /// </summary>
    public static SceneObject DebugConsole() => Panel<DebugConsolePanelCom>(
        Picture("Root", Sprites.Rounded,
            Caption("TitleTxt").Keyed("Debug_Title").Aligned(Align.Left).TopLeft(32 + Theme.ContentWidth / 2, 64),
            Note("ProfilerTxt", 32).Tint(Theme.Sunshine).Aligned(Align.Left).Wide(960).Top(140),
            Note("LogTxt", 26).Tint(Color.White).Wrapping().Aligned(Align.BottomLeft).Fill(32, 720, 32, 32),
            Scroller("Options", Column("Items", DebugOptionRow("Item")).Spaced(8)).Size(960, 520).Top(440),
            CloseButton().TopRight(70, 70)).Tint(Theme.Night.WithAlpha(0.94f)).Fill(28, Theme.TopBarHeight).Blocking());

    /// <summary>
    /// One row is built, switched off, inside the options' column; its 900 units fit the scroller's
    /// 960.
    /// </summary>
    private static SceneObject DebugOptionRow(string name) =>
        Picture(name, Sprites.Rounded, Note("Txt", 30).Tint(Color.White).Fill(20, 0)).Size(900, 64).Tint(Theme.Royal).Pressable()
            .SwitchedOff();

    private static SceneObject WatchButton(string name)
    {
        // Used twice, as a part of the ready face and as the VideoButton's readyVideoIcon.
        var icon = Icon("Icon", Sprites.Ad, 92);
        var flash = Blank("Flash", Icon("Light", Sprites.Sparkle, 56).Pulsing(-0.5f)).TopRight(30, 20).Floating();
        var ready = Glossy("Ready", Tone.Gold, icon, ButtonText("Txt", Tone.Gold).Keyed("Ad_Watch"), flash);
        var notReady = Glossy("NotReady", Tone.Grey, ButtonText("Txt", Tone.Grey).Keyed("Ad_NotReady")).SwitchedOff();
        // Size and press belong to the node around both faces, so exchanging the ready face for
        // the grey one changes neither. It starts out looking ready.
        return Node(name, ready, notReady).Size(Theme.ButtonWidth, Theme.ButtonHeight)
            .Pressable(new VideoButton { readyGo = ready, notReadyGo = notReady, readyVideoIcon = icon });
    }
}
