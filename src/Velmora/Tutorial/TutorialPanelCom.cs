/*
 * Looks up the parts of the tutorial's layout when the component is created and keeps them as
 * typed properties for TutorialPanel. The paths are relative to this component's transform, so
 * renaming or moving an object in the layout means changing its path here too.
 */
namespace Velmora;

/// <summary>
/// The properties hold null until OnCreated has run, in spite of their non-nullable types.
/// </summary>
public class TutorialPanelCom : BasePanelCom
{
    public Button BGImgBtn { get; private set; } = null!;
    public EventPermeate EventPermeate { get; private set; } = null!;
    public TutorialMask MaskMaterial { get; private set; } = null!;
    public SceneObject HandGo { get; private set; } = null!;
    public UiImage HandImg { get; private set; } = null!;
    public SceneObject TalkContainer { get; private set; } = null!;
    public UiImage TutorialManImg { get; private set; } = null!;
    public UiImage BGImg { get; private set; } = null!;
    public UiImage LightImg { get; private set; } = null!;
    public UiImage NameBGImg { get; private set; } = null!;
    public Label NameTxt { get; private set; } = null!;
    public Label InfoTxt { get; private set; } = null!;

    protected override void OnCreated()
    {
        // Three components share this one object, so replacing it in the layout has to bring all
        // of them along.
        BGImgBtn = Transform.Require<Button>("BGImg");
        EventPermeate = Transform.Require<EventPermeate>("BGImg");
        MaskMaterial = Transform.Require<TutorialMask>("BGImg");
        HandGo = Transform.Require("HandGo");
        HandImg = Transform.Require<UiImage>("HandGo/Hand");
        TalkContainer = Transform.Require("TalkContainer");
        TutorialManImg = Transform.Require<UiImage>("TalkContainer/TutorialMan");
        // Not the object called BGImg above: this one is the backdrop inside the talk container.
        BGImg = Transform.Require<UiImage>("TalkContainer/BG");
        LightImg = Transform.Require<UiImage>("TalkContainer/BG/Light");
        NameBGImg = Transform.Require<UiImage>("TalkContainer/NameBG");
        NameTxt = Transform.Require<Label>("TalkContainer/NameBG/NameTxt");
        InfoTxt = Transform.Require<Label>("TalkContainer/InfoTxt");
    }
}
