/*
 * Keeps the list of finished tutorial ids in the record that SetInfo supplies, and writes the
 * whole record after a change.
 */
namespace Velmora;

/// <summary>Which tutorials are finished. Every change is saved at once.</summary>
public class TutorialRecordModel : BaseInfoModel
{
    public TutorialRecordInfo Info => (TutorialRecordInfo)info!;

    public override void Save() => Mgr.SaveMgr.Save(Info);

    public bool IsFinishedTutorial(int tutorialId) => Info.finishedTutorialIds.Contains(tutorialId);

    public void FinishedTutorial(int tutorialId)
    {
        // Keeps an id from entering twice, since Remove in UnfinishTutorial takes out just one
        // occurrence.
        if (!IsFinishedTutorial(tutorialId))
            Info.finishedTutorialIds.Add(tutorialId);
        Save();
    }

    public void UnfinishTutorial(int tutorialId)
    {
        Info.finishedTutorialIds.Remove(tutorialId);
        Save();
    }
}
