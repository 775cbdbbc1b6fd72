namespace Velmora;

// A callback that is promised the last good is given null when the pile is empty.
public partial class PileCom
{
    private const float FinalCallbackLag = 0.05f;
    private const float SecondsPerHundredth = 0.01f;
    private const float FastestTumble = 180;

    public void RemoveGo(SceneObject go, Vector3 targetPos, Action<SceneObject>? cb, bool immediate = false)
    {
        Release(go);
        if (immediate)
            Arrive();
        else
            Fly(go, targetPos).OnComplete(Arrive);

        void Arrive()
        {
            OnGoodsCountChange?.Invoke(go);
            cb?.Invoke(go);
        }
    }

    /// <summary>The good stays where it is.</summary>
    public void RemoveLastOne(Action<SceneObject?>? cb, bool immediate) =>
        RemoveLastOne(gos is [.., var last] ? last.Transform.Position : default, cb, immediate);

    public void RemoveLastOne(Vector3 targetPos, Action<SceneObject?>? cb, bool immediate = false)
    {
        if (gos is [.., var last])
            RemoveGo(last, targetPos, cb, immediate);
        else
            cb?.Invoke(null);
    }

    public void RemoveLastOne(float delay, Action<SceneObject?>? cb, bool immediate = false) =>
        this.After(delay, () => RemoveLastOne(cb, immediate));

    /// <summary>Sends goods off one by one, at most as many as there are now.</summary>
    public void RemoveGos(
        int goNum, Vector3 targetPos, Action<SceneObject?>? everyTimeCallback, Action? finalCallback,
        float flyGap = 0.05f, bool immediate = false)
    {
        var count = Math.Min(goNum, gos.Count);
        for (var i = 0; i < count; i++)
            RemoveOneAfter(i * flyGap, targetPos, everyTimeCallback, immediate);
        SupportBehavior.AddCallbackAfter(count * flyGap + FinalCallbackLag, finalCallback);
    }

    /// <summary>Destroys the last goods at once.</summary>
    public void RemoveGos(int num)
    {
        for (var left = Math.Min(num, gos.Count); left > 0; left--)
            RemoveLastOne(static go => go?.Destroy(), immediate: true);
    }

    public void Clear() => RemoveGos(gos.Count);

    /// <summary>Throws every good off and leaves it to physics. <see cref="OnGoodsCountChange"/> is not told.</summary>
    /// <param name="perGoDelay">In hundredths of a second.</param>
    public void FallToDirection(Vector3 velocity, Vector3 randomOffset, float perGoDelay)
    {
        foreach (var (i, go) in gos.ToArray().Index())
            AddForceToGo(go, velocity + RandomUtils.GetRandomVector3InBox(randomOffset), i * perGoDelay * SecondsPerHundredth);
    }

    private void RemoveOneAfter(float delay, Vector3 targetPos, Action<SceneObject?>? onFinished, bool immediate = false) =>
        this.After(delay, () => RemoveLastOne(targetPos, onFinished, immediate));

    private void AddForceToGo(SceneObject go, Vector3 velocity, float delay)
    {
        Release(go);
        go.After(delay, () =>
        {
            go.Get<Collider>()?.Enabled = true;
            if (go.Get<Body>() is not { } body)
                return;

            body.LetLoose();
            (body.Velocity, body.AngularVelocity) = (velocity, Chance.OnSphere() * Chance.Range(0, FastestTumble));
        });
    }

    // A good that is still flying in must not land: with no slot for a parent, that would put it on the world's origin.
    private void Release(SceneObject go)
    {
        Tweens.Kill(InboundFlightOf(go));
        gos.Remove(go);
        go.Transform.SetParent(null);
    }
}
