using System.Globalization;

namespace Velmora;

/// <summary>
/// A number far beyond 64 bits, as <see cref="x"/> × 10^<see cref="y"/>, to about seven digits. In normal form the mantissa
/// has about seven integer digits, or is the whole value when that needs no exponent.
/// </summary>
public partial struct Long2 : IEquatable<Long2>
{
    private const int MantissaDigits = 7;

    public float x;
    public long y;

    public Long2(Long2 lhr) => this = lhr;

    public Long2(int _x) : this((double)_x) { }

    public Long2(long _x) : this((double)_x) { }

    public Long2(float _x) : this((double)_x) { }

    public Long2(double _x) => this = Scaled(_x, 0);

    public Long2(int _x, int _y) : this((float)_x, (long)_y) { }

    public Long2(long _x, long _y) : this((float)_x, _y) { }

    public Long2(float _x, long _y)
    {
        (x, y) = (_x, _y);
        Convert(ref x, ref y);
    }

    /// <summary>Reads "mantissa,exponent". A small mantissa is not scaled up, and one that is no number gives zero.</summary>
    public Long2(string str)
    {
        var pieces = str.Split(',');
        var exponent = pieces.Length > 1 ? long.Parse(pieces[1], CultureInfo.InvariantCulture) : 0;
        try
        {
            var mantissa = float.Parse(pieces[0], CultureInfo.InvariantCulture);
            if (!float.IsFinite(mantissa))
                throw new OverflowException();
            if (mantissa == 0)
                return;

            (x, y) = (mantissa, exponent);
            Shift(ref x, ref y, Math.Max(ExcessDigits(x), 0));
        }
        catch (Exception failure) when (failure is FormatException or OverflowException)
        {
            Log.Error($"long {str}溢出{failure.Message}");
        }
    }

    public static Long2 zero => default;
    public static Long2 one => new(1, 0);

    /// <summary>0 is the mantissa, anything else the exponent. Both read as floats; the exponent is written as a long.</summary>
    public object this[int i]
    {
        readonly get => i == 0 ? x : (float)y;
        set => (x, y) = i == 0 ? ((float)value, y) : (x, (long)value);
    }

    /// <summary>Brings a pair into normal form.</summary>
    public static void Convert(ref float x, ref long y) => Shift(ref x, ref y, x == 0 ? -MantissaDigits : ExcessDigits(x));

    /// <summary>The normal form.</summary>
    public static Long2 Convert(Long2 lhs) => new(lhs.x, lhs.y);

    /// <summary>A negative power gives the value itself.</summary>
    public readonly Long2 Pow(int value)
    {
        var result = value == 0 ? one : this;
        for (var i = 1; i < value; i++)
            result = this * result;
        return result;
    }

    /// <summary>Compares the representation, where <c>==</c> takes all zeros for one.</summary>
    public readonly bool Equals(Long2 other) => x == other.x && y == other.y;

    public override readonly bool Equals(object? obj) => obj is Long2 other && Equals(other);

    public override readonly int GetHashCode() =>
        unchecked((float.IsPositiveInfinity(x) ? int.MinValue : (int)x * 73856093) ^ ((int)y * 19349663));

    /// <summary>"1234,0" or "1.5E+07,5": seven digits, or more where those would not read back the same.</summary>
    public override readonly string ToString()
    {
        var brief = x.ToString("G7", CultureInfo.InvariantCulture);
        var isExact = float.Parse(brief, CultureInfo.InvariantCulture) == x;
        return string.Create(CultureInfo.InvariantCulture, $"{(isExact ? brief : x.ToString(CultureInfo.InvariantCulture))},{y}");
    }

    /// <summary>By how many digits a mantissa is longer than a normal one.</summary>
    private static long ExcessDigits(double mantissa) => (long)Math.Round(Math.Log10(Math.Abs(mantissa)) - MantissaDigits);

    /// <summary>Moves digits from the mantissa into the exponent, which never stays negative.</summary>
    private static void Shift(ref float x, ref long y, long digits)
    {
        (x, y) = ((float)(x / Math.Pow(10, digits)), y + digits);
        if (y < 0)
            (x, y) = ((float)(Math.Pow(10, y) * x), 0);
    }

    /// <summary>The normal form of a mantissa of any size.</summary>
    private static Long2 Scaled(double mantissa, long exponent)
    {
        if (mantissa == 0)
            return zero;

        var digits = ExcessDigits(mantissa);
        return new Long2((float)(mantissa / Math.Pow(10, digits)), exponent + digits);
    }
}
