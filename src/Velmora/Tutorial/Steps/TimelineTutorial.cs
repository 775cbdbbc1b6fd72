namespace Velmora;

/// <summary>Plays the cut-scene on the object of a name, in unscaled time. Without one it ends at once.</summary>
public class TimelineTutorial(string tutorialName, bool autoDestroyTimeline) : BaseTutorial
{
    public override void Start()
    {
        var director = World.Current.Scenes.FindAll<ClipPlayer>(includeInactive: true).Find(player => player.Name == tutorialName);
        director?.Owner.SetActive(true);
        if (director is null || !director.Play())
        {
            Log.Error($"TimelineTutorial: there is no timeline \"{tutorialName}\"");
            IsFinish = true;
            return;
        }

        director.IgnoresTimeScale = true;
        director.Stopped += OnStopped;
    }

    private void OnStopped(ClipPlayer director)
    {
        director.Stopped -= OnStopped;
        IsFinish = true;
        if (autoDestroyTimeline)
            director.Owner.Destroy();
    }
}
