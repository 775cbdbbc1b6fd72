using static Brennick.Content.UiKit;

namespace Brennick.Content;

/// <summary>The two ends of a round, each a card with its hero looking over the title.</summary>
internal static class ResultLayouts
{
    private const float HeroSize = 540;

    /// <summary>From the top edge of the card up to the hero's centre.</summary>
    private const float HeroRise = 296;

    /// <summary>The card sits low, so that it is centred together with its hero.</summary>
    private const float CardDrop = 260;

    public static SceneObject Win() => Panel<WinPanelCom>(
        Card("Root",
            Title("Win", Tone.Gold, "TitleContainer"),
            Note("RewardTxt").Keyed("Reward"),
            Prize("Reward", "ChapterRewardTxt"),
            Column("Btns",
                AdButton("VideoBtn", "Reward_ClaimDouble").Inviting(),
                MainButton("ConfirmBtn", "Claim")))
        .Over(
            Icon("Glow", Sprites.Glow, 1500).Tint(Theme.Sky).Top(-HeroRise + 60),
            Rays("Rays", 1160, Color.White.WithAlpha(0.6f)).Top(-HeroRise + 60),
            Picture("Confetti", Sprites.Confetti).Top(-HeroRise - 40).PoppingIn(0.3f),
            Hero("WinImg", Sprites.KingCheering).Rocking(2.5f, 0.6f),
            Hero("GoldVehicle", Sprites.CoinPack(3)).Top(-HeroRise - 4, -60).With(
                Icon("Burst", Sprites.Burst, 210).At(340, 110),
                ButtonText("GoldManNumTxt", Tone.Red, 84).Wide(140).At(340, 110),
                Caption("CountedTxt", 40).Keyed("Win_GoldVehicles").Wide(400).At(340, 250)).SwitchedOff())
        .At(0, -CardDrop));

    public static SceneObject Lose() => Panel<LosePanelCom>(
        Dimmer("Shade"),
        Card("Root",
            Title("Lose_Title", Tone.Red),
            Paragraph("InfoTxt", size: Theme.CaptionSize).Keyed("Lose_Message"),
            Column("Btns",
                AdButton("ReviveBtn", "Revive").Inviting(),
                QuietButton("GiveUpBtn", "GiveUp")))
        .Over(
            Icon("Glow", Sprites.Glow, 900).Tint(Theme.Cherry.WithAlpha(0.55f)).Top(-HeroRise + 60),
            Hero("King", Sprites.KingSad).Rocking(1.5f, 2))
        .At(0, -CardDrop));

    /// <summary>A sum of coins in a well.</summary>
    public static SceneObject Prize(string name, string textName) => Well(name, 190,
        Icon("Coin", Sprites.Coin, 128),
        ButtonText(textName, Tone.Gold, 108).Tint(Theme.Sunshine)).AsPhrase().Spaced(Theme.Gap).Padded(new Insets(40, 0));

    private static SceneObject Hero(string name, Sprite sprite) => Icon(name, sprite, HeroSize).Top(-HeroRise);
}
