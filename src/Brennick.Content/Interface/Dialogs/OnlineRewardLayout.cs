/*
 * Builds the whole panel as one nested expression: a card with the chest over its rays, the sum
 * and the two claim buttons. The sum comes from ResultLayouts.Prize, so a change there also alters
 * the win card.
 */
using static Brennick.Content.UiKit;

namespace Brennick.Content;

/// <summary>The coins that have piled up, to claim plain or doubled.</summary>
internal static class OnlineRewardLayout
{
    public static SceneObject Build() => Panel<OnlineRewardPanelCom>(
        Card("Root",
            Ribbon("Ribbon", Tone.Gold),
            TitleText("OnlineReward_Title", Tone.Gold),
            Node("Treasure", Rays("Rays", 520, Theme.Sunshine), Icon("Chest", Sprites.CoinPack(2), 340).Pulsing(0.04f)).Size(340),
            Paragraph("InfoTxt").Keyed("OnlineReward_Message"),
            ResultLayouts.Prize("RewardContainer", "RewardNumTxt"),
            Column("Btns",
                AdButton("DoubleBtn", "Reward_ClaimDouble").Inviting(),
                MainButton("ClaimBtn", "Claim"))).At(0, -50));
}
