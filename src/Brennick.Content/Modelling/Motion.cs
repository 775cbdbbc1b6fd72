namespace Brennick.Content;

/// <summary>The words that clips are written in. Each takes a clip's progress, from 0 to 1.</summary>
internal static class Motion
{
    /// <summary>Swings between -1 and 1, starting from rest.</summary>
    public static float Wave(float t, float cycles = 1) => float.SinPi(2 * cycles * t);

    /// <summary>Bounces between 0 and 1.</summary>
    public static float Hops(float t, float count) => Math.Abs(float.SinPi(count * t));

    /// <summary>Rises to 1 and returns within a stretch of the clip.</summary>
    public static float Hump(float t, float from = 0, float to = 1) => float.SinPi(Scalar.Unmix(from, to, t));

    /// <summary>Goes from 0 to 1 within a stretch of the clip, and stays.</summary>
    public static float Ramp(float t, float from, float to, Ease ease = Ease.InOutSine) => ease.At(Scalar.Unmix(from, to, t));

    /// <summary>Comes up quickly, holds, and lets go at the end.</summary>
    public static float Hold(float t) => Ramp(t, 0, 0.15f) - Ramp(t, 0.85f, 1);

    /// <summary>A wave that dies away.</summary>
    public static float Wobble(float t, float cycles) => Wave(t, cycles) * (1 - t) * (1 - t);

    /// <summary>Flatter and wider, or for a negative amount taller and thinner.</summary>
    public static Vector3 Squash(float amount) => new(amount / 2, -amount, amount / 2);

    /// <summary>Swells a little, then is gone.</summary>
    public static Vector3 Pop(float t, float from, float to) => new(-Ramp(t, from, to, Ease.InBack));

    public static AnimationState Looping(string name, float seconds, params Track[] tracks) =>
        new(new Clip(name, seconds, Playback.Loop, tracks));

    /// <param name="then">The state that follows; without one the last pose holds.</param>
    public static AnimationState Once(string name, float seconds, string? then, params Track[] tracks) =>
        new(new Clip(name, seconds, Playback.Once, tracks)) { Then = then };

    /// <summary>An object that plays one motion over and over.</summary>
    public static SceneObject Forever(this SceneObject thing, float seconds, Func<float, Pose> poseAt) => thing.With(new ClipPlayer
    {
        Clips = [new Clip("Loop", seconds, Playback.Loop, new Track("", poseAt))],
        PlaysWhenEnabled = true,
    });
}
