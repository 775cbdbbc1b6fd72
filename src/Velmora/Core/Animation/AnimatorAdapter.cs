namespace Velmora;

/// <summary>Animates through a <see cref="StateAnimator"/>, whose one layer is layer 0.</summary>
public sealed class AnimatorAdapter(StateAnimator animator) : AnimAdapter
{
    private readonly StateAnimator _animator = animator;
    private float _currentSpeed = 1;
    private bool _hasPendingPlay;

    private StateAnimator? Animator => _animator.OrNull();
    private Action ApplyStep => field ??= ApplyPendingPlay;

    /// <summary>Takes effect in the late pass, so that of several plays in one frame only the last is seen.</summary>
    public override void Play(string animName, float speed)
    {
        (CurrentAnimName, _currentSpeed) = (animName, speed);
        SetPending(true);
    }

    public override void Stop()
    {
        SetPending(false);
        Animator?.Enabled = false;
    }

    public override void Trigger(int trigger, float speed)
    {
        Animator?.Speed = speed;
        Animator?.Fire(trigger);
    }

    public override void Trigger(string trigger, float speed) => Trigger(GetAnimHash(trigger), speed);

    public override void ResetTrigger(int trigger) => Animator?.Withdraw(trigger);

    /// <param name="time">A fraction of the current state's length.</param>
    public override void SetTime(float time)
    {
        if (Animator?.Current is { } state)
            _animator.Play(state.Name, time);
    }

    public override int GetAnimHash(string animName) =>
        Animator is null || animName is null or "" ? 0 : StateAnimator.HashOf(animName);

    public override bool IsPlaying(int animHash, int layer) => layer == 0 && Animator?.Current?.Hash == animHash;

    public override bool IsPlaying(string animName, int layer = 0) => IsPlaying(GetAnimHash(animName), layer);

    public override void SetParameter(string key, float value) => Animator?.SetParameter(key, value);

    public override void SetParameter(string key, int value) => Animator?.SetParameter(key, value);

    public override float GetAnimLength(string animName, int layer = 0) => ClipOf(animName)?.Seconds ?? 0;

    public override float GetAnimRemainTime() => Animator?.Current is { } state
        ? state.Clip.Seconds * (1 - Scalar.Wrap(_animator.Passes, 1)) / (state.Speed * _animator.Speed)
        : 0;

    public override float GetAnimEvtFromStartTime(string animName, string funcName, string? evtName) =>
        FirstEventTime(ClipOf(animName), funcName, evtName);

    private Clip? ClipOf(string animName) => Animator?.Find(GetAnimHash(animName))?.Clip;

    private void SetPending(bool isPending)
    {
        if (isPending == _hasPendingPlay)
            return;

        _hasPendingPlay = isPending;
        if (isPending)
            SupportBehavior.AddLateUpdateListener(ApplyStep);
        else
            SupportBehavior.RemoveLateUpdateListener(ApplyStep);
    }

    private void ApplyPendingPlay()
    {
        // A listener that is removed during the late pass still has its turn.
        if (!_hasPendingPlay)
            return;

        SetPending(false);
        if (Animator is null || CurrentAnimName is null or "")
            return;

        (_animator.Enabled, _animator.Speed) = (true, _currentSpeed);
        _animator.Play(CurrentAnimName);
        LastAnimPlayTime = Time.Now;
    }
}
