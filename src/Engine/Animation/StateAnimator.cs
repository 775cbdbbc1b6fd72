namespace Engine.Animation;

/// <summary>A state of a <see cref="StateAnimator"/>. It bears its clip's name, and so does the trigger that leads to it.</summary>
public sealed class AnimationState : Asset
{
    public AnimationState(Clip clip) => (Name, Clip, Hash) = (clip.Name, clip, StateAnimator.HashOf(clip.Name));

    public Clip Clip { get; }
    public int Hash { get; }
    public float Speed { get; init; } = 1;

    /// <summary>A parameter of the animator that multiplies <see cref="Speed"/> once it is set.</summary>
    public string? SpeedParameter { get; init; }

    /// <summary>The seconds it takes to blend into this state.</summary>
    public float BlendIn { get; init; } = 0.06f;

    /// <summary>The state that follows when a clip that plays once is over; without one its last pose holds.</summary>
    public string? Then { get; init; }

    /// <summary>No trigger leads out of it.</summary>
    public bool IsFinal { get; init; }
}

/// <summary>
/// Animation by state machine, on one layer. It starts in its first state. A trigger leads from any state to the one of
/// its name at the next animation step; it restarts a clip that plays once and leaves a running loop alone.
/// </summary>
public sealed class StateAnimator : Animated
{
    private List<int>? _triggers;
    private Dictionary<string, float>? _parameters;
    private Rig? _rig;
    private Playhead _current;
    private Playhead _next;
    private float _blend;
    private float _blendSeconds;

    public List<AnimationState> States { get; set; } = [];
    public float Speed { get; set; } = 1;

    /// <summary>During a blend, the state being left.</summary>
    public AnimationState? Current => _current.State ?? States.FirstOrDefault();

    /// <summary>The state being blended into, if any.</summary>
    public AnimationState? Next => _next.State;

    /// <summary>How many times over the current clip has played, with the fraction.</summary>
    public float Passes => Current is { Clip.Seconds: > 0 } state ? _current.Time / state.Clip.Seconds : 0;

    /// <summary>Never 0, and the same in every run.</summary>
    public static int HashOf(string name)
    {
        var hash = 2166136261;
        foreach (var unit in name)
            hash = (hash ^ unit) * 16777619;
        return hash == 0 ? 1 : (int)hash;
    }

    public AnimationState? Find(string name) => Find(HashOf(name));

    public AnimationState? Find(int hash)
    {
        foreach (var state in States)
        {
            if (state.Hash == hash)
                return state;
        }
        return null;
    }

    public void Fire(string name) => Fire(HashOf(name));

    public void Fire(int hash)
    {
        Withdraw(hash);
        (_triggers ??= []).Add(hash);
    }

    public void Withdraw(int hash) => _triggers?.Remove(hash);

    public void SetParameter(string name, float value) => (_parameters ??= [])[name] = value;

    public float GetParameter(string name, float unset = 0) => _parameters?.GetValueOrDefault(name, unset) ?? unset;

    /// <summary>Jumps to a state. An unknown name changes nothing.</summary>
    public void Play(string name, float passes = 0)
    {
        if (Find(name) is { } state)
            (_current, _next) = (Playhead.At(state, passes), default);
    }

    /// <summary>Blends into a state; a negative <paramref name="passes"/> means its start.</summary>
    public void BlendTo(string name, float seconds, float passes = 0)
    {
        if (Find(name) is { } state)
            BlendInto(Playhead.At(state, passes), seconds);
    }

    public override void Advance(float seconds)
    {
        if ((_current.State ??= Current) is null)
            return;

        FollowTriggers();
        seconds *= Speed;
        _blend = Next is null ? 0 : _blendSeconds > 0 ? _blend + seconds / _blendSeconds : 1;
        if (_blend >= 1)
            (_current, _next, _blend) = (_next, default, 0);

        Run(ref _current, seconds, 1 - _blend);
        Run(ref _next, seconds, _blend);
        _rig?.Show();

        if (Next is null && _current.IsOver && _current.State?.Then is { } then && Find(then) is { } follower)
            BlendInto(Playhead.At(follower, 0), follower.BlendIn);
    }

    protected override void OnDisabled()
    {
        if (!Owner.IsActiveInScene)
            (_current, _next, _triggers) = (default, default, null);
    }

    private void FollowTriggers()
    {
        if (_triggers is not { Count: > 0 })
            return;

        var heading = Next ?? Current!;
        AnimationState? chosen = null;
        foreach (var hash in _triggers)
        {
            if (!(chosen ?? heading).IsFinal)
                chosen = Find(hash) ?? chosen;
        }
        _triggers.Clear();

        if (chosen is not null && (chosen != heading || chosen.Clip.Playback == Playback.Once))
            BlendInto(Playhead.At(chosen, 0), chosen.BlendIn);
    }

    private void BlendInto(Playhead target, float seconds)
    {
        if (Next is not null && _blend > 0.5f)
            _current = _next;
        (_next, _blend, _blendSeconds) = (target, 0, seconds);
    }

    private void Run(ref Playhead head, float seconds, float weight)
    {
        if (head.State is not { } state)
            return;

        var from = head.Time;
        var to = head.Time += seconds * state.Speed * (state.SpeedParameter is { } name ? GetParameter(name, 1) : 1);
        if (state.Clip.Tracks.Length > 0)
            (_rig ??= new Rig(Transform)).Mix(state.Clip, to, weight);
        state.Clip.SendEvents(Owner, from, to);
    }

    private record struct Playhead(AnimationState? State, float Time)
    {
        public readonly bool IsOver => State is { Clip.Playback: Playback.Once } && Time >= State.Clip.Seconds;

        public static Playhead At(AnimationState state, float passes) => new(state, Math.Max(passes, 0) * state.Clip.Seconds);
    }
}
