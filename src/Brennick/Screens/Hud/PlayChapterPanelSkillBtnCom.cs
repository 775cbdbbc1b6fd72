/*
 * Shows how many uses of a skill are left and passes clicks to the callback given in SetSkillData.
 * The button never lowers the count itself: the number and the ad mark change when
 * SkillAmountChangedEvent reports a new amount for its skill type.
 */
namespace Brennick;

/// <summary>The button of a skill. It spends a charge, or asks for an ad when none is left.</summary>
public class PlayChapterPanelSkillBtnCom : PanelWidgetCom
{
    public Button skillBtn = null!;
    public Label numTxt = null!;

    /// <summary>The ad mark, which covers the count while that is 0.</summary>
    public SceneObject videoSignal = null!;

    public SceneObject numContainer = null!;

    private int _currentNum;
    private Action<SkillModel?>? _callback;
    private string _skillName = "";
    private SkillModel? _skillModel;

    public void SetSkillData(SkillModel? skillModel, Action<SkillModel?>? onClickSkill)
    {
        // Removed before it is added, so that setting the data again leaves a single subscription.
        EventManager.RemoveListener<SkillAmountChangedEvent>(OnSkillAmountChanged);
        (_skillModel, _callback, _skillName) = (skillModel, onClickSkill, skillModel?.GetSkillType().ToString() ?? "");
        EventManager.AddListener<SkillAmountChangedEvent>(OnSkillAmountChanged);
        // A missing skill counts as 0, which puts up the ad mark.
        SetCurrentNum(skillModel?.GetNum() ?? 0);
    }

    public void SetCurrentNum(int num)
    {
        _currentNum = num;
        numTxt.ShowNumber(num);
        videoSignal.SetActive(ShouldWatchAD());
    }

    public bool ShouldWatchAD() => _currentNum <= 0;

    protected override void OnCreated() => skillBtn.Clicked += OnClickSkill;

    protected override void OnDestroyed() => EventManager.RemoveListener<SkillAmountChangedEvent>(OnSkillAmountChanged);

    private void OnClickSkill()
    {
        // With nothing left, the same callback is handed to the ad manager under the skill's type
        // name instead of being run at once.
        if (ShouldWatchAD())
            Mgr.AdMgr.ShowRewardADFor(_skillName, Use);
        else
            Use();
    }

    private void Use() => _callback?.Invoke(_skillModel);

    private void OnSkillAmountChanged(SkillAmountChangedEvent change)
    {
        if (change.SkillType == _skillModel?.GetSkillType())
            SetCurrentNum(change.Amount);
    }
}
