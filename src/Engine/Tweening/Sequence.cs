namespace Engine.Tweening;

/// <summary>
/// Tweens and callbacks on one time line. They are its own from then on: only the sequence can be killed or paused.
/// </summary>
public sealed class Sequence() : Tween(null, 0, Ease.Linear)
{
    private readonly List<Entry> _entries = [];
    private float _lastStart;
    private float _shown;

    internal override bool HasLostTarget =>
        base.HasLostTarget || _entries.Exists(static entry => entry is { IsPast: false, Tween.HasLostTarget: true });

    /// <summary>Plays after everything so far.</summary>
    public Sequence Then(Tween tween) => At(_lastStart = Seconds, tween);

    /// <summary>Runs after everything so far.</summary>
    public Sequence Then(Action callback)
    {
        _entries.Add(new Entry(_lastStart = Seconds, null, callback));
        return this;
    }

    public Sequence ThenWait(float seconds)
    {
        _lastStart = Seconds;
        Seconds += seconds;
        return this;
    }

    /// <summary>Starts together with what was added last.</summary>
    public Sequence Join(Tween tween) => At(_lastStart, tween);

    public Sequence At(float start, Tween tween)
    {
        if (float.IsInfinity(tween.Length))
            throw new ArgumentException("An endless tween cannot be part of a sequence.", nameof(tween));

        tween.Adopt();
        _entries.Add(new Entry(start, tween, null));
        Seconds = Math.Max(Seconds, start + tween.Length);
        return this;
    }

    private protected override void EndLap(bool goesBackNext, bool restarts)
    {
        if (goesBackNext || restarts)
            Show(1);
        if (!goesBackNext)
            ShowBackwards(0);
    }

    private protected override void Show(float progress)
    {
        var time = progress * Seconds;
        if (time < _shown)
            ShowBackwards(time);
        else
            ShowForwards(time);
    }

    // A callback may kill the sequence, and then nothing after it may run.
    private void ShowForwards(float time)
    {
        _shown = time;
        for (var i = 0; i < _entries.Count && IsActive; i++)
        {
            var entry = _entries[i];
            if (entry.IsPast || entry.Start > time)
                continue;

            entry.IsPast = time >= entry.End;
            entry.Tween?.Seek(entry.IsPast ? entry.Tween.Length : time - entry.Start);
            Guarded.Run(entry.Callback);
        }
    }

    private void ShowBackwards(float time)
    {
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            var entry = _entries[i];
            if (entry.Start > _shown || entry.End < time)
                continue;

            entry.IsPast = false;
            entry.Tween?.Seek(time - entry.Start);
        }
        _shown = time;
    }

    private sealed record Entry(float Start, Tween? Tween, Action? Callback)
    {
        public float End => Start + (Tween?.Length ?? 0);
        public bool IsPast { get; set; }
    }
}
