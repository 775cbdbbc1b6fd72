namespace Brennick;

/// <summary>An enemy kind, and whether it has been introduced to the player.</summary>
public class EnemyModel : BaseInfoModel
{
    public const string IconPathPrefix = "Icon/Enemies/";

    public EnemyInfo Info => (EnemyInfo)info!;
    public EnemyData Data => (EnemyData)data!;

    public string GetName() => Data.Name;
    public int GetHp() => Data.HP;
    public EEnemyType GetEnemyType() => (EEnemyType)Data.Type;
    public string GetNickName() => Data.NickName;

    /// <summary>The first kind needs no introduction.</summary>
    public bool HasShown() => GetDataId() == 0 || Info.HasShown;

    /// <summary>Does not save.</summary>
    public void SetShown(bool hasShown) => Info.HasShown = hasShown;

    public void GetIcon(Action<Sprite?>? callback) => CommonResourceUtils.GetIcon(IconPathPrefix + Data.Name, callback);
}
