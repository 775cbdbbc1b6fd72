using System.Globalization;

namespace Velmora;

/// <summary>Reports to analytics how far the player has come.</summary>
public class TriggerStepEvtTutorial(string evtName, int step) : BaseTutorial
{
    public override void Start() => DoCallback();

    private void DoCallback()
    {
        Mgr.AnalyMgr.TriggerEvent(evtName, new() { ["step"] = step.ToString(CultureInfo.InvariantCulture) });
        IsFinish = true;
    }
}
