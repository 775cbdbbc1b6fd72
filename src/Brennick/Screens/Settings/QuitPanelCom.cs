/*
 * Looks up the quit and cancel buttons by path in OnCreated; QuitPanel subscribes to both in its
 * Init.
 */
namespace Brennick;

public class QuitPanelCom : BasePanelCom
{
    public Button QuitBtn { get; private set; } = null!;
    public Button CancelBtn { get; private set; } = null!;

    protected override void OnCreated()
    {
        QuitBtn = Transform.Require<Button>("Root/Btns/QuitBtn");
        CancelBtn = Transform.Require<Button>("Root/Btns/CancelBtn");
    }
}
