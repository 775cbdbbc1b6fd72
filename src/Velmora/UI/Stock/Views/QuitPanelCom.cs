/*
 * Holds the texts, background and three buttons of a quit dialog, found by path in OnCreated. It
 * attaches no click handlers, so what closing, confirming or cancelling does is up to the code
 * that uses these properties.
 */
namespace Velmora;

public class QuitPanelCom : Component
{
    public UiImage BGImg { get; private set; } = null!;
    public Label TitleTxt { get; private set; } = null!;
    public Label InfoTxt { get; private set; } = null!;
    public Button CloseBtn { get; private set; } = null!;
    public Button ConfirmBtn { get; private set; } = null!;
    public Button CancelBtn { get; private set; } = null!;

    protected override void OnCreated()
    {
        BGImg = Transform.Require<UiImage>("Root/BGImg");
        TitleTxt = Transform.Require<Label>("Root/TitleTxt");
        InfoTxt = Transform.Require<Label>("Root/InfoTxt");
        CloseBtn = Transform.Require<Button>("Root/CloseBtn");
        ConfirmBtn = Transform.Require<Button>("Root/ConfirmBtn");
        CancelBtn = Transform.Require<Button>("Root/CancelBtn");
    }
}
