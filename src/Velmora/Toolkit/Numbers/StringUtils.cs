using System.Globalization;
using System.Text.RegularExpressions;

namespace Velmora;

/// <summary>Short texts for large numbers, and a few tests of what a text holds.</summary>
public static partial class StringUtils
{
    private const int Thousand = 1000;
    private const int Long2Characters = 4;

    /// <summary>Entry i stands for 1000 to the power i + 1.</summary>
    public static readonly string[] ShortScaleSymbol =
    [
        "K", "M", "B", "T", "Qa", "Qi", "Sx", "Sp", "O", "N", "D", "Ud", "Dd", "Td", "Qad", "Qid", "Sxd", "Spd", "Od", "Nd",
        "V", "Uv", "Dv", "Tv", "Qav", "Qiv", "Sxv", "Spv", "Ov", "Nv", "Tr", "Ut", "Dt", "G",
        .. Enumerable.Range('a', 26).Select(letter => new string((char)letter, 2)),
    ];

    /// <summary>"999", "1.23K", "12.34M": the decimals are cut, not rounded. A negative number is written out.</summary>
    public static string GetNumStr(BigInteger num)
    {
        if (num < Thousand)
            return num.IsZero ? "0" : num.ToString("###,###", CultureInfo.CurrentCulture);

        var (rest, thousands) = (BigInteger.Zero, 0);
        for (; num >= Thousand; thousands++)
            (num, rest) = BigInteger.DivRem(num, Thousand);
        return string.Create(CultureInfo.InvariantCulture, $"{num}.{rest / 10:00}{SymbolOf(thousands)}");
    }

    /// <inheritdoc cref="GetNumStr(BigInteger)"/>
    public static string GetNumStr(long num) => GetNumStr(new BigInteger(num));

    /// <summary>Of the nearest 32-bit integer; throws when there is none.</summary>
    public static string GetNumStr(float num) => GetNumStr((long)Convert.ToInt32(num));

    /// <summary>"999", "1K", "1.23K", "12.3M": at most four characters before a suffix.</summary>
    public static string GetNumStr(Long2 num)
    {
        if (num == 0)
            return "0";
        if (num.x < 0)
            return "-" + GetNumStr(-num);

        num = num.y == 0 ? num : Long2.Convert(num);

        // Beyond the last suffix whole thousands come straight off the exponent, however large that is.
        var thousands = num.y / 3 > ShortScaleSymbol.Length ? num.y / 3 : 0;
        num.y -= 3 * thousands;
        for (; num >= Thousand; thousands++)
            num /= Thousand;

        var digits = num.x.ToString(CultureInfo.InvariantCulture);
        return thousands == 0 ? digits : digits[..Math.Min(digits.Length, Long2Characters)] + SymbolOf(thousands);
    }

    /// <summary>The number that the digits of a text make when everything else is left out.</summary>
    public static int GetIntNumber(string strInput) => int.Parse(NonDigits().Replace(strInput, ""), CultureInfo.InvariantCulture);

    /// <summary>True for the empty text too.</summary>
    public static bool IsNumber(string strInput) => Digits().IsMatch(strInput);

    public static bool IsPhoneNumber(string strInput) => PhoneNumber().IsMatch(strInput);

    public static bool IsEmail(string strInput) => Email().IsMatch(strInput);

    /// <summary>Beyond the table, the power of ten.</summary>
    private static string SymbolOf(long thousands) =>
        thousands <= ShortScaleSymbol.Length ? ShortScaleSymbol[thousands - 1] : $"e{3 * thousands}";

    [GeneratedRegex("[^0-9]+")]
    private static partial Regex NonDigits();

    [GeneratedRegex("^[0-9]*$")]
    private static partial Regex Digits();

    [GeneratedRegex(@"(^\d{11}$)|(^\d{8}$)")]
    private static partial Regex PhoneNumber();

    [GeneratedRegex(@"^\s*([A-Za-z0-9_-]+(\.\w+)*@(\w+\.)+\w{2,5})\s*$")]
    private static partial Regex Email();
}
