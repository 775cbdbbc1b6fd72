namespace Velmora;

/// <summary>
/// The one way a unit plays animations, whether its model has a clip player or a state machine. With neither, it does
/// nothing and answers 0 or false.
/// </summary>
public class AnimCom : Component
{
    /// <summary>The message that a clip's events send to reach the listeners.</summary>
    public const string DefaultAnimEvtFuncName = nameof(OnAnimEvt);

    /// <summary>Taken from the same object when not set.</summary>
    public StateAnimator? targetAnimator;

    /// <summary>Taken from the same object when not set. It is preferred when there are both.</summary>
    public ClipPlayer? targetAnimation;

    public bool playLastAnimOnEnable;

    private readonly Dictionary<string, object> _cachedInactiveParam = [];
    private Action<string>? _onAnimEvtCallbackList;
    private AnimAdapter? _animAdapter;
    private float _defaultSpeed = 1;
    private string? _lastAnimName;

    /// <param name="speed">Negative for the default speed.</param>
    public virtual void Play(string animName, float speed = -1)
    {
        _animAdapter?.Play(animName, speed < 0 ? _defaultSpeed : speed);
        _lastAnimName = animName;
    }

    /// <summary>Sets the default speed, for later plays.</summary>
    public virtual void SetSpeed(float speed) => _defaultSpeed = speed;

    public virtual float GetDefaultSpeed() => _defaultSpeed;

    public void Stop() => _animAdapter?.Stop();

    /// <param name="time">Seconds for a clip player, a fraction of the state for a state machine.</param>
    public void SetTime(float time) => _animAdapter?.SetTime(time);

    public int GetAnimHash(string animName) => _animAdapter?.GetAnimHash(animName) ?? 0;

    public void SetAnimatorTrigger(string trigger, float speed) => _animAdapter?.Trigger(trigger, speed);

    public void SetAnimatorTrigger(int animHash, float speed) => _animAdapter?.Trigger(animHash, speed);

    public void ResetAnimatorTrigger(int animHash) => _animAdapter?.ResetTrigger(animHash);

    public bool IsPlaying(int animHash, int layer = 0) => _animAdapter?.IsPlaying(animHash, layer) ?? false;

    public bool IsPlaying(string animName, int layer = 0) => _animAdapter?.IsPlaying(animName, layer) ?? false;

    public void SetParameter(string key, int value)
    {
        _animAdapter?.SetParameter(key, value);
        KeepIfInactive(key, value);
    }

    public void SetParameter(string key, float value)
    {
        _animAdapter?.SetParameter(key, value);
        KeepIfInactive(key, value);
    }

    public float GetAnimClipLength(string animName, int layer = 0) => _animAdapter?.GetAnimLength(animName, layer) ?? 0;

    public float GetAnimRemainTime() => _animAdapter?.GetAnimRemainTime() ?? 0;

    /// <param name="evtName">Empty for an event with any text.</param>
    public float GetAnimEvtFromStartTime(string animName, string funcName, string? evtName) =>
        _animAdapter?.GetAnimEvtFromStartTime(animName, funcName, evtName) ?? 0;

    /// <summary>A callback that is already there moves to the end.</summary>
    public void AddAnimEvtCallback(Action<string> callback) =>
        _onAnimEvtCallbackList = _onAnimEvtCallbackList - callback + callback;

    public void RemoveAnimEvtCallback(Action<string> callback) => _onAnimEvtCallbackList -= callback;

    public void OnAnimEvt(string evt) => _onAnimEvtCallbackList?.Invoke(evt);

    protected override void OnCreated()
    {
        targetAnimator ??= Get<StateAnimator>();
        targetAnimation ??= Get<ClipPlayer>();
        if (targetAnimation is not null)
            _animAdapter = new AnimationAdapter(targetAnimation);
        else if (targetAnimator is not null)
            _animAdapter = new AnimatorAdapter(targetAnimator);
        else
            Log.Error($"No animation nor animator founded on this component {Name}");
    }

    protected override void OnEnabled()
    {
        if (!playLastAnimOnEnable || _lastAnimName is null or "")
            return;

        foreach (var (key, value) in _cachedInactiveParam)
        {
            if (value is int whole)
                SetParameter(key, whole);
            else
                SetParameter(key, (float)value);
        }
        Play(_lastAnimName);
    }

    protected override void OnDestroyed() => _onAnimEvtCallbackList = null;

    private void KeepIfInactive<T>(string key, T value) where T : struct
    {
        if (!Enabled || !Owner.IsActiveInScene)
            _cachedInactiveParam[key] = value;
    }
}
