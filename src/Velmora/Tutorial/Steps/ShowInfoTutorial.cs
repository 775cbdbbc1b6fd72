/*
 * Start sets the mask, fills the talk box and subscribes OnTap, which marks the step finished;
 * Exit hides both and unsubscribes, so later taps no longer reach this step.
 */
namespace Velmora;

/// <summary>Shows the talk box until the player taps.</summary>
public class ShowInfoTutorial(string talkingName, string infoStr, bool showMask = true) : BaseTutorial
{
    public override void Start()
    {
        Panel.ShowMask(showMask, showHand: false);
        Panel.SetNameTxt(talkingName);
        Panel.ShowInfoTxt(infoStr);
        Panel.AddTapContinueCb(OnTap);
    }

    public override void Exit()
    {
        Panel.ShowTalkInfo(false);
        Panel.ShowMask(showMask: false, showHand: false);
        Panel.RemoveTapContinueCb(OnTap);
    }

    private void OnTap() => IsFinish = true;
}
