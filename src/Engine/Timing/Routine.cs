/*
 * Runs iterators as work spread over frames. RoutineRunner.Start takes the first step at once;
 * later passes of Advance move a routine on when its last yielded Wait is over, at most once a
 * frame. Stopping only sets a flag, and the runner's next pass over the routine removes it and
 * disposes its iterator. An exception in a step or condition is logged and ends that routine.
 */
namespace Engine.Timing;

/// <summary>What a routine yields. Every wait lasts at least until the next frame.</summary>
public readonly struct Wait
{
    private readonly double _now;
    private readonly double _unscaledNow;
    private readonly Func<bool>? _condition;

    private Wait(double now = 0, double unscaledNow = 0, Func<bool>? condition = null) =>
        (_now, _unscaledNow, _condition) = (now, unscaledNow, condition);

    public static Wait NextFrame => default;

    /// <summary>
    /// The deadline is fixed when the Wait is made, not when it is yielded: 0.5 at a Now of 10 is
    /// over from 10.5 on.
    /// </summary>
    public static Wait Seconds(float seconds) => new(now: World.Current.Clock.Now + seconds);

    public static Wait UnscaledSeconds(float seconds) => new(unscaledNow: World.Current.Clock.UnscaledNow + seconds);

    public static Wait Until(Func<bool> condition) => new(condition: condition);

    internal bool IsOver(FrameClock clock) =>
        clock.Now >= _now && clock.UnscaledNow >= _unscaledNow && (_condition?.Invoke() ?? true);
}

/// <summary>Work that spans frames, started with <see cref="Script.StartRoutine"/>.</summary>
public sealed class Routine
{
    private readonly IEnumerator<Wait> _steps;
    private int _lastFrame;

    internal Routine(Script host, IEnumerable<Wait> steps) => (Host, _steps) = (host, steps.GetEnumerator());

    public bool IsDone { get; private set; }

    internal Script Host { get; }

    public void Stop() => IsDone = true;

    internal void Advance(FrameClock clock, bool isFirstStep = false)
    {
        try
        {
            // Before the first MoveNext there is no wait to read, hence the flag. The frame check
            // holds back a routine that the runner reaches in the frame it was started in.
            if (IsDone || !(isFirstStep || (_lastFrame != clock.Frame && _steps.Current.IsOver(clock))))
                return;

            _lastFrame = clock.Frame;
            if (!_steps.MoveNext())
                Stop();
        }
        catch (Exception failure)
        {
            Stop();
            Log.Exception(failure);
        }
    }

    /// <summary>Runs the <c>finally</c> blocks of a routine that was stopped half way.</summary>
    internal void Release() => Guarded.Run(static steps => steps.Dispose(), _steps);
}

internal sealed class RoutineRunner
{
    private readonly LiveList<Routine> _routines = new();

    public Routine Start(Script host, IEnumerable<Wait> steps)
    {
        var routine = new Routine(host, steps);
        // An inactive host's routine never takes a step, but is still listed so that the next pass
        // releases it.
        if (!host.Owner.IsActiveInScene)
            routine.Stop();
        _routines.Add(routine);
        routine.Advance(World.Current.Clock, isFirstStep: true);
        return routine;
    }

    public void StopAll(Script host)
    {
        foreach (var routine in _routines)
        {
            if (routine.Host == host)
                routine.Stop();
        }
    }

    public void Advance(FrameClock clock)
    {
        foreach (var routine in _routines)
        {
            routine.Advance(clock);
            if (!routine.IsDone)
                continue;
            // Removal happens during the enumeration, which a plain List would answer with an
            // exception.
            _routines.Remove(routine);
            routine.Release();
        }
    }
}
