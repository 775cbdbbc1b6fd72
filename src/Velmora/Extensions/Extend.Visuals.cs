namespace Velmora;

// Where a setting has two bounds, a value between them is drawn each time it is needed.
public static partial class Extend
{
    public static void SetStartColor(this ParticleEmitter sys, Color color) => sys.Colors = [color];

    public static void SetStartSize(this ParticleEmitter sys, float minSize, float maxSize) => sys.Size = (minSize, maxSize);

    public static void SetDuration(this ParticleEmitter sys, float duration) => sys.Duration = duration;

    public static void SetLifeTime(this ParticleEmitter sys, float minLifeSec, float maxLifeSec) =>
        sys.Lifetime = (minLifeSec, maxLifeSec);

    public static void SetLoop(this ParticleEmitter sys, bool loop) => sys.Loops = loop;

    public static void SetPrewarm(this ParticleEmitter sys, bool prewarm) => sys.Prewarms = prewarm;

    public static void SetDelay(this ParticleEmitter sys, float minDelay, float maxDelay) => sys.Delay = (minDelay, maxDelay);

    public static void SetStartSpeed(this ParticleEmitter sys, float minSpeed, float maxSpeed) =>
        sys.Speed = (minSpeed, maxSpeed);

    public static Color Alpha(this Color color, float a) => color.WithAlpha(a);

    /// <summary>Shows the box's twelve edges for this frame.</summary>
    public static void Draw(this Bounds bounds, Color color)
    {
        for (var axis = 0; axis < 3; axis++)
        {
            var (along, across, up) = (Side(axis), Side(axis + 1), Side(axis + 2));
            foreach (var start in (ReadOnlySpan<Vector3>)[Vector3.Zero, across, up, across + up])
                DebugLines.Draw(bounds.Min + start, bounds.Min + start + along, color);
        }

        Vector3 Side(int axis) => bounds.Size * Vector3.Zero.WithElement(axis % 3, 1);
    }
}
