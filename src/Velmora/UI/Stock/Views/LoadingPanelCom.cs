/*
 * Collects the background, icon, three labels and progress slider of a loading screen in
 * OnCreated, for other code to drive; nothing here changes the progress.
 */
namespace Velmora;

public class LoadingPanelCom : Component
{
    public UiImage BGImg { get; private set; } = null!;
    public UiImage iconImg { get; private set; } = null!;
    public Label LoadingTxt { get; private set; } = null!;
    public Label TipTxt { get; private set; } = null!;
    public Label CnTxt { get; private set; } = null!;
    public Slider LoadingSliderSld { get; private set; } = null!;

    protected override void OnCreated()
    {
        // BG lies beside Root, not under it, so moving or hiding Root leaves the background in
        // place.
        BGImg = Transform.Require<UiImage>("BG");
        iconImg = Transform.Require<UiImage>("Root/icon");
        LoadingTxt = Transform.Require<Label>("Root/LoadingTxt");
        TipTxt = Transform.Require<Label>("Root/TipTxt");
        CnTxt = Transform.Require<Label>("Root/CnTxt");
        LoadingSliderSld = Transform.Require<Slider>("Root/Slider");
    }
}
