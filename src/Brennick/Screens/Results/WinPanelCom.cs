/*
 * Finds the parts of the win view by path in OnCreated and exposes them with private setters, so
 * WinPanel can use them but not replace them. They are null until OnCreated has run, which is why
 * WinPanel touches them only after fetching this component in Init.
 */
namespace Brennick;

public class WinPanelCom : BasePanelCom
{
    public UiImage BGImg { get; private set; } = null!;
    public UiImage WinImg { get; private set; } = null!;
    public UiImage TitleContainerImg { get; private set; } = null!;
    public Button ConfirmBtn { get; private set; } = null!;
    public Label TitleTxt { get; private set; } = null!;
    public Label ChapterRewardTxt { get; private set; } = null!;
    public Button VideoBtn { get; private set; } = null!;
    public Label GoldManNumTxt { get; private set; } = null!;
    public UiImage GoldVehicleImg { get; private set; } = null!;

    protected override void OnCreated()
    {
        BGImg = Transform.Require<UiImage>("Root/BG");
        WinImg = Transform.Require<UiImage>("Root/WinImg");
        TitleContainerImg = Transform.Require<UiImage>("Root/TitleContainer");
        ConfirmBtn = Transform.Require<Button>("Root/Btns/ConfirmBtn");
        TitleTxt = Transform.Require<Label>("Root/TitleContainer/TitleTxt");
        ChapterRewardTxt = Transform.Require<Label>("Root/Reward/ChapterRewardTxt");
        VideoBtn = Transform.Require<Button>("Root/Btns/VideoBtn");
        // This label lies below the GoldVehicle object that the next line looks up, so WinPanel
        // hides the number together with the picture when it switches that object off.
        GoldManNumTxt = Transform.Require<Label>("Root/GoldVehicle/GoldManNumTxt");
        GoldVehicleImg = Transform.Require<UiImage>("Root/GoldVehicle");
    }
}
