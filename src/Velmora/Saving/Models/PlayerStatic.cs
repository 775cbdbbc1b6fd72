namespace Velmora;

/// <summary>Operations on the player record that work even before its model exists. Every change is saved at once.</summary>
public static class PlayerStatic
{
    // Once there is a model its record is the only one, or a save through either would undo the other's changes.
    private static PlayerRecordModel Model =>
        DataStatic.PlayerRecord ?? DataStatic.InitModelOnlyByInfo<PlayerRecordModel>(Mgr.SaveMgr.Load<PlayerRecordInfo>());

    public static void RecordWatchRewardAD() => Model.RecordWatchRewardAD();

    public static DateTime GetLastWatchADTime() => Model.GetLastWatchADTime();

    public static int GetTodayWatchRewardADTime() => Model.GetTodayWatchRewardADTime();

    public static int GetInstallDays() => Model.GetInstallDays();

    public static DateTime GetInstallGameDate() => Model.GetInstallGameDate();

    public static void RecordLastStayInGame() => Model.RecordLastLeaveGame();

    public static int GetMinutesSinceLastStayInGame() => Model.GetOfflineMins();

    public static TimeSpan GetLastLeaveGameTime() => Model.GetLastLeaveGameTime();

    public static int GetSignupDays() => Model.GetSignupDays();

    public static bool CanSignup() => Model.CanSignup();

    public static bool Signup()
    {
        var model = Model;
        if (!model.Signup())
            return false;

        model.Save();
        return true;
    }

    public static bool HasRateUs() => Model.Info.hasRateUs;

    public static void SetHasRateUs(bool flag) => Change(record => record.hasRateUs = flag);

    public static DateTime GetNextRateUsTime() => PlayerRecordModel.DateOf(Model.Info.nextRateUsDate);

    public static void AddRateTimeAfterHour(float h) =>
        Change(record => record.nextRateUsDate = TimeUtils.GetDateTimeStr(Time.LocalDate.AddHours(h)));

    private static void Change(Action<PlayerRecordInfo> change)
    {
        var model = Model;
        change(model.Info);
        model.Save();
    }
}
