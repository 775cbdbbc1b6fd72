/*
 * Binds a message label and a row of two buttons from the layout to properties, which are null
 * until OnCreated has run and cannot be set from outside.
 */
namespace Velmora;

public class ConfirmlPanelCom : Component
{
    public UiImage RootImg { get; private set; } = null!;
    public Label InfoTxt { get; private set; } = null!;
    public Layout HorizontalRootLygp { get; private set; } = null!;
    public Button Btn1 { get; private set; } = null!;
    public Button Btn2 { get; private set; } = null!;
    public UiImage BGImg { get; private set; } = null!;
    public Label Bnt1Txt { get; private set; } = null!;
    public Label Btn2Txt { get; private set; } = null!;

    protected override void OnCreated()
    {
        RootImg = Transform.Require<UiImage>("Root");
        InfoTxt = Transform.Require<Label>("Root/InfoTxt");
        HorizontalRootLygp = Transform.Require<Layout>("Root/HorizontalRoot");
        Btn1 = Transform.Require<Button>("Root/HorizontalRoot/Btn1");
        Btn2 = Transform.Require<Button>("Root/HorizontalRoot/Btn2");
        // This image sits inside Btn1, so it is that button's background and not the panel's.
        BGImg = Transform.Require<UiImage>("Root/HorizontalRoot/Btn1/BGImg");
        // The object in the layout is spelled Bnt1Txt too, so correcting the string alone would
        // make the lookup miss it.
        Bnt1Txt = Transform.Require<Label>("Root/HorizontalRoot/Btn1/Bnt1Txt");
        Btn2Txt = Transform.Require<Label>("Root/HorizontalRoot/Btn2/Btn2Txt");
    }
}
