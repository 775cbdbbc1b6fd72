/*
 * Takes a fixed place in the world and a callback from ShowAt, then waits for a click. The button
 * is found and wired on creation and again on showing, and is made to accept input. A watched ad
 * runs the callback, while one not watched makes the button usable again.
 */
namespace Brennick;

/// <summary>Stands over a ring of vehicles that block each other, and offers to break it for an ad.</summary>
public class PlayChapterPanelVideoResetCom : FloatUICom
{
    public Button? videoBtn;

    private Action? _successCallback;

    public void ShowAt(Vector3 worldPos, Action? callback)
    {
        SetTarget(worldPos);
        _successCallback = callback;
        Owner.SetActive(true);
        // The target is a point, not an object whose end could take the button along.
        destroyWhenTargetDestroyed = false;
        if (WireButton() is { } button)
            MakeUsable(button);
    }

    protected override void OnCreated() => WireButton();

    private static void MakeUsable(Button button)
    {
        button.Owner.SetActive(true);
        button.AcceptsInput = true;
        button.Face?.CatchesPointer = true;
        // A group further up can block input for all below it, so each one up to the root is
        // opened.
        for (var above = button.Transform; above is not null; above = above.Parent)
        {
            if (above.Get<UiGroup>() is { } group)
                (group.CatchesPointer, group.AcceptsInput) = (true, true);
        }
    }

    private Button? WireButton()
    {
        videoBtn ??= GetInChildren<Button>(includeInactive: true);
        // Unhooking first keeps repeated calls down to one handler.
        videoBtn?.Clicked -= OnClickVideo;
        videoBtn?.Clicked += OnClickVideo;
        return videoBtn;
    }

    private void OnClickVideo()
    {
        if (videoBtn is not { AcceptsInput: true } button)
            return;

        // Locked while the ad runs, so a second tap cannot ask for another. After success it stays
        // locked.
        button.AcceptsInput = false;
        Mgr.AdMgr.ShowRewardAD(RVEvents.ResetVehicle, isWatched =>
        {
            if (isWatched)
                _successCallback?.Invoke();
            else
                button.AcceptsInput = true;
        });
    }
}
