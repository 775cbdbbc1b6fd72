/// <summary>The tutorials that the player has finished, in that order.</summary>
public class TutorialRecordInfo : BaseSaveInfo
{
    public List<int> finishedTutorialIds = [];

    public override void InitDefault() => finishedTutorialIds = [];
}
