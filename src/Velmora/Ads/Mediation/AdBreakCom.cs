using System.Globalization;

namespace Velmora.AD;

/// <summary>
/// The screen that stands in for an ad, with all input to itself. A rewarded break counts down in real time and can be
/// left early for nothing; any other ends on a click.
/// </summary>
public sealed class AdBreakCom : Script
{
    public const float RewardSeconds = 3;

    private Label _secondsTxt = null!;
    private UiImage _ring = null!;
    private Action<bool>? _onEnded;
    private double _rewardTime;
    private int _secondsShown;
    private bool _isEscapeHeld;

    /// <param name="onEnded">Called once, with whether the countdown was sat out.</param>
    public void Begin(bool isRewarded, Action<bool> onEnded)
    {
        _onEnded = onEnded;
        _secondsTxt = Transform.Require<Label>("Rewarded/Countdown/SecondsTxt");
        _ring = Transform.Require<UiImage>("Rewarded/Countdown/Ring");
        Transform.Require("Rewarded").SetActive(isRewarded);
        Transform.Require("Interstitial").SetActive(!isRewarded);
        foreach (var button in Owner.GetAllInChildren<Button>())
            button.Clicked += End;

        Owner.KeepAcrossScenes();
        World.Current.Input.Captor = Owner;
        _rewardTime = isRewarded ? Time.RealNow + RewardSeconds : double.PositiveInfinity;
        ShowTimeLeft(RewardSeconds);
    }

    protected override void OnUpdate()
    {
        var input = World.Current.Input;
        if (double.IsFinite(_rewardTime))
            ShowTimeLeft((float)(_rewardTime - Time.RealNow));

        // Ending under a held Escape would hand its release to the panel below.
        _isEscapeHeld = input.HasFocus && (_isEscapeHeld || input.PressedKey == Key.Escape);
        if (input.ReleasedKey == Key.Escape || (Time.RealNow >= _rewardTime && !_isEscapeHeld))
            End();
    }

    private void ShowTimeLeft(float left)
    {
        _ring.FilledShare = Scalar.Saturate(left / RewardSeconds);
        var seconds = Math.Clamp(Scalar.Ceiling(left), 1, (int)RewardSeconds);
        if (seconds != _secondsShown)
            _secondsTxt.Text = (_secondsShown = seconds).ToString(CultureInfo.InvariantCulture);
    }

    // What is told of the end reaches the game in the next frame: the screen, and with it the input, stays until then, so
    // that what lies under it never shows for a frame before the game has answered.
    private void End()
    {
        Interlocked.Exchange(ref _onEnded, null)?.Invoke(Time.RealNow >= _rewardTime);
        World.Current.MainThread.Post(Owner.Destroy);
    }
}
