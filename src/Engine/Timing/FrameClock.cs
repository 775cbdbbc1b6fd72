namespace Engine.Timing;

/// <summary>The state behind <see cref="Time"/>. Sums are doubles, so that hours of play do not blur a frame.</summary>
public sealed class FrameClock(TimeProvider realTime)
{
    private readonly long _start = realTime.GetTimestamp();
    private double _fixedNow;

    public float Scale
    {
        get;
        set => field = Math.Max(value, 0);
    } = 1;

    public double Now { get; private set; }
    public double UnscaledNow { get; private set; }
    public float Delta { get; private set; }
    public float UnscaledDelta { get; private set; }
    public int Frame { get; private set; }
    /// <summary>Read through <see cref="Time.RealNow"/>, the one real-time clock.</summary>
    internal double RealNow => realTime.GetElapsedTime(_start).TotalSeconds;

    internal void Advance(float seconds)
    {
        Frame++;
        UnscaledNow += UnscaledDelta = seconds;
        Now += Delta = seconds * Scale;
    }

    internal bool TakeFixedStep()
    {
        if (Scale == 0 || _fixedNow + Time.FixedDelta > Now)
            return false;

        _fixedNow += Time.FixedDelta;
        return true;
    }
}
