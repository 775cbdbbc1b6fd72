/*
 * Wraps the saved player record that SetInfo supplies, turning its date texts into dates and
 * durations through DateOf and DistanceFromNow. Init should run before the dates are read, because
 * it replaces texts that would not parse. Some changes, such as those to ads, popups and game
 * time, are saved at once. Others, such as sign-ups, the language and the simple flags, stay in
 * memory until something calls Save.
 */
namespace Velmora;

/// <summary>The install date, the counters of ads and sign-ups, and the state of the rating popup.</summary>
public class PlayerRecordModel : BaseInfoModel
{
    /// <summary>
    /// The third showing sets hasRateUsOrRefuseThrice, which ends the popups for good.
    /// </summary>
    private const int MaxRatingPopups = 3;
    private const int QuietHoursAfterRatingPopup = 7;

    /// <summary>
    /// Needs a PlayerRecordInfo in the inherited field: another record type fails the cast, and a
    /// missing one fails at the first member access.
    /// </summary>
    public PlayerRecordInfo Info => (PlayerRecordInfo)info!;

    public override void Init() => Info.RepairDates();

    public override void Save() => Mgr.SaveMgr.Save(Info);

    public void RecordWatchRewardAD()
    {
        Info.rewardVideoWatchedNum++;
        // Reads the previous date, so it must come before the next line overwrites it.
        Info.watchVideoNumToday = DistanceFromNow(Info.lastWatchADTime).Days > 1 ? 1 : Info.watchVideoNumToday + 1;
        Info.lastWatchADTime = TimeUtils.GetDateTimeStr();
        Save();
    }

    public int GetWatchRewardADTime() => Info.rewardVideoWatchedNum;

    public DateTime GetLastWatchADTime() => DateOf(Info.lastWatchADTime);

    public int GetTodayWatchRewardADTime() => Info.watchVideoNumToday;

    public int GetInstallDays() => GetInstallTimeDuration().Days;

    public TimeSpan GetInstallTimeDuration() => DistanceFromNow(Info.installGameDate);

    public DateTime GetInstallGameDate() => DateOf(Info.installGameDate);

    public void RecordLastLeaveGame()
    {
        Info.lastLeaveGameDate = TimeUtils.GetDateTimeStr();
        Save();
    }

    /// <summary>0 when the clock was set back.</summary>
    public int GetOfflineMins() => (int)Math.Max((Time.LocalDate - DateOf(Info.lastLeaveGameDate)).TotalMinutes, 0);

    /// <summary>The moment of leaving, counted from the start of year 1.</summary>
    public TimeSpan GetLastLeaveGameTime() => new(DateOf(Info.lastLeaveGameDate).Ticks);

    public int GetSignupDays() => Info.signupDays;

    /// <summary>
    /// Leaves lastSignupDate alone, so a reset does not allow a second sign-up on the same day.
    /// Does not save.
    /// </summary>
    public void RetSignupDays() => Info.signupDays = 0;

    public bool CanSignup()
    {
        // An empty date means that the player has never signed up, and there is nothing to parse.
        if (string.IsNullOrEmpty(Info.lastSignupDate))
            return true;

        var (last, today) = (DateOf(Info.lastSignupDate), Time.LocalDate);
        // The year is compared first because the day number restarts: from 31 December (365) to 1
        // January (1) only the year has grown.
        return last.Year < today.Year || last.DayOfYear < today.DayOfYear;
    }

    /// <summary>Does not save.</summary>
    public bool Signup()
    {
        if (!CanSignup())
            return false;

        // Storing the date is what makes CanSignup refuse a second call today. PlayerStatic.Signup
        // saves after a true result; a direct caller has to do so itself.
        Info.lastSignupDate = TimeUtils.GetDateTimeStr();
        Info.signupDays++;
        return true;
    }

    /// <summary>
    /// The test for zero showings is needed, since the hour count is then -1 and would never exceed
    /// the quiet hours.
    /// </summary>
    public bool CanRatingPopup() =>
        !Info.hasRateUsOrRefuseThrice
        && (Info.RateUsShowTime == 0 || GetHourCountBetweenLastRatingTimeToNow() > QuietHoursAfterRatingPopup);

    /// <summary>Only the hours part, 0 to 23, of the time since the popup last showed; -1 when it never has.</summary>
    public int GetHourCountBetweenLastRatingTimeToNow() =>
        Info.RateUsShowTime == 0 ? -1 : DistanceFromNow(Info.lastRatingPopupDateStr).Hours;

    public void AddRatingPopupTimes()
    {
        Info.RateUsShowTime++;
        Info.lastRatingPopupDateStr = TimeUtils.GetDateTimeStr();
        // The flag, once set, stays set: counts 1 and 2 leave it as it was, 3 raises it.
        Info.hasRateUsOrRefuseThrice |= Info.RateUsShowTime >= MaxRatingPopups;
        Save();
    }

    public void RatingPopupSuccess()
    {
        // Shares the flag with the third showing, so CanRatingPopup treats both alike. It is
        // separate from hasRateUs, which PlayerStatic handles.
        Info.hasRateUsOrRefuseThrice = true;
        Save();
    }

    public int GetGameTime() => Info.GameTime;

    public void SetGameTime(int gameTime)
    {
        Info.GameTime = gameTime;
        Save();
    }

    public double GetAggregatedAdValue() => Info.AggregatedAdValue;

    public void SetAggregatedAdValue(double value)
    {
        Info.AggregatedAdValue = value;
        Save();
    }

    public bool GetFirstRecharge() => Info.FirstRecharge;

    public void SetFirstRecharge(bool value) => Info.FirstRecharge = value;

    public bool GetIsScore() => Info.IsScore;

    public void SetIsScore(bool value) => Info.IsScore = value;

    public bool GetIsAdvice() => Info.IsAdvice;

    public void SetIsAdvice(bool value) => Info.IsAdvice = value;

    public bool GetDebugOpen() => Info.DebugOpen;

    public void SetDebugOpen(bool value) => Info.DebugOpen = value;

    public DeviceLanguage GetLanguage() => Info.Language;

    public void SetLanguage(DeviceLanguage language) => Info.Language = language;

    /// <summary>The device id, made on first use and stored with the record's next save.</summary>
    public string GetDuid()
    {
        // InitDefault leaves the id empty, so a new player's id is made here. If the run ends
        // without a save, the next one makes it again.
        if (string.IsNullOrEmpty(Info.Duid))
            Info.Duid = AppUtils.generateDeviceUniqueIdentifier(false);
        return Info.Duid;
    }

    internal static DateTime DateOf(string? text) => TimeUtils.GetDateTime(text ?? "");

    private static TimeSpan DistanceFromNow(string? date) => TimeUtils.GetTimeSub(Time.LocalDate, DateOf(date));
}
