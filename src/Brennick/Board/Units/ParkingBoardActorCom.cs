namespace Brennick;

/// <summary>What vehicles and enemies share: hit points, animation triggers and the way they die.</summary>
public abstract class ParkingBoardActorCom : BaseFSMCom
{
    private const float MinDeathClipSeconds = 0.02f;
    private const float MinDestroyDelay = 0.05f;

    /// <summary>May drop below 0.</summary>
    public int hp = 1;

    public AnimCom? anim;

    /// <summary>When above 0, the seconds from death to destruction, whatever the death clip's length.</summary>
    public float deathAnimDestroyDelayOverride = -1;

    public float deathAnimDestroyFallbackSeconds = 0.75f;
    public string WalkAnim = "Walk";
    public string IdleAnim = "Idle";
    public string DeadAnim = "Dead";

    private int _observedMaxHp = -1;

    public int GetCurrentHp() => Math.Max(hp, 0);

    /// <summary>The most hit points that the unit has been seen with.</summary>
    public int GetMaxHp() => Math.Max(_observedMaxHp = Math.Max(_observedMaxHp, hp), 1);

    /// <summary>Answers whether no hit points are left. A wound that the unit survives is announced.</summary>
    public virtual bool ApplyDamageAndDie(int damage)
    {
        if (damage <= 0)
            return hp <= 0;

        var maxHp = GetMaxHp();
        hp -= damage;
        if (hp <= 0)
            return true;

        EventManager.Trigger(new ParkingUnitDamagedEvent(this, hp, maxHp, damage));
        return false;
    }

    public void SetAnimatorTriggerByName(string animName, float speed = 1) =>
        anim.OrNull()?.SetAnimatorTrigger(anim!.GetAnimHash(animName), speed);

    /// <summary>Leaves nothing running on the unit but <paramref name="host"/> and the animation.</summary>
    public void DisablePhysicalInteractionExceptSelfAndAnim(Component? host)
    {
        if (host.IsAlive())
            DisablePhysicalInteraction(Owner, host);
    }

    protected void SetRuntimeHp(int maxHp, int currentHp)
    {
        _observedMaxHp = Math.Max(maxHp, 1);
        hp = Math.Clamp(currentHp, 0, _observedMaxHp);
    }

    protected void KillTweensOnHierarchy() => Tweens.KillWithin(Transform);

    protected float ResolveDestroyDelayFromAnimLength(string animName) =>
        ResolveDestroyDelayFromAnimLength(animName, deathAnimDestroyDelayOverride, deathAnimDestroyFallbackSeconds);

    protected float ResolveDestroyDelayFromAnimLength(string animName, float delayOverrideSeconds, float fallbackSeconds)
    {
        if (delayOverrideSeconds > 0)
            return delayOverrideSeconds;

        return anim.OrNull()?.GetAnimClipLength(animName) is > MinDeathClipSeconds and var clipSeconds
            ? clipSeconds
            : Math.Max(fallbackSeconds, MinDestroyDelay);
    }

    private static void DisablePhysicalInteraction(SceneObject part, Component except)
    {
        using var components = Snapshot<Component>.Of(part.Components);
        foreach (var component in components.Items)
        {
            if (component is Body body)
                (body.DetectsContacts, body.IsKinematic) = (false, true);
            else if (component is Collider or Script && component != except)
                component.Enabled = false;
        }
        foreach (var child in part.Transform.Children)
            DisablePhysicalInteraction(child.Owner, except);
    }
}
