namespace Velmora;

/// <summary>Animates through a <see cref="ClipPlayer"/>. A name that it has no clip for is ignored.</summary>
public sealed class AnimationAdapter(ClipPlayer animation) : AnimAdapter
{
    /// <summary>A clip that plays once counts as over this many seconds before its end.</summary>
    private const float EndMargin = 0.01f;

    private readonly ClipPlayer _animation = animation;

    private ClipPlayer? Player => _animation.OrNull();
    private bool IsMoving => Math.Abs(_animation.Speed) > float.Epsilon;

    public override void Play(string animName, float speed)
    {
        if (animName is null or "" || Player?.Play(animName) is not true)
            return;

        _animation.Speed = speed;
        base.Play(animName, speed);
    }

    public override void Stop() => Player?.Stop();

    /// <param name="time">In seconds.</param>
    public override void SetTime(float time)
    {
        if (Loaded(CurrentAnimName) is not null)
            _animation.Time = time;
    }

    public override bool IsPlaying(string animName, int layer = 0) =>
        Loaded(animName) is { } clip && _animation.IsPlaying
        && (clip.Playback == Playback.Once ? _animation.Time < clip.Seconds - EndMargin : IsMoving);

    public override float GetAnimLength(string animName, int layer = 0) => Player?.Find(animName)?.Seconds ?? 0;

    public override float GetAnimRemainTime() => Loaded(CurrentAnimName) switch
    {
        null or { Seconds: <= 0 } => 0,
        { Playback: Playback.Once } clip => Math.Max(clip.Seconds - _animation.Time, 0),
        var clip => clip.Seconds - Scalar.Wrap(_animation.Time, clip.Seconds),
    };

    public override float GetAnimEvtFromStartTime(string animName, string funcName, string? evtName) =>
        FirstEventTime(Player?.Find(animName), funcName, evtName);

    /// <summary>The clip in the player, if it has that name.</summary>
    private Clip? Loaded(string? name) => Player?.Clip is { } clip && clip.Name == name ? clip : null;
}
