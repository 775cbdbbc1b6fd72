namespace Engine.Tweening;

/// <summary>What becomes of a tween when the object it is tied to goes. Destruction counts as going in every case.</summary>
public enum Tie { KillOnDestroy, CompleteOnDeactivate }

/// <summary>
/// A change over time. It plays from the next tween update on, and reads its start value when its delay is over.
/// Completion runs the complete callback, then the kill callback. A tween whose target is destroyed ends without either.
/// </summary>
public abstract class Tween
{
    public const int Forever = -1;

    private readonly TweenRunner _runner = TweenRunner.Current;
    private Ease _ease;
    private float _delay;
    private int _loops = 1;
    private bool _isYoyo;
    private SceneObject? _tiedTo;
    private Tie _tie;
    private Action? _onUpdate, _onComplete, _onKill;

    private double _elapsed;
    private int _lap;
    private bool _hasBegun;
    private bool _isPaused;

    private protected Tween(object? target, float seconds, Ease ease)
    {
        (Target, Seconds, _ease) = (target, Math.Max(seconds, 0), ease);
        _runner.Add(this);
    }

    public object? Target { get; private set; }
    public object? Id { get; private set; }

    /// <summary>One pass, without delay or loops.</summary>
    public float Seconds { get; private protected set; }

    /// <summary>All passes, without the delay; infinite for an endless loop.</summary>
    public float TotalSeconds => _loops == Forever ? float.PositiveInfinity : Seconds * _loops;

    public bool IgnoresTimeScale { get; private set; }

    /// <summary>Neither completed nor killed.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsPlaying => IsActive && !_isPaused;

    internal float Length => _delay + TotalSeconds;

    internal virtual bool HasLostTarget => Target is Entity { IsDestroyed: true };

    public Tween Eased(Ease ease) => With(_ease = ease);

    public Tween Delayed(float seconds) => With(_delay = Math.Max(seconds, 0));

    /// <param name="yoyo">Every second pass runs backwards.</param>
    public Tween Looped(int times = Forever, bool yoyo = false) =>
        With((_loops, _isYoyo) = (times < 0 ? Forever : Math.Max(times, 1), yoyo));

    public Tween Unscaled(bool ignoresTimeScale = true) => With(IgnoresTimeScale = ignoresTimeScale);

    public Tween WithTarget(object target) => With(Target = target);

    public Tween WithId(object id) => With(Id = id);

    public Tween TiedTo(SceneObject owner, Tie tie = Tie.KillOnDestroy) => With((_tiedTo, _tie) = (owner, tie));

    public Tween OnUpdate(Action? callback) => With(_onUpdate = callback);

    public Tween OnComplete(Action? callback) => With(_onComplete = callback);

    public Tween OnKill(Action? callback) => With(_onKill = callback);

    public Tween Pause() => With(_isPaused = true);

    public Tween Play() => With(_isPaused = false);

    /// <summary>
    /// Stops where it is. From outside the tween update the kill callback runs before this returns; from inside, at the
    /// end of that update.
    /// </summary>
    public void Kill()
    {
        if (!IsActive)
            return;

        IsActive = false;
        _runner.Retire(this, _onKill);
    }

    /// <summary>Jumps to the end and completes. An endless loop has no end and is only killed.</summary>
    public void Complete()
    {
        if (IsActive && _loops != Forever && !HasLostTarget)
            Seek(Length);
        Kill();
    }

    internal void Advance(FrameClock clock)
    {
        if (_tie == Tie.CompleteOnDeactivate && _tiedTo is { IsActiveInScene: false })
        {
            Complete();
        }
        else if (_tiedTo is { IsDestroyed: true })
        {
            Kill();
        }
        else if (HasLostTarget)
        {
            OnKill(null).Kill();
        }
        else if (IsPlaying && (IgnoresTimeScale ? clock.UnscaledDelta : clock.Delta) is var delta && (delta > 0 || Length == 0))
        {
            if (Seek(_elapsed += delta))
                Kill();
        }
    }

    /// <summary>Hands this tween over to a sequence, which drives it from then on.</summary>
    internal void Adopt() => _runner.Retire(this, null);

    /// <summary>Shows the state at a time since the start, and answers whether that is the end.</summary>
    internal bool Seek(double time)
    {
        if (time < _delay && !_hasBegun)
            return false;
        if (!_hasBegun)
            Begin();
        _hasBegun = true;

        var isOver = time >= Length;
        var laps = isOver ? _loops : Seconds > 0 ? Math.Max(time - _delay, 0) / Seconds : 0;
        var lap = isOver ? _loops - 1 : (int)laps;
        for (; _lap < lap && IsActive; _lap++)
            EndLap(goesBackNext: _isYoyo && _lap % 2 == 0, restarts: !_isYoyo);

        var progress = (float)(laps - lap);
        Show(_ease.At(_isYoyo && lap % 2 == 1 ? 1 - progress : progress));
        if (IsActive)
            CallBack(ref _onUpdate);
        if (isOver && IsActive)
            CallBack(ref _onComplete);
        return isOver;
    }

    private protected virtual void Begin() { }

    /// <summary>For what must not be jumped over when a frame spans the end of a pass.</summary>
    private protected virtual void EndLap(bool goesBackNext, bool restarts) { }

    private protected abstract void Show(float progress);

    // Taken first, so that a callback which completes its own tween does not run itself again.
    private static void CallBack(ref Action? slot)
    {
        var callback = slot;
        slot = null;
        Guarded.Run(callback);
        slot ??= callback;
    }

    private Tween With<T>(T _) => this;
}

/// <summary>Moves something from the value it has at the start, by a rule that turns start and progress into a state.</summary>
internal sealed class ValueTween<T>(object? target, float seconds, Func<T> start, Action<T, float> show, Ease ease = Ease.OutQuad)
    : Tween(target, seconds, ease)
{
    private T _start = default!;

    private protected override void Begin() => _start = start();

    private protected override void Show(float progress) => show(_start, progress);
}
