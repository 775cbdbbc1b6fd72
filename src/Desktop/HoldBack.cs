namespace Desktop;

/// <summary>
/// Whether a capped window shows each frame at once, or holds it back until the next has been described, so that the device
/// draws it while the world steps. Holding back shows frames more often on a machine that cannot keep up, and costs a frame
/// of delay between a tap and its answer on the screen. It switches seldom, so that the delay does not come and go.
/// </summary>
internal sealed class HoldBack
{
    /// <summary>
    /// Late frames, which had to catch up by more than one step, before frames are held back: half a second's worth at 40
    /// frames a second. A hitch or two, from a collection or another program, is not a slow machine.
    /// </summary>
    internal const int LateFramesToHold = 10;

    /// <summary>
    /// Frames in a row that keep up before frames are shown at once again: two seconds, so that a machine that only keeps up
    /// while it holds back does not switch back and forth.
    /// </summary>
    internal const int SteadyFramesToShow = 120;

    private int _lateFrames, _steadyFrames;

    public bool Holds { get; private set; }

    /// <summary>Takes the steps that the world took before the frame now drawn: more than one when it fell behind.</summary>
    public void After(int steps)
    {
        if (steps > 1)
        {
            _steadyFrames = 0;
            Holds |= ++_lateFrames >= LateFramesToHold;
        }
        else if (++_steadyFrames >= SteadyFramesToShow)
        {
            _lateFrames = 0;
            Holds = false;
        }
    }
}
