/*
 * Lays out the upgrade screen and wires its row components as it goes. Build places one castle
 * card above a scroller whose grid holds a single switched-off vehicle tile. Castle and Vehicle
 * each create their row component first, because HitPoints, LevelBar, UpgradeButton and TopLevel
 * write into its fields through the UpgradeTrackItemCom that both kinds of row share. The
 * component is attached to its object once the parts are made.
 */
using static Brennick.Content.MenuKit;
using static Brennick.Content.UiKit;

namespace Brennick.Content;

/// <summary>The castle on a wide golden card, and under it the garage.</summary>
internal static class UpgradeLayout
{
    /// <summary>
    /// Sets the card's height, its position and the start of the garage together. The card's centre
    /// lies at 330 / 2 + 8 = 173, so it reaches from 8 to 338, and the scroller begins at 350, 12
    /// units further down.
    /// </summary>
    private const float CastleHeight = 330;
    private const float PriceSize = 46;

    /// <summary>
    /// Three tiles of 320 with two gaps of 20 are as wide as the castle card, 1000 units.
    /// </summary>
    private static readonly Vector2 VehicleSize = new(320, 480);

    public static SceneObject Build() => Panel<UpgradePanelCom>(
        Wallpaper(),
        Layer("Root",
            Heading("UpgradePanel_Title", Tone.Gold),
            Node("Container",
                Node("Middle", Castle()).Top(CastleHeight / 2 + 8),
                Scroller("Bottom", Grid("Grid", 3, VehicleSize, Vehicle().SwitchedOff()).Spaced(20).Padded(ListMargins))
                    .Fill(0, CastleHeight + 20, 0, 0)).Fill(0, PageTop, 0, TabBarHeight)));

    /// <summary>
    /// The castle has no lock and no unlock button. Its upgrade button and top-level sign share
    /// nearly the same spot, so they only read well one at a time.
    /// </summary>
    private static SceneObject Castle()
    {
        var row = new UpgradePanelKingsItemCom();
        return Picture("KingUpgradePanelItem", Sprites.TileGold,
            Rays("Rays", 320, Color.White).Left(180, 6),
            Figure("Castle", ModelIcons.Castle, 290).Left(180, 8),
            Caption("NameTxt", 60).Outline(Theme.EdgeOf(Tone.Gold)).Keyed("UpgradePanel_Castle")
                .Aligned(Align.Left).Wide(600).TopLeft(660, 74),
            HitPoints(row, 56, 244).Left(482, -2),
            LevelBar(row, 280, 48).Left(500, -82),
            UpgradeButton(row, 54).Size(300, 148).Right(182, -46),
            TopLevel(row).Right(182, -40)).Size(PageWidth, CastleHeight).With(row);
    }

    private static SceneObject Vehicle()
    {
        // The locked and unlocked backgrounds both fill the tile, and the upgrade and unlock
        // buttons have the same size and place. All of them start switched on, so a tile has to be
        // given its state before it is shown.
        var row = new UpgradePanelItemCom();
        var unlockPrice = Price(Tone.Blue, PriceSize, out row.unlockResIcon, out row.unlockCostTxt);
        return Node("UpgradePanelItem", Layer("Root",
            Picture("UnlockedBg", Sprites.Tile, Picture("Well", Sprites.Well).Size(276, 210).Top(128)).Fill()
                .Grab(out row.unlockedBg),
            Picture("LockedBg", Sprites.TileGrey, Note("Txt", 40).Tint(Theme.EdgeOf(Tone.Grey)).Keyed("Unlock").Wide(270).Top(300))
                .Fill().Grab(out row.lockedBg),
            Icon("Icon", null, 220).Top(126).Grab(out row.vehicleIcon),
            Icon("Lock", Sprites.Lock, 104).Top(190, 84).Grab(out row.lockIcon)
                .With(Caption("Mystery", 96).Tint(Theme.Sunshine).Saying("?").Wide(100).At(-84, 62)),
            HitPoints(row, 44, 196).Top(264),
            LevelBar(row, 264, 32).Top(316),
            UpgradeButton(row, PriceSize).Size(276, 116).Bottom(78),
            GlossyButton("UnlockBtn", Tone.Blue, unlockPrice).Spaced(10).Size(276, 116).Bottom(78).Grab(out row.unlockBtn),
            TopLevel(row).Bottom(100)).Grab(out row.root)).With(row);
    }

    // The heart hangs on the text, so that it is hidden and swells with it.
    private static SceneObject HitPoints(UpgradeTrackItemCom row, float size, float width) => Node("HP",
        Caption("HPTxt", size).Outline(Theme.EdgeOf(Tone.Red)).Size(width - 1.3f * size, 1.35f * size).At(0.65f * size, 0)
            .With(Icon("Heart", Sprites.Heart, 1.25f * size).Left(-0.65f * size)).Grab(out row.hpTxt));

    private static SceneObject LevelBar(UpgradeTrackItemCom row, float width, float height) =>
        Bar("LevelBar", Tone.Green, width, height).Grab(out row.upgradeProgressBar);

    /// <summary>
    /// The price's icon and text go into the row's fields here, so each row can be given at most
    /// one upgrade button; a second call would overwrite the references to the first.
    /// </summary>
    private static SceneObject UpgradeButton(UpgradeTrackItemCom row, float textSize) =>
        GlossyButton("UpgradeBtn", Tone.Green, Price(Tone.Green, textSize, out row.upgradeIcon, out row.upgradeCostTxt)).Spaced(10)
            .With(Icon("Arrow", Sprites.Upgrade, 60).TopRight(22, 22).Floating()).Grab(out row.upgradeBtn);

    /// <summary>
    /// The whole node is handed out as maxSignal, so the crown and the text are switched as one.
    /// </summary>
    private static SceneObject TopLevel(UpgradeTrackItemCom row) => Node("Max",
        Icon("Crown", Sprites.Crown, 100).At(0, 32),
        Caption("Txt", 42).Tint(Theme.Sunshine).Outline(Theme.EdgeOf(Tone.Gold)).Keyed("MaxLevel").Wide(270).At(0, -36))
        .Keep(out row.maxSignal);
}
