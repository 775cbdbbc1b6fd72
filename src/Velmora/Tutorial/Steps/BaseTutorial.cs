namespace Velmora;

/// <summary>
/// One step of a tutorial, good for one run: started, asked every frame whether it is finished, then exited once.
/// </summary>
public class BaseTutorial
{
    protected TutorialPanel Panel = null!;
    protected bool IsFinish;

    public void SetTutorialPanel(TutorialPanel panel) => Panel = panel;

    public virtual bool IsFinished() => IsFinish;

    public virtual void Start() { }

    /// <summary>Also runs when the tutorial is closed before the step has finished.</summary>
    public virtual void Exit() { }
}
