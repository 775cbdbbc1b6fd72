/*
 * Calculates with and compares numbers held as a mantissa x and a power of ten y. Sums and
 * differences first bring both operands to the larger exponent through MantissaAt, while products
 * add the exponents and DividedBy subtracts them. Scaled or a constructor then restores normal
 * form. Ordering reads the sign of a difference, and plain numbers become a Long2 before they are
 * compared.
 */
namespace Velmora;

public partial struct Long2
{
    public static implicit operator string(Long2 value) => value.ToString();

    public static Long2 operator -(Long2 a) => new(-a.x, a.y);

    public static Long2 operator -(Long2 a, Long2 b)
    {
        var exponent = Math.Max(a.y, b.y);
        // Equal operands can leave a zero with an exponent: 5000000,20 minus itself gives 0,13,
        // which == still has to take for zero.
        return new Long2(a.MantissaAt(exponent) - b.MantissaAt(exponent), exponent);
    }

    public static Long2 operator +(Long2 a, Long2 b)
    {
        var exponent = Math.Max(a.y, b.y);
        return Scaled(a.MantissaAt(exponent) + b.MantissaAt(exponent), exponent);
    }

    public static Long2 operator *(Long2 a, Long2 b) => Scaled(a.x * b.x, a.y + b.y);
    /// <summary>
    /// Passing through float rounds a factor beyond 2^24 to about seven digits.
    /// </summary>
    public static Long2 operator *(Long2 a, int k) => a * (float)k;
    public static Long2 operator *(Long2 a, long k) => a * (float)k;
    public static Long2 operator *(Long2 a, float k) => a * (double)k;
    public static Long2 operator *(Long2 a, double k) => Scaled((float)(a.x * k), a.y);

    /// <summary>A division by zero is logged and gives the dividend.</summary>
    public static Long2 operator /(Long2 a, Long2 b) => a.DividedBy(b.x, b.y);
    public static Long2 operator /(Long2 a, int k) => a / (float)k;
    public static Long2 operator /(Long2 a, long k) => a / (float)k;
    public static Long2 operator /(Long2 a, float k) => a.DividedBy(k, 0);
    public static Long2 operator /(Long2 a, double k) => a.DividedBy(k, 0);

    /// <summary>
    /// Other than for zeros, the stored pairs must match, so both sides need to be in normal form.
    /// </summary>
    public static bool operator ==(Long2 a, Long2 b) => (a.x == 0 && b.x == 0) || a.Equals(b);
    public static bool operator !=(Long2 a, Long2 b) => !(a == b);
    public static bool operator <(Long2 a, Long2 b) => (a - b).x < 0;
    public static bool operator <=(Long2 a, Long2 b) => (a - b).x <= 0;
    public static bool operator >(Long2 a, Long2 b) => (a - b).x > 0;
    public static bool operator >=(Long2 a, Long2 b) => (a - b).x >= 0;

    public static bool operator ==(Long2 a, long b) => a == new Long2(b);
    public static bool operator !=(Long2 a, long b) => a != new Long2(b);
    public static bool operator <(Long2 a, long b) => a < new Long2(b);
    public static bool operator <=(Long2 a, long b) => a <= new Long2(b);
    public static bool operator >(Long2 a, long b) => a > new Long2(b);
    public static bool operator >=(Long2 a, long b) => a >= new Long2(b);

    public static bool operator ==(Long2 a, float b) => a == new Long2(b);
    public static bool operator !=(Long2 a, float b) => a != new Long2(b);
    public static bool operator <(Long2 a, float b) => a < new Long2(b);
    public static bool operator <=(Long2 a, float b) => a <= new Long2(b);
    public static bool operator >(Long2 a, float b) => a > new Long2(b);
    public static bool operator >=(Long2 a, float b) => a >= new Long2(b);

    /// <summary>
    /// Callers pass an exponent no smaller than y, so the mantissa only shrinks: 3000000,5 at
    /// exponent 7 gives 30000. Across a wide enough gap the smaller operand adds nothing.
    /// </summary>
    private readonly float MantissaAt(long exponent) => (float)(Math.Pow(10, y - exponent) * x);

    private readonly Long2 DividedBy(double mantissa, long exponent)
    {
        if (mantissa != 0)
            return Scaled((float)(x / mantissa), y - exponent);

        Log.Error("被除数为零");
        return this;
    }
}
