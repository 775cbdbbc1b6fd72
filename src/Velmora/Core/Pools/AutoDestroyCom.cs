namespace Velmora;

/// <summary>
/// Returns its object to its pool, or destroys it when it has none, after a span of scaled time or on being disabled.
/// It fires once and then removes itself.
/// </summary>
public sealed class AutoDestroyCom : Script
{
    public float startTime;

    /// <summary>0 or less never runs out.</summary>
    public float duration;

    // A spent component lingers until the end of the frame, by when its object may be in use again.
    private bool _isSpent;

    /// <summary>Starts the object's timer, or starts it again.</summary>
    public static void AutoDestroy(SceneObject go, float sec)
    {
        // One that its owner has just destroyed would fire as it goes.
        if (FindArmed(go) is { IsDoomed: true } doomed)
            doomed.Spend();

        var timer = FindArmed(go) ?? go.Add<AutoDestroyCom>();
        (timer.startTime, timer.duration) = (Time.Now, sec);
    }

    /// <summary>Removes the object's timer, if it has one, without firing it.</summary>
    public static void Disarm(SceneObject go) => FindArmed(go)?.Spend();

    protected override void OnUpdate()
    {
        if (duration > 0 && Time.Now - startTime > duration)
            Fire();
    }

    protected override void OnDisabled() => Fire();

    private static AutoDestroyCom? FindArmed(SceneObject go)
    {
        foreach (var component in go.Components)
        {
            if (component is AutoDestroyCom { _isSpent: false } timer)
                return timer;
        }
        return null;
    }

    private void Spend()
    {
        _isSpent = true;
        Destroy();
    }

    private void Fire()
    {
        if (_isSpent)
            return;

        Spend();
        Tweens.Kill(Transform);
        var pools = PoolManager.inst;
        if (pools.HasSpawned(Transform))
            pools.Despawn(Transform);
        else if (pools.HasPool(Name))
            Owner.SetActive(false);
        else
            Owner.Destroy();
    }
}
