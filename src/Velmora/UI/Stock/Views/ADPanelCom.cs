/*
 * Looks up the parts of an offer panel's layout once, in OnCreated, and keeps them for the code
 * that runs the panel. Each path starts at this component's own transform, so an object renamed or
 * moved in the layout needs the same change here. Until OnCreated has run, the properties hold
 * null despite their non-nullable types.
 */
namespace Velmora;

public class ADPanelCom : Component
{
    public UiImage RootImg { get; private set; } = null!;
    public Label TitleTxt { get; private set; } = null!;
    public Button RewardBtn { get; private set; } = null!;
    public Button NoBtn { get; private set; } = null!;
    public Button CloseBtn { get; private set; } = null!;
    public UiImage IconImg { get; private set; } = null!;
    public UiImage NotReadyImg { get; private set; } = null!;
    public Label NoBtnTxt { get; private set; } = null!;
    public UiImage FlashImg { get; private set; } = null!;
    public UiImage LightImg { get; private set; } = null!;

    protected override void OnCreated()
    {
        RootImg = Transform.Require<UiImage>("Root");
        TitleTxt = Transform.Require<Label>("Root/TitleTxt");
        RewardBtn = Transform.Require<Button>("Root/RewardBtn");
        NoBtn = Transform.Require<Button>("Root/NoBtn");
        CloseBtn = Transform.Require<Button>("Root/CloseRoot/CloseBtn");
        IconImg = Transform.Require<UiImage>("Root/Icons/Icon");
        NotReadyImg = Transform.Require<UiImage>("Root/RewardBtn/NotReady");
        NoBtnTxt = Transform.Require<Label>("Root/NoBtn/NoBtnTxt");
        // Ready has no property of its own; it can be reached as the parent of Flash.
        FlashImg = Transform.Require<UiImage>("Root/RewardBtn/Ready/Flash");
        LightImg = Transform.Require<UiImage>("Root/RewardBtn/Ready/Flash/Light");
    }
}
