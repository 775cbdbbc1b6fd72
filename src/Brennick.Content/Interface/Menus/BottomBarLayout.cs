/*
 * Builds a bar flush with the bottom of its parent, holding a row of four tabs and two empty
 * marker nodes. Build sets out the bar and the row, and Tab makes each button and hands its parts
 * to the component that it carries.
 */
using static Brennick.Content.MenuKit;
using static Brennick.Content.UiKit;

namespace Brennick.Content;

/// <summary>The tabs along the bottom of the menu screens.</summary>
internal static class BottomBarLayout
{
    /// <summary>Less than the bar, since a tab sets its icon a little above its own centre.</summary>
    private const float RowHeight = 144;

    /// <summary>
    /// Places are those of centres, so half a height up from the bottom sets both bar and row on
    /// the edge. HidePos is a whole bar height below the bar's centre: a bar centred there lies
    /// entirely under that edge.
    /// </summary>
    public static SceneObject Build() => Panel<BottomPanelCom>(
        Picture("Root", Sprites.TabBar,
            Node("Btns",
                    Tab("GameBtn", "Tab_Battle", Sprites.Castle),
                    Tab("UpgradeBtn", "Upgrade", Sprites.Car),
                    Tab("ChallengeBtn", "Challenge", Sprites.Trophy),
                    Tab("ShopBtn", "Shop", Sprites.Shop))
                .Size(Theme.DesignWidth, RowHeight).Bottom(RowHeight / 2)
                .With(new RowLayout { ItemWidth = ItemSizing.Fill })
                .With(new HorizontalBottomMenuGroup { selectedFlexibleWidth = 1.7f }),
            Node("OriginPos"),
            Node("HidePos").At(0, -TabBarHeight))
        .Stretched().Blocking().Size(Theme.DesignWidth, TabBarHeight).Bottom(TabBarHeight / 2));

    private static SceneObject Tab(string name, string key, Sprite icon)
    {
        // Made before the children so that each Grab and Keep can fill a field while they are
        // built. The button can be grabbed only once it has been added, and Moves reads iconImg
        // after it is set.
        var tab = new BottomPanelBtnAnimCom();
        // Reach takes the pointer for the tab. Its top inset is negative when the bar is taller
        // than the row, which extends it upwards by the difference. SelectBg starts fully
        // transparent.
        return Blank(name,
                Blank("Reach").Fill(0, RowHeight - TabBarHeight, 0, 0).Blocking(),
                Sheet("Seam", Theme.Night.WithAlpha(0.35f)).Right(0, 6).Size(4, 120),
                Picture("SelectBg", Sprites.TabSelected).Fill(-4, -70, -4, 0).Tint(Color.White.WithAlpha(0)).Grab(out tab.selectBg),
                Icon("Icon", icon, 152).At(0, BottomPanelBtnAnimCom.DefaultImgYPos).Grab(out tab.iconImg),
                Caption("BtnTxt", 50).Keyed(key).Wide(340).At(0, BottomPanelBtnAnimCom.DefaultTxtYPos).Grab(out tab.txt),
                Icon("Lock", Sprites.Lock, 76).At(48, -22).Keep(out tab.lockGo))
            .With(new AudioButton()).Grab(out tab.btn).With(tab).With(new ButtonFeel { Moves = tab.iconImg.Transform });
    }
}
