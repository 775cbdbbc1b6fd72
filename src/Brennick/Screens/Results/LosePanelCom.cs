/*
 * Looks up the two buttons of the lose view by path in OnCreated; both are null before that.
 */
namespace Brennick;

public class LosePanelCom : BasePanelCom
{
    public Button GiveUpBtn { get; private set; } = null!;
    public Button ReviveBtn { get; private set; } = null!;

    protected override void OnCreated()
    {
        GiveUpBtn = Transform.Require<Button>("Root/Btns/GiveUpBtn");
        ReviveBtn = Transform.Require<Button>("Root/Btns/ReviveBtn");
    }
}
