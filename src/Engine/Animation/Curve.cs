namespace Engine.Animation;

/// <summary>A number that changes over a span from 0 to 1, gliding from key to key and holding its first and last.</summary>
public sealed class Curve(params (float At, float Value)[] keys) : Asset
{
    public static Curve One { get; } = new((0, 1));

    /// <summary>How it moves between two keys.</summary>
    public Ease Ease { get; init; } = Ease.InOutSine;

    public float At(float t)
    {
        for (var i = 1; i < keys.Length; i++)
        {
            var (from, to) = (keys[i - 1], keys[i]);
            if (t < to.At)
                return float.Lerp(from.Value, to.Value, Ease.At(Scalar.Unmix(from.At, to.At, t)));
        }
        return keys[^1].Value;
    }
}
