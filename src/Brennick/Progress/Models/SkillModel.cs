namespace Brennick;

/// <summary>A skill and its charges.</summary>
public class SkillModel : BaseInfoModel
{
    public SkillInfo Info => (SkillInfo)info!;

    public int GetNum() => Info.Amount;

    public ESkillType GetSkillType() => (ESkillType)Info.SkillType;

    public void SetSkillType(ESkillType skillType) => Info.SkillType = (int)skillType;

    /// <summary>Never goes below 0, announces a change, and does not save.</summary>
    public void SetNum(int num)
    {
        num = Math.Max(num, 0);
        if (num == Info.Amount)
            return;

        Info.Amount = num;
        EventManager.Trigger(new SkillAmountChangedEvent(GetSkillType(), num));
    }
}
