/*
 * Holds the player's stored fields, their values for a new player and the repair of damaged dates.
 * On loading, Fill calls InitDefault and then copies the non-null fields of the record read from
 * the text. PlayerRecordModel.Init afterwards calls RepairDates, which changes memory and leaves
 * saving to a later call.
 */
using Velmora;

/// <summary>What the framework remembers about the player. Dates are date texts in local time.</summary>
public class PlayerRecordInfo : BaseSaveInfo
{
    private const int HoursUntilFirstRateUs = 2;

    /// <summary>
    /// A date missing from the saved text reads as null, which Fill skips, so the value from
    /// InitDefault stands.
    /// </summary>
    public string? installGameDate;
    public string? lastLeaveGameDate;
    public string? lastSignupDate;
    public string? nextRateUsDate;
    public bool hasRateUs;
    public int signupDays;
    public string? lastWatchADTime;
    public int rewardVideoWatchedNum;
    public int watchVideoNumToday;
    public bool hasRateUsOrRefuseThrice;
    public int RateUsShowTime;
    public string? lastRatingPopupDateStr;
    public string? iapTimes;
    public string? usedResources;
    public int GameTime;
    public double AggregatedAdValue;
    public bool FirstRecharge;
    public bool IsScore;
    public bool IsAdvice;
    public bool DebugOpen;
    public string? Duid;
    /// <summary>
    /// The initializer matters for saved text without a language: Fill copies this value over the
    /// default, and without it that would be the enum's zero.
    /// </summary>
    public DeviceLanguage Language = App.Language;
    public string? RevenueReports;
    public string? currentVersion;
    public float onlineSec;
    public int firstDayReportEvtIndex;
    public string? adjustKeyValuePairs = "";

    public override void InitDefault()
    {
        installGameDate = lastLeaveGameDate = lastWatchADTime = lastRatingPopupDateStr = TimeUtils.GetDateTimeStr();
        // A record created at 10:00 gets 12:00 here.
        nextRateUsDate = TimeUtils.GetDateTimeStr(Time.LocalDate.AddHours(HoursUntilFirstRateUs));
        lastSignupDate = iapTimes = Duid = RevenueReports = adjustKeyValuePairs = "";
        hasRateUs = hasRateUsOrRefuseThrice = FirstRecharge = IsScore = IsAdvice = DebugOpen = false;
        signupDays = rewardVideoWatchedNum = watchVideoNumToday = RateUsShowTime = GameTime = firstDayReportEvtIndex = 0;
        AggregatedAdValue = onlineSec = 0;
        Language = App.Language;
        currentVersion = App.Version;
    }

    /// <summary>An unreadable date would fail every operation that reads it, such as the pay-out of a rewarded ad.</summary>
    internal void RepairDates()
    {
        var now = TimeUtils.GetDateTimeStr();
        Repair(ref installGameDate, now);
        Repair(ref lastLeaveGameDate, now);
        Repair(ref nextRateUsDate, now);
        Repair(ref lastWatchADTime, now);
        Repair(ref lastRatingPopupDateStr, now);
        // Falls back to empty, not to now, so that a player with a damaged date can still sign up
        // today.
        Repair(ref lastSignupDate, "");
    }

    private static void Repair(ref string? date, string replacement)
    {
        try
        {
            // An empty lastSignupDate equals its replacement and is a valid state, so it is
            // neither parsed nor reported.
            if (date != replacement)
                TimeUtils.GetDateTime(date ?? "");
        }
        catch (FormatException)
        {
            Log.Warning($"The saved date \"{date}\" is unreadable and was reset.");
            date = replacement;
        }
    }
}
