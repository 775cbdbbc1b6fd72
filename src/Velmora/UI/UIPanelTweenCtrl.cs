/*
 * Turns a panel's list of effect options into tweens that bring its object in or take it out. Each
 * handler tests the options in turn and adds a tween for each one it acts on, so different effects
 * run side by side. The alpha, position and scale helpers differ only in the value they write; all
 * three go through Animate, which puts the object at its start value before it builds the tween.
 */
using static Velmora.eUIEffect;

namespace Velmora;

/// <summary>The panel effects' tweens. They ignore the time scale, and jump to their end when the panel is hidden.</summary>
public static class UIPanelTweenCtrl
{
    private static readonly Vector3 Shrunk = new(0.5f);

    /// <summary>
    /// Read at each use, so a new screen size counts from the next tween on. At a width of 1920 it
    /// is (1920, 0, 0).
    /// </summary>
    private static Vector3 Across => Vector3.Right * Screen.Width;
    private static Vector3 Above => Vector3.Up * Screen.Height;

    public static List<Tween> PushTweenInHandler(SceneObject go, List<eUIEffect>? options, float sec)
    {
        List<Tween> tweens = [];
        if (options is null)
            return tweens;

        if (options.Contains(TweenAlphaIn))
            tweens.Add(AnimObjAlpha(go, 0, 1, sec));
        if (options.Contains(TweenHorizontalIn))
            tweens.Add(AnimObjPos(go, Across, Vector3.Zero, sec));
        // When both vertical options are listed, the one from the top wins.
        if (options.Contains(TweenVerticalFromTopIn))
            tweens.Add(AnimObjPos(go, Above, Vector3.Zero, sec));
        else if (options.Contains(TweenVerticalFromBottomIn))
            tweens.Add(AnimObjPos(go, -Above, Vector3.Zero, sec));
        if (options.Contains(TweenScaleIn))
            tweens.Add(AnimObjScale(go, Shrunk, Vector3.One, sec));
        return tweens;
    }

    /// <summary>
    /// Calling this already shows the object at alpha 1, position zero or scale one, as the options
    /// ask. Nothing here pauses the tweens, which UIPanel.AddCloseAnim expects of its caller.
    /// </summary>
    public static List<Tween> PopTweenOutHandler(SceneObject go, List<eUIEffect>? options, float sec)
    {
        List<Tween> tweens = [];
        if (options is null)
            return tweens;

        if (options.Contains(TweenAlphaOut))
            tweens.Add(AnimObjAlpha(go, 1, 0, sec));
        // Goes off to the left, while the entrance comes from the right, so both move the same
        // way.
        if (options.Contains(TweenHorizontalOut))
            tweens.Add(AnimObjPos(go, Vector3.Zero, -Across, sec));
        if (options.Contains(TweenVecticalToTopOut))
            tweens.Add(AnimObjPos(go, Vector3.Zero, Above, sec));
        else if (options.Contains(TweenVecticalToBottomOut))
            tweens.Add(AnimObjPos(go, Vector3.Zero, -Above, sec));
        if (options.Contains(TweenScaleOut))
            tweens.Add(AnimObjScale(go, Vector3.One, Shrunk, sec));
        return tweens;
    }

    public static Tween AnimObjAlpha(SceneObject go, float from, float to, float sec)
    {
        var group = go.GetOrAdd<UiGroup>();
        return Animate(go, group, alpha => group.Alpha = alpha, from, to, sec, float.Lerp);
    }

    public static Tween AnimObjPos(SceneObject go, Vector3 from, Vector3 to, float sec) =>
        Animate(go, go.Transform, position => go.Transform.LocalPosition = position, from, to, sec, Vector3.Lerp);

    public static Tween AnimObjScale(SceneObject go, Vector3 from, Vector3 to, float sec) =>
        Animate(go, go.Transform, scale => go.Transform.LocalScale = scale, from, to, sec, Vector3.Lerp);

    /// <summary>
    /// The start value is written at once, so that the object is not seen in its end state before
    /// the first tween step.
    /// </summary>
    private static Tween Animate<T>(
        SceneObject go, Component target, Action<T> set, T from, T to, float sec, Func<T, T, float, T> mix)
    {
        set(from);
        return Tweens.Value(() => from, set, to, sec, mix).WithTarget(target).Unscaled().TiedTo(go, Tie.CompleteOnDeactivate);
    }
}
