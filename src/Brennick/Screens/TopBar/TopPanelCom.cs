/*
 * Finds the parts of the top bar by path when it is created, and offers them to TopPanel as
 * properties that only this class can set. The paths have to match the names in the layout.
 */
namespace Brennick;

public class TopPanelCom : BasePanelCom
{
    public UiImage BGImg { get; private set; } = null!;
    public UiImage CoinIconImg { get; private set; } = null!;
    public Label CoinNumTxt { get; private set; } = null!;
    public UiImage GemIconImg { get; private set; } = null!;
    public Label GemNumTxt { get; private set; } = null!;
    public Button SettingsBtn { get; private set; } = null!;
    public UiRect FloatLayerTrans { get; private set; } = null!;
    public TopPanelOnLineRewardBtnCom OnlineRewardCom { get; private set; } = null!;

    /// <summary>
    /// The properties hold null until this has run, so nothing may read them earlier.
    /// </summary>
    protected override void OnCreated()
    {
        BGImg = Transform.Require<UiImage>("Root/BG");
        CoinIconImg = Transform.Require<UiImage>("Root/CoinContainer/CoinIcon");
        CoinNumTxt = Transform.Require<Label>("Root/CoinContainer/CoinNumTxt");
        GemIconImg = Transform.Require<UiImage>("Root/GemContainer/GemIcon");
        GemNumTxt = Transform.Require<Label>("Root/GemContainer/GemNumTxt");
        SettingsBtn = Transform.Require<Button>("Root/SettingsBtn");
        // The layer sits beside Root, not under it, so the flying copies are not children of the
        // bar's own content.
        FloatLayerTrans = Transform.Require<UiRect>("FloatLayer");
        OnlineRewardCom = Transform.Require<TopPanelOnLineRewardBtnCom>("Root/OnlineReward");
    }
}
