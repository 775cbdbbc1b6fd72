/*
 * Finds the parts of the new-enemy view by their paths below this object's transform and hands
 * them out read-only. The lookups run in OnCreated, so a property read before that is null
 * although its type says otherwise: null! only silences the compiler.
 */
namespace Brennick;

/// <summary>The view of <see cref="NewEnemyPanel"/>.</summary>
public class NewEnemyPanelCom : BasePanelCom
{
    public UiImage BGImg { get; private set; } = null!;
    public ColumnLayout FixedVerticalLygp { get; private set; } = null!;
    public UiImage InnerImg { get; private set; } = null!;
    public Label TitleTxt { get; private set; } = null!;
    public UiImage IconImg { get; private set; } = null!;
    public UiImage InfoContainerImg { get; private set; } = null!;
    public Label NameTxt { get; private set; } = null!;
    public Label HPTxt { get; private set; } = null!;

    /// <summary>
    /// The paths have to match the object names in the layout. InfoContainer, NameTxt and HPTxt
    /// share one branch, so moving that container there means changing three strings here.
    /// </summary>
    protected override void OnCreated()
    {
        BGImg = Transform.Require<UiImage>("Root/BG");
        FixedVerticalLygp = Transform.Require<ColumnLayout>("Root/FixedVertical");
        InnerImg = Transform.Require<UiImage>("Root/BG/Inner");
        TitleTxt = Transform.Require<Label>("Root/FixedVertical/Title/TitleTxt");
        IconImg = Transform.Require<UiImage>("Root/FixedVertical/ListItem/Icon");
        InfoContainerImg = Transform.Require<UiImage>("Root/FixedVertical/ListItem/InfoContainer");
        NameTxt = Transform.Require<Label>("Root/FixedVertical/ListItem/InfoContainer/NameTxt");
        HPTxt = Transform.Require<Label>("Root/FixedVertical/ListItem/InfoContainer/HPTxt");
    }
}
