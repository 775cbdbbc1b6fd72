/*
 * Ties the saved record to the static tables: Init joins each table's rows with their saved
 * records into lists of models, which the lookups and the unlock and upgrade methods then read.
 * The lists start empty, so Init must run before they are used. Balances and the current chapter
 * are changed directly in Info, and reach the save manager only when Save is called.
 */
namespace Brennick;

/// <summary>The root of the player's progress: the saved record, and a model for each table row and each skill.</summary>
public partial class PlayerModel : BaseInfoModel
{
    public List<ChapterModel> Chapters = [];
    public List<VehicleModel> Vehicles = [];
    public List<EnemyModel> Enemies = [];
    public List<ShopItemModel> ShopItems = [];
    public List<KingsModel> Kings = [];
    public List<SkillModel> Skills = [];

    /// <summary>
    /// Casts on each access, so the base field must already hold a PlayerInfo.
    /// </summary>
    public PlayerInfo Info => (PlayerInfo)info!;

    public override void Init()
    {
        // The record may hold no enemy list. The new one is put into the record itself, so the
        // join and later saves work on the same list.
        Info.Enemies ??= [];
        Chapters = Join<ChapterModel, ChapterInfo, ChapterData>(DicStatic.GetAllChapterDatas(), Info.Chapters);
        Vehicles = Join<VehicleModel, VehicleInfo, VehicleData>(DicStatic.GetAllVehicleDatas(), Info.Vehicles);
        Enemies = Join<EnemyModel, EnemyInfo, EnemyData>(DicStatic.GetAllEnemyDatas(), Info.Enemies);
        ShopItems = Join<ShopItemModel, ShopItemInfo, ShopItemData>(DicStatic.GetAllShopItemDatas(), Info.ShopItems);
        Kings = Join<KingsModel, KingsInfo, KingsData>(DicStatic.GetAllKingsDatas(), Info.Kings);
        // Skills are not joined to a table here; their models come from the saved records alone.
        Skills = DataStatic.InitModelsOnlyByInfo<SkillModel, SkillInfo>(Info.Skills);
        ResetOnlineRewardClock(isRunning: false);
        InitShopItems();
    }

    public override void Save() => Mgr.SaveMgr.Save(Info);

    /// <summary>
    /// One past the last common chapter is a valid value: with 40 of them, numbered 0 to 39, a
    /// player who has passed them all stands at 40.
    /// </summary>
    public int GetCurrentChapterId() => Info.CurrentCommonChapterId;

    /// <summary>Does not save.</summary>
    public void SetCurrentChapterId(int chapterId) => Info.CurrentCommonChapterId = chapterId;

    /// <summary>Null after the last common chapter.</summary>
    public ChapterModel? GetCurrentChapter() => FindByDataId(Chapters, Info.CurrentCommonChapterId);

    public List<ChapterModel> GetAllChapters() => Chapters;

    public List<VehicleModel> GetAllVehicles() => Vehicles;

    public List<EnemyModel> GetAllEnemies() => Enemies;

    public List<ShopItemModel> GetAllShopItems() => ShopItems;

    /// <summary>
    /// Builds a new list on each call, unlike the getters above, which hand out the model's own
    /// lists.
    /// </summary>
    public List<ChapterModel> GetAllRewardChapters() =>
        Chapters.FindAll(chapter => chapter.GetChapterType() == EChapterType.Reward);

    private static List<TM> Join<TM, TI, TD>(List<TD> rows, List<TI> records)
        where TM : BaseInfoModel, new() where TI : BaseSaveInfo, new() where TD : BaseData =>
        DataStatic.InitModelsByDataAndInfo<TM, TI, TD>(rows, records);

    // A plain loop, since every enemy spawn comes through here.
    private static T? FindByDataId<T>(List<T> models, int dataId) where T : BaseInfoModel
    {
        foreach (var model in models)
        {
            // A null entry is passed over, since its lifted comparison with an int is false. The
            // first match wins.
            if (model?.GetDataId() == dataId)
                return model;
        }

        return null;
    }
}
