using System.Globalization;

namespace Velmora;

// Numbers are read and written as in en-US, whatever the device's language. A text that is no number is logged.
public static partial class EngineExtension
{
    private static CultureInfo CultureInfo => CultureInfo.GetCultureInfo("en-US");

    /// <summary>Up to but not including <paramref name="endIndex"/>.</summary>
    public static string SubStringFromStartToEnd(this string txt, int startIndex, int endIndex) => txt[startIndex..endIndex];

    /// <summary>Alone among these it answers 1, not 0, for a text that is no number.</summary>
    public static float ParseToFloat(this string? text) => text is null ? 0 : Parse(text, onFailure: 1f);

    public static double ParseToDouble(this string? text) => text is null ? 0 : Parse(text, onFailure: 0d);

    public static int ParseToInt(this string? text) => text is null ? 0 : Parse(text, onFailure: 0);

    public static long ParseToLong(this string? text) => text is null ? 0 : Parse(text, onFailure: 0L);

    public static BigInteger ParseToBigInteger(this string? text) => Parse(text ?? "", onFailure: BigInteger.Zero);

    public static string ParseToString(this float number) => number.ToString(CultureInfo);

    public static string ParseToString(this double number) => number.ToString(CultureInfo);

    public static string ParseToString(this int number) => number.ToString(CultureInfo);

    public static string ParseToString(this long number) => number.ToString(CultureInfo);

    public static string ParseToString(this BigInteger number) => number.ToString(CultureInfo);

    private static T Parse<T>(string text, T onFailure) where T : IParsable<T>
    {
        try
        {
            return T.Parse(text, CultureInfo);
        }
        catch (Exception failure) when (failure is FormatException or OverflowException)
        {
            Log.Error($"{text} Convert Error:{failure.Message}");
            return onFailure;
        }
    }
}
