namespace Velmora;

/// <summary>A timed effect, run by a <see cref="BuffManager"/>. Buffs are told apart by their exact class.</summary>
public class BaseBuff
{
    /// <summary>In seconds; a negative one never runs out, and one that is no number has run out.</summary>
    public float duration;

    public float startTime;

    /// <summary>Runs alongside an active buff of its class instead of extending it.</summary>
    public bool canOverlying;

    public bool unTimeScaled;

    private float Now => unTimeScaled ? Time.UnscaledNow : Time.Now;

    public virtual void Start() { }

    public virtual void Update() { }

    public virtual void End() { }

    public float GetRestTime() => Math.Max(startTime + duration - Now, 0);

    public void RecordStartTime() => startTime = Now;
}
