namespace Brennick;

// The skills and their charges. What a skill does is the business of the board, which hears its event.
public partial class PlayerModel
{
    public SkillModel? GetSkill(ESkillType skillType)
    {
        foreach (var skill in Skills)
        {
            if (skill.GetSkillType() == skillType)
                return skill;
        }

        Log.Error("Can't find skill!");
        return null;
    }

    /// <summary>Does not save.</summary>
    public void SetSkillNum(ESkillType skillType, int num)
    {
        foreach (var skill in Skills)
        {
            if (skill.GetSkillType() == skillType)
                skill.SetNum(num);
        }
    }

    /// <summary>Takes a charge when there is one. Without one the skill fires all the same: the player paid with an ad.</summary>
    public bool TryUseSkill(SkillModel? m)
    {
        if (m is null)
            return false;

        if (m.GetNum() > 0)
        {
            m.SetNum(m.GetNum() - 1);
            Save();
        }

        if (m.GetSkillType() == ESkillType.Freeze)
            EventManager.Trigger(new ParkingBoardFreezeSkillEvent(GameBalanceConfig.SkillFreezeSeconds));
        else if (m.GetSkillType() == ESkillType.Bomb)
            EventManager.Trigger(new ParkingBoardBombSkillEvent(GameBalanceConfig.SkillBombKillEnemyCount));
        return true;
    }
}
