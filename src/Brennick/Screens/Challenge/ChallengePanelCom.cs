/*
 * Finds the parts of the challenge list by their paths in OnCreated and holds them for
 * ChallengePanel. The properties are null until then, whatever their types say, so nothing may
 * read them earlier. The paths have to follow any change to the object tree.
 */
namespace Brennick;

/// <summary>The view of <see cref="ChallengePanel"/>.</summary>
public class ChallengePanelCom : BasePanelCom
{
    /// <summary>
    /// Path of the one list item in the tree. ChallengePanel calls ShowCopy on it for each chapter,
    /// so a change to it affects the whole list.
    /// </summary>
    private const string Row = "FixedVertical/SlideVertical/ViewScroll/Root/ListItem";

    public UiImage BGImg { get; private set; } = null!;
    public ColumnLayout FixedVerticalLygp { get; private set; } = null!;
    public UiImage BGAnimImg { get; private set; } = null!;
    public UiImage TitleImg { get; private set; } = null!;
    public LayoutItem SlideVerticalLyel { get; private set; } = null!;
    public Label TitleTxt { get; private set; } = null!;
    public UiImage ViewScrollImg { get; private set; } = null!;
    public ChallengePanelItemCom ListItemCom { get; private set; } = null!;
    public Label ChapterNameTxt { get; private set; } = null!;
    public Label ChapterInfoTxt { get; private set; } = null!;
    public UiImage GoBtnImg { get; private set; } = null!;
    public Label GoTxt { get; private set; } = null!;

    protected override void OnCreated()
    {
        BGImg = Transform.Require<UiImage>("BG");
        FixedVerticalLygp = Transform.Require<ColumnLayout>("FixedVertical");
        BGAnimImg = Transform.Require<UiImage>("BG/BGAnim");
        TitleImg = Transform.Require<UiImage>("FixedVertical/Title");
        SlideVerticalLyel = Transform.Require<LayoutItem>("FixedVertical/SlideVertical");
        TitleTxt = Transform.Require<Label>("FixedVertical/Title/TitleTxt");
        ViewScrollImg = Transform.Require<UiImage>("FixedVertical/SlideVertical/ViewScroll");
        ListItemCom = Transform.Require<ChallengePanelItemCom>(Row);
        // This and the three lookups below search under that one item. A row's texts are filled
        // through the fields of its own ChallengePanelItemCom instead.
        ChapterNameTxt = Transform.Require<Label>($"{Row}/ChapterNameTxt");
        ChapterInfoTxt = Transform.Require<Label>($"{Row}/ChapterInfoTxt");
        GoBtnImg = Transform.Require<UiImage>($"{Row}/GoBtn");
        GoTxt = Transform.Require<Label>($"{Row}/GoBtn/GoTxt");
    }
}
