namespace Engine.Timing;

/// <summary>The current world's clocks, in seconds. Scaled time stands still while <see cref="Scale"/> is 0.</summary>
public static class Time
{
    /// <summary>The scaled length of a physics step.</summary>
    public const float FixedDelta = 0.02f;

    public static float Scale
    {
        get => Clock.Scale;
        set => Clock.Scale = value;
    }

    /// <summary>Scaled time since the world began.</summary>
    public static float Now => (float)Clock.Now;

    public static float Delta => Clock.Delta;
    public static float UnscaledNow => (float)Clock.UnscaledNow;
    public static float UnscaledDelta => Clock.UnscaledDelta;
    public static int Frame => Clock.Frame;

    /// <summary>
    /// Real time since the world began. Unlike unscaled time it runs on through frames that were dropped. A double, so that
    /// the difference of two readings hours into a run still counts every second.
    /// </summary>
    public static double RealNow => Clock.RealNow;

    /// <summary>The wall clock, in the device's time zone.</summary>
    public static DateTime LocalDate => DateTime.SpecifyKind(World.Current.Host.Clock.GetLocalNow().DateTime, DateTimeKind.Local);

    public static DateTime UtcDate => World.Current.Host.Clock.GetUtcNow().UtcDateTime;

    private static FrameClock Clock => World.Current.Clock;
}
