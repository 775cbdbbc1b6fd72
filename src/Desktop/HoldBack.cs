namespace Desktop;

/// <summary>
/// Whether a capped window shows each frame at once, or holds it back until the next has been described, so that the device
/// draws it while the world steps. Holding back shows frames more often on a machine that cannot keep up, and costs a frame
/// of delay between a tap and its answer on the screen. It switches seldom, so that the delay does not come and go.
/// </summary>
/// <remarks>
/// A late frame is one that had to catch up by more than one step. Late frames with less than half a second between them
/// are one slowdown; a lone late frame is a hitch, from a collection or another program, and no sign of a slow machine.
/// </remarks>
internal sealed class HoldBack
{
    /// <summary>
    /// Late frames of one slowdown before frames are held back: half a second's worth at 40 frames a second.
    /// </summary>
    internal const int LateFramesToHold = 10;

    /// <summary>Frames in a row that keep up, which end a slowdown: half a second.</summary>
    internal const int SteadyFramesToForget = 30;

    /// <summary>
    /// Frames that keep up, but for hitches, before frames are shown at once again after a slowdown that holding back did not
    /// cure: two seconds.
    /// </summary>
    internal const int SteadyFramesToShow = 120;

    /// <summary>
    /// The same, where the machine has kept up from the moment frames were held back: a minute. Only showing frames at once
    /// can tell whether such a machine would keep up without holding back, and each try costs a slowdown.
    /// </summary>
    internal const int SteadyFramesToShowWhereHoldingKeepsUp = 3600;

    /// <summary>
    /// The most steps in a frame of a slowdown that holding back can cure. The device's drawing of a held frame overlaps the
    /// next step, which saves less than the frame took; a frame that fell further behind, as while a scene loads, was slow
    /// for another reason.
    /// </summary>
    internal const int MostStepsThatHoldingCures = 2;

    // A try that proves late within two seconds doubles the wait before the next, up to 32 times.
    private const int MostDoublings = 5;

    private int _lateFrames, _steadyFrames, _framesInState, _doublings;
    private int _mostSteps, _slowdownEndedAt;
    private bool _hasShownAgain, _isCurable;

    public bool Holds { get; private set; }

    /// <summary>Takes the steps that the world took before the frame now drawn: more than one when it fell behind.</summary>
    public void After(int steps)
    {
        _framesInState++;
        if (steps > 1)
        {
            _steadyFrames = 0;
            _lateFrames++;
            _mostSteps = Math.Max(_mostSteps, steps);
        }
        else if (++_steadyFrames >= SteadyFramesToForget)
            (_lateFrames, _mostSteps) = (0, 0);

        if (!Holds && _lateFrames >= LateFramesToHold)
            Hold();
        else if (Holds)
            WatchWhileHeld(isLate: steps > 1);
    }

    private void Hold()
    {
        // Showing again soon proved late, and trying again as soon would switch back and forth.
        _doublings = _hasShownAgain && _framesInState < SteadyFramesToShow ? Math.Min(_doublings + 1, MostDoublings) : 0;
        (Holds, _framesInState, _slowdownEndedAt, _isCurable) = (true, 0, 0, _mostSteps <= MostStepsThatHoldingCures);
    }

    private void WatchWhileHeld(bool isLate)
    {
        // A hitch leaves the steady frames counting; a second late frame soon after it is a slowdown.
        if (isLate && _lateFrames > 1)
            _slowdownEndedAt = _framesInState;

        var isCuredByHolding = _isCurable && _slowdownEndedAt <= SteadyFramesToForget;
        var steadyFrames = _framesInState - _slowdownEndedAt;
        var wait = (isCuredByHolding ? SteadyFramesToShowWhereHoldingKeepsUp : SteadyFramesToShow) << _doublings;
        if (steadyFrames >= wait)
            (Holds, _framesInState, _lateFrames, _mostSteps, _hasShownAgain) = (false, 0, 0, 0, true);
    }
}
