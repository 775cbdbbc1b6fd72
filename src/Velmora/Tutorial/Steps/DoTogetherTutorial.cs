namespace Velmora;

/// <summary>
/// Runs several steps at once and ends after the last. They get no panel, so they must be kinds that show nothing.
/// </summary>
public class DoTogetherTutorial(List<BaseTutorial> tutorials) : BaseTutorial
{
    private readonly List<BaseTutorial> _tutorials = [.. tutorials];
    private int _finishedCount;

    public override void Start() => _tutorials.ForEach(step => step.Start());

    /// <summary>Ticks off at most one step for each time it is asked, in the order of the list.</summary>
    public override bool IsFinished()
    {
        if (_finishedCount == _tutorials.Count)
            return true;
        if (_tutorials[_finishedCount].IsFinished())
            _finishedCount++;
        return false;
    }

    public override void Exit() => _tutorials.ForEach(step => step.Exit());
}
