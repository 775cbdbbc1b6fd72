namespace Velmora;

/// <summary>Holds the framework's saved models, builds models from rows and records, and runs the auto-save.</summary>
public static partial class DataStatic
{
    private const float _saveGap = 2;

    public static List<BaseInfoModel> AutoSaveList => Current.AutoSaveList;

    /// <summary>The advertising id.</summary>
    public static string Adid { get => Current.Adid; set => Current.Adid = value; }

    /// <summary>The device id.</summary>
    public static string Dcid { get => Current.Dcid; set => Current.Dcid = value; }

    /// <summary>Like the other two models, null until <see cref="InitFrameworkData"/>.</summary>
    public static PlayerRecordModel PlayerRecord => Current.PlayerRecord;

    public static SettingModel Setting => Current.Setting;
    public static TutorialRecordModel TutorialRecord => Current.TutorialRecord;

    private static State Current => World.State<State>();

    public static void InitFrameworkData()
    {
        Current.PlayerRecord = InitModelOnlyByInfo<PlayerRecordModel>(Mgr.SaveMgr.Load<PlayerRecordInfo>());
        Current.Setting = InitModelOnlyByInfo<SettingModel>(Mgr.SaveMgr.Load<SettingInfo>());
        Current.TutorialRecord = InitModelOnlyByInfo<TutorialRecordModel>(Mgr.SaveMgr.Load<TutorialRecordInfo>());

        Dispose();
        SupportBehavior.AddUpdateListener(OnUpdate);
        Current.LeavingWatch = SupportBehavior.Inst.Owner.Add<LeavingWatch>();

        Adid = OrFetch(Adid, AppUtils.GetAdId);
        Dcid = OrFetch(Dcid, PlayerRecord.GetDuid);
        Log.Info("DataStatic:init");
    }

    /// <summary>Has the model saved every two seconds of game time, and whenever the player leaves.</summary>
    public static void AddAutoSaveModel(BaseInfoModel m)
    {
        if (!AutoSaveList.Contains(m))
            AutoSaveList.Add(m);
    }

    /// <summary>Stops the auto-save.</summary>
    public static void Dispose()
    {
        SupportBehavior.RemoveUpdateListener(OnUpdate);
        Current.LeavingWatch.OrNull()?.Destroy();
    }

    private static void OnUpdate()
    {
        if (Time.Now - Current._lastSaveTime <= _saveGap)
            return;

        Current._lastSaveTime = Time.Now;
        SaveFolder.Current.WriteBehind(AutoSave);
    }

    private static void AutoSave()
    {
        foreach (var model in AutoSaveList)
            model.Save();
    }

    private static string OrFetch(string known, Func<string> fetch)
    {
        try
        {
            return string.IsNullOrEmpty(known) ? fetch() : known;
        }
        catch (Exception failure)
        {
            Log.Error(failure.ToString());
            return known;
        }
    }

    /// <summary>The timed save stands still with game time, so whatever may be the last moment of a run saves too.</summary>
    private sealed class LeavingWatch : Script
    {
        protected override void OnFocusChanged(bool hasFocus)
        {
            if (!hasFocus)
                AutoSave();
        }

        protected override void OnPauseChanged(bool isPaused)
        {
            if (isPaused)
                AutoSave();
        }

        protected override void OnQuit() => AutoSave();
    }

    private sealed class State
    {
        public readonly List<BaseInfoModel> AutoSaveList = [];
        public float _lastSaveTime;
        public string Adid = "";
        public string Dcid = "";
        public PlayerRecordModel PlayerRecord = null!;
        public SettingModel Setting = null!;
        public TutorialRecordModel TutorialRecord = null!;
        public LeavingWatch? LeavingWatch;
    }
}
