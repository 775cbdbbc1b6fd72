namespace Engine.Animation;

/// <summary>A component that the world moves on once a frame, after the tweens: animation players and particle emitters.</summary>
public abstract class Animated : Component
{
    public bool IgnoresTimeScale { get; set; }

    private static LiveList<Animated> Running => World.State<Playing>().Value;

    /// <summary>Moves on by hand; a step of 0 applies what is pending.</summary>
    public abstract void Advance(float seconds);

    internal static void AdvanceAll(FrameClock clock)
    {
        foreach (var animated in Running)
        {
            try
            {
                animated.Advance(animated.IgnoresTimeScale ? clock.UnscaledDelta : clock.Delta);
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
            }
        }
    }

    private protected override void OnRunningChanged() => Running.Set(this, IsRunning);

    private sealed class Playing : WorldSlot<LiveList<Animated>>;
}
