/*
 * Builds the shop's object tree and, on the way, fills the fields of the components that will
 * drive it. Build puts one switched-off section into a scroller; Section holds one switched-off
 * banner and one switched-off pack and stores them in its ShopPanelGroupCom as patterns. Banner
 * and Pack each make a ShopPanelItemCom first, let the out arguments of Offer, BuyButton and Grab
 * write into it while the parts are made, and have Offer attach it. That instance must be the same
 * one throughout, or the component would hold references to another offer's parts.
 */
using static Brennick.Content.MenuKit;
using static Brennick.Content.UiKit;

namespace Brennick.Content;

/// <summary>The shop: a banner for the no-ads offer, and shelves of three packs.</summary>
internal static class ShopLayout
{
    private const float PriceSize = 48;

    /// <summary>
    /// Three packs of 320 and two gaps of 20 come to 1000, exactly PageWidth, so a wider pack needs
    /// a narrower gap or fewer columns.
    /// </summary>
    private static readonly Vector2 PackSize = new(320, 420);
    private static readonly Vector2 BuyButtonSize = new(276, 116);

    public static SceneObject Build() => Panel<ShopPanelCom>(
        Wallpaper(),
        Layer("Root",
            Heading("Shop", Tone.Red),
            Node("Bottom", Scroller("ViewScroll", Column("Root", Section().SwitchedOff()).Spaced(4).Padded(ListMargins)))
                .Fill(0, PageTop - 16, 0, TabBarHeight)));

    /// <summary>
    /// The roots of the banner column and the pack grid start switched off, as do the patterns
    /// inside them, so a pack shows only once both its grid and the pack itself are on.
    /// </summary>
    private static SceneObject Section()
    {
        var section = new ShopPanelGroupCom();
        return Column("ShopPanelGroup",
            Phrase("Header", Rule(), Caption("TitleTxt", 48).Grab(out section.titleTxt), Rule()).Size(PageWidth - 24, 68)
                .Spaced(28),
            Column("VerticalGroup", Banner().SwitchedOff().Grab(out section.noadPrefab))
                .SwitchedOff().Grab(out section.verticalRoot),
            Grid("GridGroup", 3, PackSize, Pack().SwitchedOff().Grab(out section.smallItemPrefab)).Spaced(20)
                .SwitchedOff().Grab(out section.gridRoot)).Spaced(6).With(section);
    }

    /// <summary>
    /// Its own width is 0 and it takes what the row has to spare. The two rules of a header ask for
    /// equal shares, which keeps the title between them in the middle.
    /// </summary>
    private static SceneObject Rule() =>
        Picture("Rule", Sprites.Pill).Size(0, 8).Tint(Color.White.WithAlpha(0.3f)).With(new LayoutItem { FlexibleWidth = 1 });

    /// <summary>
    /// Leaves bestIcon and secondResNumTxt of its component unassigned, while Banner leaves
    /// resNumTxt, so code that handles either kind of offer has to tell them apart. The icon has no
    /// sprite until one is set through productIcon.
    /// </summary>
    private static SceneObject Pack()
    {
        var offer = new ShopPanelItemCom();
        return Offer("ShopPanelResItem", offer, Sprites.Tile,
            Picture("Well", Sprites.Well).Size(276, 196).Top(174),
            Note("InfoTxt", 36).Wide(280).Top(46).Grab(out offer.productInfoTxt),
            Icon("Icon", null, 176).Top(154).Grab(out offer.productIcon),
            Picture("Amount", Sprites.Counter, Caption("NumTxt", 44).Wide(160).Grab(out offer.resNumTxt)).Size(190, 58).Top(262),
            BuyButton(offer).Bottom(78));
    }

    private static SceneObject Banner()
    {
        var offer = new ShopPanelItemCom();
        return Offer("ShopPanelNoAdItem", offer, Sprites.TilePurple,
            Rays("Rays", 270, Color.White.WithAlpha(0.7f)).Left(150, 8),
            Icon("Icon", Sprites.NoAds, 200).Left(150, 8).Grab(out offer.productIcon),
            Caption("InfoTxt", 39).Outline(Theme.EdgeOf(Tone.Purple)).Wrapping().Aligned(Align.Left)
                .Size(570, 116).TopLeft(575, 78).Grab(out offer.productInfoTxt),
            Extra("Coins", Sprites.Coin, 345).With(Amount("").Grab(out offer.secondResNumTxt)),
            Extra("Freezes", Sprites.Freeze, 475).With(Amount("×3")),
            Extra("Bombs", Sprites.Bomb, 600).With(Amount("×3")),
            BuyButton(offer).BottomRight(166, 84),
            Icon("Best", Sprites.Burst, 140).TopRight(50, 36).Rocking(8).Grab(out offer.bestIcon)
                .With(Caption("Txt", 34).Outline(Theme.EdgeOf(Tone.Red)).Keyed("ShopPanel_Best").Wide(104))).Size(PageWidth, 284);

        static SceneObject Extra(string name, Sprite icon, float x) => Icon(name, icon, 80).BottomLeft(x, 108);

        // Only the amount of coins is handed out for changing; the freezes and bombs keep the text
        // given here.
        static SceneObject Amount(string text) => Caption("NumTxt", 38).Saying(text).Wide(130).At(0, -46);
    }

    /// <summary>
    /// The outer node carries the component and takes its place in the layout, while the picture
    /// inside is both background and animRoot. Animating that inner picture leaves the outer node,
    /// and so its neighbours, where they are.
    /// </summary>
    private static SceneObject Offer(string name, ShopPanelItemCom offer, Sprite tile, params ReadOnlySpan<SceneObject> parts) =>
        Node(name, Picture("Root", tile, parts).Fill().Grab(out offer.bg).Grab(out offer.animRoot)).With(offer);

    // The ad mark is a whole gold face, which covers the green "Free" for as long as that takes an ad.
    private static SceneObject BuyButton(ShopPanelItemCom offer)
    {
        var adFace = Glossy("AdIcon", Tone.Gold, Icon("Icon", Sprites.Ad, 68), Free(Tone.Gold)).Spaced(10).Fill();
        var clock = Icon("Clock", Sprites.Clock, 58).Left(-30);
        // Price, ad and countdown lie on top of each other on one button, each with its root in
        // the offer. Only the countdown starts switched off.
        return Picture("BuyBtn", Sprites.ButtonFace(Tone.Green),
                Top("Price", Price(Tone.Green, PriceSize, out offer.priceResIcon, out offer.priceTxt)).Keep(out offer.priceRoot),
                Layer("Ad", Top("Free", Free(Tone.Green)), adFace.Grab(out offer.adIcon)).Keep(out offer.adRoot),
                Layer("CountDown", ButtonText("Txt", Tone.Grey, 44).Wide(150).At(32, 10).With(clock).Grab(out offer.adCountDownTxt))
                    .SwitchedOff().Keep(out offer.countDownRoot))
            .Size(BuyButtonSize.X, BuyButtonSize.Y).Pressable().Grab(out offer.buyBtn);

        // The margin is 6 above and 26 below, which lifts the contents 10 units over the middle of
        // the button.
        static SceneObject Top(string name, params ReadOnlySpan<SceneObject> items) =>
            Phrase(name, items).Spaced(10).Fill(24, 6, 24, 26);

        static SceneObject Free(Tone tone) => ButtonText("Txt", tone, PriceSize).Keyed("Free");
    }
}
