/*
 * Builds a full-screen panel with two alternative layers over a shared backdrop, king and message.
 * The rewarded layer has a countdown and a skip button; the interstitial one has a continue button
 * over a blank button that fills the screen. Both layers are built switched on, so one has to be
 * chosen when the screen opens.
 */
using static Brennick.Content.UiKit;

namespace Brennick.Content;

/// <summary>
/// The screen that stands in for an ad. It belongs to no panel, so it brings its own canvas and lies above them all.
/// </summary>
internal static class AdBreakLayout
{
    private const float RingSize = 220;

    public static SceneObject Build() => Panel<AdBreakCom>(
            Backdrop("Backdrop"),
            Rays("Rays", 1300, Color.White.WithAlpha(0.16f)).At(0, 300),
            Icon("King", Sprites.KingHappy, 520).At(0, 330).Bobbing(0, 16),
            Title("AdBreak_Title", Tone.Gold).Top(250),
            Paragraph("InfoTxt", lines: 2).Tint(Color.White).Keyed("AdBreak_Message").At(0, -60),
            Layer("Rewarded",
                Countdown("Countdown").At(0, -330),
                Caption("HintTxt").Keyed("AdBreak_RewardComing").At(0, -520),
                QuietButton("SkipBtn", "AdBreak_Skip").Wide(Theme.CardWidth).Bottom(170)),
            Layer("Interstitial",
                Blank("AnywhereBtn").Fill().Blocking().With(new AudioButton()),
                MainButton("ContinueBtn", "Continue").Inviting().At(0, -400)))
        .With(new Canvas { HasOwnOrder = true, SortOrder = SortOrders.AdBreak })
        .With(new UiScaler { DesignSize = new Vector2(Theme.DesignWidth, Theme.DesignHeight) });

    /// <summary>
    /// Three discs stacked by size, so their order matters. The ring of 220 shows 28 units wide
    /// around the hub of 164, and the track of 248 leaves a rim of 14 outside it.
    /// </summary>
    private static SceneObject Countdown(string name) => Node(name,
        Icon("Track", Sprites.Disc, RingSize + 28).Tint(Theme.Ink),
        Icon("Ring", Sprites.Disc, RingSize).Tint(Theme.Sunshine).Change<UiImage>(ring => ring.Fill = FillMode.Clockwise),
        Icon("Hub", Sprites.Disc, RingSize - 56).Tint(Theme.Ink),
        Caption("SecondsTxt", 104).Wide(RingSize));
}
