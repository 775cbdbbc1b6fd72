namespace Velmora;

/// <summary>Arithmetic between big integers and floats, to four decimal places.</summary>
public static class NumberUtils
{
    private const int Precision = 10000;
    private const int PowerStep = 10;

    public static BigInteger Mutifloat(BigInteger n, float x)
    {
        var scaled = x * Precision;
        return float.IsPositiveInfinity(scaled)
            ? throw new OverflowException("float NAN!")
            : new BigInteger(scaled) * n / Precision;
    }

    public static float DivideToFloat(BigInteger d1, BigInteger d2)
    {
        var scaled = d1 * Precision / d2;
        return scaled < new BigInteger(float.MaxValue)
            ? (float)scaled / Precision
            : throw new OverflowException("result float too large!");
    }

    /// <summary>A power beyond the range of a float is multiplied together from factors within it.</summary>
    public static BigInteger PowBigInt(float n, int x)
    {
        var power = MathF.Pow(n, x);
        if (!float.IsPositiveInfinity(power) || x <= 0)
            return new BigInteger(power);

        // No number of tens helps when a single ten is already too much.
        if (float.IsInfinity(MathF.Pow(n, PowerStep)))
            return BigInteger.Pow(new BigInteger(n), x);

        var splitOff = PowerStep;
        while (float.IsInfinity(MathF.Pow(n, x - splitOff)))
            splitOff += PowerStep;
        return new BigInteger(MathF.Pow(n, x - splitOff)) * PowBigInt(n, splitOff);
    }

    public static BigInteger MultiPowBigInt(BigInteger num, float n, int pow) =>
        MathF.Pow(n, pow) is var power && float.IsFinite(power) ? Mutifloat(num, power) : num * PowBigInt(n, pow);

    public static BigInteger ClampBigInteger(BigInteger value, BigInteger min, BigInteger max) =>
        value < min ? min : BigInteger.Min(value, max);
}
