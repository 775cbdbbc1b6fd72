using System.Globalization;

namespace Velmora;

/// <summary>Dates as saved records keep them, and durations as the player reads them.</summary>
public static partial class TimeUtils
{
    public const long SecondInMillis = 1000;
    public const long MinuteInMillis = MinuteInSecs * SecondInMillis;
    public const long HourInMillis = HourInSecs * SecondInMillis;
    public const long DayInMillis = DayInSecs * SecondInMillis;
    public const long WeekInMillis = 7 * DayInMillis;
    public const long MinuteInSecs = 60;
    public const long HourInSecs = 60 * MinuteInSecs;
    public const long DayInSecs = 24 * HourInSecs;

    private const string DatePattern = "yyyy-MM-dd HH:mm:ss";

    public static readonly CultureInfo cultureInfo = CultureInfo.GetCultureInfo("en-US");

    public static long NowUtcTick() => Time.UtcDate.Ticks;

    /// <summary>A value that is not marked as UTC is taken as local time.</summary>
    public static long GetUtcTick(DateTime t) => t.ToUniversalTime().Ticks;

    public static DateTime GetDateTime() => Time.LocalDate;

    /// <exception cref="FormatException">The text is not a date.</exception>
    public static DateTime GetDateTime(string text) => DateTime.Parse(text, cultureInfo);

    public static string GetDateTimeStr() => GetDateTimeStr(Time.LocalDate);

    public static string GetDateTimeStr(DateTime t) => t.ToString(DatePattern, cultureInfo);

    /// <summary>Never negative.</summary>
    public static TimeSpan GetTimeSub(DateTime t1, DateTime t2) => (t1 - t2).Duration();

    /// <summary>A countdown such as 02:05, with hours and days in front once there are any.</summary>
    public static string GetTimeStrExact(float seconds, bool remainMS)
    {
        var (days, hours, minutes, rest) = Split(seconds);
        var front = days > 0 ? $"{days:00}:{hours:00}:" : hours > 0 ? $"{hours:00}:" : "";
        return $"{front}{minutes:00}:{((int)rest).ToString(remainMS ? "00:00" : "00", cultureInfo)}";
    }

    public static string GetTimeStrChinese(float seconds)
    {
        var (days, hours, minutes, rest) = Split(seconds);
        return $"{UnlessZero(days, "天")}{UnlessZero(hours, "小时")}{UnlessZero(minutes, "分")}{(int)rest:00}秒";

        static string UnlessZero(int count, string unit) => count == 0 ? "" : $"{count:00}{unit}";
    }

    /// <param name="format">
    /// {0} is the days, {1} the hours, {2} the minutes and {3} the seconds left over, with their fraction.
    /// </param>
    public static string GetTimeDurationStr(float seconds, string format)
    {
        var (days, hours, minutes, rest) = Split(seconds);
        return string.Format(cultureInfo, format, days, hours, minutes, rest);
    }

    private static (int Days, int Hours, int Minutes, float Seconds) Split(float seconds)
    {
        return (Take(DayInSecs), Take(HourInSecs), Take(MinuteInSecs), seconds);

        int Take(long unit)
        {
            var count = (int)(seconds / unit);
            seconds -= count * unit;
            return count;
        }
    }
}
