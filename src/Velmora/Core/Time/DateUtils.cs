/*
 * Passes constants, formatting and the UTC clock on to TimeUtils, and converts between three forms
 * of time itself. Ticks are 100-nanosecond steps counted from year 1, while Unix times count
 * milliseconds or seconds from 1970, so the two must not be mixed.
 */
using System.Globalization;

namespace Velmora;

/// <summary>Conversions between date-times, ticks and Unix times.</summary>
public static class DateUtils
{
    public const long SecondInMillis = TimeUtils.SecondInMillis;
    public const long MinuteInMillis = TimeUtils.MinuteInMillis;
    public const long HourInMillis = TimeUtils.HourInMillis;
    public const long DayInMillis = TimeUtils.DayInMillis;
    public const long WeekInMillis = TimeUtils.WeekInMillis;
    public const long MinuteInSecs = TimeUtils.MinuteInSecs;
    public const long HourInSecs = TimeUtils.HourInSecs;
    public const long DayInSecs = TimeUtils.DayInSecs;

    public static readonly CultureInfo EnCultureInfo = TimeUtils.cultureInfo;

    /// <summary>
    /// The format picks the parts: 93784 seconds with "{0}d {1}h {2}m {3}s" gives "1d 2h 3m 4s".
    /// </summary>
    public static string GetTimeDurationStr(float seconds, string format) => TimeUtils.GetTimeDurationStr(seconds, format);

    /// <summary>
    /// Narrowing to float loses whole seconds above 16,777,216, about 194 days.
    /// </summary>
    public static string GetTimeDurationStr(double seconds, string format) => GetTimeDurationStr((float)seconds, format);

    public static long NowUtcTick() => TimeUtils.NowUtcTick();

    public static long GetUtcTick(DateTime t) => TimeUtils.GetUtcTick(t);

    /// <summary>
    /// The UTC mark is what makes ToLocalTime in TicksToLocalDateTime shift by the zone's offset.
    /// Ticks outside DateTime's range throw.
    /// </summary>
    public static DateTime TicksToUtcDateTime(long ticks) => new(ticks, DateTimeKind.Utc);

    public static DateTime TicksToLocalDateTime(long ticks) => TicksToUtcDateTime(ticks).ToLocalTime();

    /// <summary>The UTC clock time, of unspecified kind.</summary>
    public static DateTime MillisecondTicksToUnixDateTime(long milliseconds) =>
        DateTimeOffset.FromUnixTimeMilliseconds(milliseconds).DateTime;

    /// <inheritdoc cref="MillisecondTicksToUnixDateTime"/>
    public static DateTime SecondTicksToUnixDateTime(long seconds) => MillisecondTicksToUnixDateTime(seconds * SecondInMillis);

    /// <summary>Reads the value as UTC, whatever its kind.</summary>
    public static long ToUnixTimeMilliseconds(DateTime t) => (t - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerMillisecond;
}
