namespace Brennick;

/// <summary>The design tables. They are empty until loaded, and readers must not change them.</summary>
public static class DicStatic
{
    public static string protoPath => new Uri(FilePath).AbsoluteUri;

    private static string FilePath => Path.GetFullPath(DataSources.FileName, Path.GetFullPath(App.AssetFolder));
    private static DataSources Tables => World.State<State>().Tables;

    /// <summary>Starts the load. The callback runs once, in a later frame, with whether the tables were replaced.</summary>
    public static void Init(Action<bool>? onSuccessFinish) => SupportBehavior.Inst.StartRoutine(LoadProtoFiles(onSuccessFinish));

    /// <summary>Why the game cannot run on what was loaded, in one line for the player; null when it can.</summary>
    public static string? FindProblem() =>
        (World.State<State>().LoadFailure ?? TableRules.Check(Tables).FirstOrDefault()?.ToString()) is { } reason
            ? $"The game's data file {FilePath} is missing or damaged ({reason})"
            : null;

    public static List<ChapterData> GetAllChapterDatas() => Tables.m_ChapterData;
    public static List<EnemyData> GetAllEnemyDatas() => Tables.m_EnemyData;
    public static List<KingsData> GetAllKingsDatas() => Tables.m_KingsData;
    public static List<ShopItemData> GetAllShopItemDatas() => Tables.m_ShopItemData;
    public static List<TemplateData> GetAllTemplateDatas() => Tables.m_TemplateData;
    public static List<VehicleData> GetAllVehicleDatas() => Tables.m_VehicleData;

    public static ChapterData GetChapterDataById(int id) => GetById(Tables.m_ChapterData, id);
    public static EnemyData GetEnemyDataById(int id) => GetById(Tables.m_EnemyData, id);
    public static KingsData GetKingsDataById(int id) => GetById(Tables.m_KingsData, id);
    public static ShopItemData GetShopItemDataById(int id) => GetById(Tables.m_ShopItemData, id);
    public static TemplateData GetTemplateDataById(int id) => GetById(Tables.m_TemplateData, id);
    public static VehicleData GetVehicleDataById(int id) => GetById(Tables.m_VehicleData, id);

    private static T GetById<T>(List<T> table, int id) where T : BaseData =>
        table.Find(row => row.GetId() == id)
        ?? throw new KeyNotFoundException(FormattableString.Invariant($"Wrong {typeof(T).Name} id:{id}"));

    private static IEnumerable<Wait> LoadProtoFiles(Action<bool>? onSuccessFinish)
    {
        yield return Wait.NextFrame;
        var isLoaded = TryLoad();
        onSuccessFinish?.Invoke(isLoaded);
    }

    private static bool TryLoad()
    {
        var state = World.State<State>();
        try
        {
            (state.Tables, state.LoadFailure) = (DataSources.Decode(File.ReadAllBytes(FilePath)), null);
            return true;
        }
        catch (Exception failure)
        {
            // The decoder reports damage with many kinds of exception, and to the player they all mean the same.
            state.LoadFailure = failure.Message.ReplaceLineEndings(" ");
            Log.Error($"Load proto file error! url:{protoPath} error: {state.LoadFailure}");
            return false;
        }
    }

    private sealed class State
    {
        public DataSources Tables = new();
        public string? LoadFailure;
    }
}
