namespace Velmora;

/// <summary>What <see cref="AnimCom"/> needs of a way to animate. The base only remembers what was asked for.</summary>
public class AnimAdapter
{
    protected string? CurrentAnimName;

    /// <summary>In scaled time.</summary>
    protected float LastAnimPlayTime;

    public virtual void Play(string animName, float speed) => (CurrentAnimName, LastAnimPlayTime) = (animName, Time.Now);

    public virtual void Stop() { }

    public virtual void Trigger(int trigger, float speed) { }

    public virtual void Trigger(string trigger, float speed) { }

    public virtual void SetTime(float time) { }

    public virtual int GetAnimHash(string animName) => 0;

    public virtual void ResetTrigger(int trigger) { }

    public virtual bool IsPlaying(int animHash, int layer) => false;

    public virtual bool IsPlaying(string animName, int layer = 0) => animName == CurrentAnimName;

    public virtual void SetParameter(string key, float value) { }

    public virtual void SetParameter(string key, int value) { }

    public virtual float GetAnimLength(string animName, int layer = 0) => 0;

    public virtual float GetAnimRemainTime() => 0;

    public virtual float GetAnimEvtFromStartTime(string animName, string funcName, string? evtName) => 0;

    /// <summary>The time of the earliest event that calls the function, with that text if one is given; 0 without one.</summary>
    protected static float FirstEventTime(Clip? clip, string funcName, string? evtName) =>
        clip?.Events.Where(e => e.Function == funcName && (evtName is null or "" || e.Text == evtName))
            .Min(e => (float?)e.Time) ?? 0;
}
