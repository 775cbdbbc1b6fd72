/*
 * Builds a menu page with a heading over a scrolling list of tickets. Build sets out the page and
 * puts one switched-off Ticket in the list; Ticket wires its texts, button and overlays to a
 * ChallengePanelItemCom, and Prize draws the coin tile for both its open and its locked look.
 */
using static Brennick.Content.MenuKit;
using static Brennick.Content.UiKit;

namespace Brennick.Content;

/// <summary>The reward chapters, a golden ticket each.</summary>
internal static class ChallengeLayout
{
    private const float TextWidth = 464;
    /// <summary>
    /// Left places a centre, so half the width is added to start the text 250 from the ticket's
    /// edge: 250 + 232 = 482. The prize ends at 128 + 100 = 228, which leaves a gap of 22.
    /// </summary>
    private const float TextInset = 250 + TextWidth / 2;

    /// <summary>
    /// The padding keeps the page clear of the tab bar, and SlideVertical is flexible so that it
    /// takes the height the heading leaves.
    /// </summary>
    public static SceneObject Build() => Panel<ChallengePanelCom>(
        Wallpaper().With(Rays("BGAnim", 1300, Color.White.WithAlpha(0.2f)).Top(250)),
        Layer("FixedVertical",
                Heading("ChallengePanel_Title", Tone.Purple),
                Node("SlideVertical", Scroller("ViewScroll", Column("Root", Ticket().SwitchedOff()).Spaced(18).Padded(ListMargins)))
                    .With(new LayoutItem { FlexibleWidth = 1, FlexibleHeight = 1 }))
            .With(new ColumnLayout
            {
                Padding = new Insets(0, PageTop, 0, TabBarHeight),
                ItemWidth = ItemSizing.Preferred,
                ItemHeight = ItemSizing.Preferred,
            }));

    private static SceneObject Ticket()
    {
        var row = new ChallengePanelItemCom();
        // Later children are drawn over earlier ones. Lock fills the ticket and blocks, so while
        // shown it covers the prize, the text and GoBtn and keeps taps from the button; the
        // chapter name comes after it and stays readable. GoBtn and Passed share one place on the
        // right.
        return Picture("ListItem", Sprites.Tile,
            Prize(Sprites.TileGold),
            Paragraph("ChapterInfoTxt", 2, Theme.SmallSize)
                .Aligned(Align.Left).Wide(TextWidth).Left(TextInset, -30).Grab(out row.infoTxt),
            GlossyButton("GoBtn", Tone.Green, ButtonText("GoTxt", Tone.Green, Theme.CaptionSize).Keyed("Play"))
                .Size(236, 136).Right(146, 2).Grab(out row.goBtn),
            Node("Passed",
                Icon("Check", Sprites.Check, 120).At(0, 30),
                Note("Txt", Theme.SmallSize).Tint(Theme.EdgeOf(Tone.Green)).Keyed("ChallengePanel_Passed").Wide(220).At(0, -52))
                .Right(146).Keep(out row.passedGo),
            Picture("Lock", Sprites.TileGrey,
                    Prize(Sprites.TileGrey).With(new UiGroup { Alpha = 0.55f }),
                    Paragraph("LockTxt", 2, Theme.SmallSize).Tint(Theme.EdgeOf(Tone.Grey))
                        .Aligned(Align.Left).Wide(TextWidth).Left(TextInset, -30).Grab(out row.lockTxt),
                    Icon("Icon", Sprites.Lock, 130).Right(146, 10))
                .Fill().Blocking().Keep(out row.lockGo),
            Caption("ChapterNameTxt", 56).Aligned(Align.Left).Wide(TextWidth).Left(TextInset, 62).Grab(out row.titleTxt))
            .Size(PageWidth, 252).With(row);
    }

    private static SceneObject Prize(Sprite tile) =>
        Picture("Prize", tile, Icon("Gold", Sprites.CoinPack(3), 170).At(0, 14)).Size(200, 204).Left(128, 4);
}
