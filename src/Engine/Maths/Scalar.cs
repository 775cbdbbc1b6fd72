namespace Engine.Maths;

/// <summary>What games do with single numbers, beyond <see cref="MathF"/>.</summary>
public static class Scalar
{
    public const float ToRadians = MathF.PI / 180;
    public const float ToDegrees = 180 / MathF.PI;

    public static float Saturate(float value) => Math.Clamp(value, 0, 1);

    /// <summary>Stays between the two ends; <see cref="float.Lerp"/> goes beyond them.</summary>
    public static float Mix(float from, float to, float t) => from + (to - from) * Saturate(t);

    /// <summary>How far <paramref name="value"/> lies from one end to the other, from 0 to 1.</summary>
    public static float Unmix(float from, float to, float value) => from == to ? 0 : Saturate((value - from) / (to - from));

    public static float MoveTowards(float from, float to, float maxStep) =>
        Math.Abs(to - from) <= maxStep ? to : from + Math.Sign(to - from) * maxStep;

    /// <summary>Wraps into [0, length), negative values too.</summary>
    public static float Wrap(float value, float length) =>
        value - MathF.Floor(value / length) * length is var wrapped && wrapped < length ? Math.Max(wrapped, 0) : 0;

    /// <summary>The shortest turn between two angles in degrees, from -180 to 180.</summary>
    public static float AngleBetween(float from, float to) => Wrap(to - from + 180, 360) - 180;

    /// <summary>Equal but for rounding.</summary>
    public static bool Near(float a, float b) =>
        Math.Abs(a - b) < Math.Max(1e-6f * Math.Max(Math.Abs(a), Math.Abs(b)), 8 * float.Epsilon);

    /// <summary>To the nearest integer, halves to the even one.</summary>
    public static int Round(float value) => (int)MathF.Round(value);

    public static int Floor(float value) => (int)MathF.Floor(value);

    public static int Ceiling(float value) => (int)MathF.Ceiling(value);
}
