namespace Brennick;

/// <summary>One reward chapter in the list.</summary>
public class ChallengePanelItemCom : PanelWidgetCom
{
    public Label titleTxt = null!;
    public Label infoTxt = null!;
    public Button goBtn = null!;
    public Action<ChapterModel?>? OnClickGoCallback;

    /// <summary>A cover that keeps the pointer off the row; the button under it stays wired.</summary>
    public SceneObject lockGo = null!;

    public Label lockTxt = null!;
    public SceneObject passedGo = null!;

    private ChapterModel? _model;

    public void SetModel(ChapterModel model)
    {
        _model = model;
        titleTxt.Follow(model.GetNameStr(), model.GetMapId() + 1);
        infoTxt.Follow(model.GetInfoStr());
        goBtn.Owner.SetActive(!model.HasPassed());
        passedGo.SetActive(model.HasPassed());
    }

    public void SetUnlock(bool isUnlock, int requiredChapterId)
    {
        lockTxt.Follow("ChallengePanel_UnlockHint", requiredChapterId);
        lockGo.SetActive(!isUnlock);
    }

    protected override void OnCreated() => goBtn.Clicked += () => OnClickGoCallback?.Invoke(_model);
}
