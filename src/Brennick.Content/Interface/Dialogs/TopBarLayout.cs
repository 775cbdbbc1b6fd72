/*
 * Lays out the two balances and the settings button on one line, with the online reward below them
 * at the right. The reward is built around a view component whose fields are filled as its parts
 * are made, and which is attached to the finished object. Its sliding part starts at the hidden
 * position, so the button is out of sight until something moves it.
 */
using static Brennick.Content.UiKit;

namespace Brennick.Content;

/// <summary>The balances, the way to the settings, and the growing pile of the online reward.</summary>
internal static class TopBarLayout
{
    private const float Middle = Theme.TopBarHeight / 2 + 6;
    /// <summary>
    /// Used both for the HidePos marker and for where Slide starts; the two must agree, or the
    /// button would start away from its hidden place.
    /// </summary>
    private const float OffScreen = 320;
    private const int Piles = 3;

    public static SceneObject Build() => Panel<TopPanelCom>(
        Layer("Root",
            Blank("BG"),
            Balance("Coin", Sprites.Coin, 290).TopLeft(226, Middle),
            Balance("Gem", Sprites.Gem, 240).TopLeft(570, Middle),
            IconButton("SettingsBtn", Sprites.Gear, size: 116).TopRight(92, Middle),
            OnlineReward().TopRight(126, 290)),
        Layer("FloatLayer"));

    private static SceneObject Balance(string currency, Sprite icon, float width) =>
        Picture($"{currency}Container", Sprites.Counter,
            Icon($"{currency}Icon", icon, 108).Left(6),
            Caption($"{currency}NumTxt", 48).Fill(64, 4, 22, 2)).Size(width, 80);

    private static SceneObject OnlineReward()
    {
        var view = new TopPanelOnLineRewardBtnCom { originLightColor = Color.White };
        // Pile receives 0, 1 and 2, which name the object and also select the coin picture.
        var piles = Enumerable.Range(0, Piles).Select(Pile).ToArray();
        view.rewardMeshes = [.. piles];
        // Looked up by the name that Pile gives its rays, and in the same order as the piles, so
        // that a light and its pile share an index.
        view.rewardMeshLights = [.. piles.Select(pile => pile.Transform.Require<UiImage>("Light"))];

        var amount = Caption("AmountTxt", 40).Fill(14, 2).Grab(out view.onlineRewardText);
        var bonus = Picture("Bonus", Sprites.Counter,
            Icon("Clock", Sprites.Clock, 52),
            Caption("Txt", 42).Tint(Theme.Sunshine).Saying("+2:00")).AsPhrase();
        var button = Picture("Button", Sprites.TilePurple,
            [.. piles, Picture("Amount", Sprites.Counter, amount).Size(160, 60).Bottom(6)]);

        return Node("OnlineReward",
            Node("ShowPos").Grab(out view.showPos),
            Node("HidePos").At(OffScreen, 0).Grab(out view.hidePos),
            Node("Slide",
                button.Size(184, 200).Pressable().Grab(out view.openOnlineRewardBtn),
                bonus.Size(220, 72).At(0, -180).ScaledTo(0).Grab(out view.adRewardTxt))
                .At(OffScreen, 0).Grab(out view.root)).With(view);
    }

    private static SceneObject Pile(int size) => Node($"Pile{size}",
        Icon("Light", Sprites.Rays, 220).Spinning(16),
        Icon("Coins", Sprites.CoinPack(size), 156)).At(0, 18);
}
