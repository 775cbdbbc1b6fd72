/*
 * Looks up the labels and the two claim buttons by path in OnCreated. OnlineRewardPanel fetches
 * this component in Init, subscribes to the buttons and writes the reward number; until OnCreated
 * the properties are null.
 */
namespace Brennick;

public class OnlineRewardPanelCom : BasePanelCom
{
    public Label TitleTxt { get; private set; } = null!;
    public Label RewardNumTxt { get; private set; } = null!;
    public Button ClaimBtn { get; private set; } = null!;
    public Button DoubleBtn { get; private set; } = null!;

    protected override void OnCreated()
    {
        TitleTxt = Transform.Require<Label>("Root/TitleTxt");
        RewardNumTxt = Transform.Require<Label>("Root/RewardContainer/RewardNumTxt");
        ClaimBtn = Transform.Require<Button>("Root/Btns/ClaimBtn");
        DoubleBtn = Transform.Require<Button>("Root/Btns/DoubleBtn");
    }
}
