namespace Velmora;

/// <summary>Waits until a condition holds or the time is up, both in unscaled seconds.</summary>
public class WaitSomethingTutorial(Func<bool> callback, float checkGap, float timeOut) : BaseTutorial
{
    private float _startTime;

    public override void Start()
    {
        _startTime = Time.UnscaledNow;
        DoCallback();
    }

    public override void Exit()
    {
        Log.Error("Exit wait tutorial");
        SupportBehavior.RemoveCallback(DoCallback);
    }

    private void DoCallback()
    {
        if (IsFinished())
            return;

        IsFinish = callback() || Time.UnscaledNow - _startTime > timeOut;
        if (!IsFinish)
            SupportBehavior.AddCallbackAfter(checkGap, DoCallback, unscaleTime: true);
    }
}
