namespace Engine.Tweening;

/// <summary>Tweens of plain values, and operations on all tweens of a target or an id.</summary>
public static class Tweens
{
    public static Tween Value(float from, float to, float seconds, Action<float> set) => Value(() => from, set, to, seconds);

    public static Tween Value(Func<float> get, Action<float> set, float to, float seconds) =>
        Value(get, set, to, seconds, float.Lerp);

    public static Tween Value(Func<Vector2> get, Action<Vector2> set, Vector2 to, float seconds) =>
        Value(get, set, to, seconds, Vector2.Lerp);

    public static Tween Value(Func<Vector3> get, Action<Vector3> set, Vector3 to, float seconds) =>
        Value(get, set, to, seconds, Vector3.Lerp);

    public static Tween Value(Func<Color> get, Action<Color> set, Color to, float seconds) =>
        Value(get, set, to, seconds, Color.Lerp);

    public static Tween Value<T>(Func<T> get, Action<T> set, T to, float seconds, Func<T, T, float, T> mix) =>
        new ValueTween<T>(null, seconds, get, (from, t) => set(t == 1 ? to : mix(from, to, t)));

    /// <summary>Calls back after a wait that can be killed, tied and unscaled like any tween.</summary>
    public static Tween After(float seconds, Action callback) => new Sequence().ThenWait(seconds).OnComplete(callback);

    /// <summary>Kills every tween whose target or id is <paramref name="key"/>.</summary>
    public static void Kill(object? key) => ForEach(key, static tween => tween.Kill());

    /// <summary>Completes every tween whose target or id is <paramref name="key"/>.</summary>
    public static void Complete(object? key) => ForEach(key, static tween => tween.Complete());

    /// <summary>Pauses every tween whose target or id is <paramref name="key"/>.</summary>
    public static void Pause(object? key) => ForEach(key, static tween => tween.Pause());

    /// <summary>Resumes every tween whose target or id is <paramref name="key"/>.</summary>
    public static void Play(object? key) => ForEach(key, static tween => tween.Play());

    /// <summary>Kills every tween whose target is a component on <paramref name="root"/> or below it.</summary>
    public static void KillWithin(Transform root)
    {
        foreach (var tween in TweenRunner.Current.Running)
        {
            if (tween.Target is Component component && component.Transform.IsWithin(root))
                tween.Kill();
        }
    }

    private static void ForEach(object? key, Action<Tween> action)
    {
        if (key is null)
            return;

        foreach (var tween in TweenRunner.Current.Running)
        {
            if (key.Equals(tween.Target) || key.Equals(tween.Id))
                action(tween);
        }
    }
}
