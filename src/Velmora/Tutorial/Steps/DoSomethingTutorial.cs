/*
 * Start runs DoCallback directly or schedules it, and the step counts as finished only once the
 * action has returned. Exit cancels a pending call.
 */
namespace Velmora;

/// <summary>Runs an action, at once or after some unscaled seconds.</summary>
public class DoSomethingTutorial(Action? callback, float delaySec = 0) : BaseTutorial
{
    private Action? _callback = callback;
    private bool _abort;

    public override void Start()
    {
        if (delaySec <= 0)
            DoCallback();
        else
            SupportBehavior.AddCallbackAfter(delaySec, DoCallback, unscaleTime: true);
    }

    public override void Exit()
    {
        SupportBehavior.RemoveCallback(DoCallback);
        // Should a call still come after the removal, this flag stops it from running the action.
        _abort = true;
    }

    private void DoCallback()
    {
        if (_abort)
            return;

        _callback?.Invoke();
        _callback = null;
        IsFinish = true;
    }
}
