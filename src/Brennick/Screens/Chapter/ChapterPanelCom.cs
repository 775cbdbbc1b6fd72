/*
 * Finds the parts of the home screen by their paths in OnCreated. The properties are null until
 * then, so ChapterPanel.Init, which uses the start button and the number label, must run
 * afterwards.
 */
namespace Brennick;

/// <summary>The view of <see cref="ChapterPanel"/>.</summary>
public class ChapterPanelCom : BasePanelCom
{
    public Button ChapterStartBtn { get; private set; } = null!;
    public Label ChapterTxt { get; private set; } = null!;
    public Label ChapterNumTxt { get; private set; } = null!;
    public UiImage IconImg { get; private set; } = null!;
    public Label StartTxt { get; private set; } = null!;

    protected override void OnCreated()
    {
        ChapterStartBtn = Transform.Require<Button>("Root/ChapterStartBtn");
        ChapterTxt = Transform.Require<Label>("Root/ChapterContainer/ChapterTxt");
        ChapterNumTxt = Transform.Require<Label>("Root/ChapterContainer/ChapterNumTxt");
        IconImg = Transform.Require<UiImage>("Root/ChapterStartBtn/Icon");
        StartTxt = Transform.Require<Label>("Root/ChapterStartBtn/StartTxt");
    }
}
