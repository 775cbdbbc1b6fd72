using ProtoBuf;

namespace Brennick;

/// <summary>One chapter: its board, its enemies and what it pays.</summary>
[ProtoContract]
public sealed class ChapterData : BaseData
{
    [ProtoMember(1)] public new int Id;

    /// <summary>The camera's field of view in degrees; 0 or less leaves it as it is.</summary>
    [ProtoMember(2)] public int SizeOfView;

    /// <summary>The layout of the board. A common chapter's id of 10 or more is a carved random one.</summary>
    [ProtoMember(3)] public int MapId;

    /// <summary>The enemy cap of each enemy base.</summary>
    [ProtoMember(4)] public int MaxEnemyAmount;

    /// <summary>An <see cref="EChapterType"/>.</summary>
    [ProtoMember(5)] public int ChapterType;

    /// <summary>The text key of the title's format.</summary>
    [ProtoMember(6)] public string NameStr = "";

    /// <summary>A reward chapter opens once the current common chapter has at least this id.</summary>
    [ProtoMember(7)] public int RequireChapterId;

    /// <summary>The text key of the description.</summary>
    [ProtoMember(8)] public string InfoStr = "";

    [ProtoMember(9)] public float EnemySpeed;

    /// <summary>The kinds that may spawn. One that is listed twice comes twice as often.</summary>
    [ProtoMember(10)] public int[] EnemyIds = [];

    /// <summary>The largest number of moving barriers.</summary>
    [ProtoMember(11)] public int MovingObstacle;

    /// <summary>The number of parking slots that become obstacles.</summary>
    [ProtoMember(12)] public int RandObstacle;

    /// <summary>The number of enemies that a revive removes.</summary>
    [ProtoMember(13)] public int ReviveKill;

    /// <summary>Coins for each gold delivery; 0 or less pays what the vehicle carried.</summary>
    [ProtoMember(14)] public int GoldReward;

    /// <summary>The number of vehicles that carry gold.</summary>
    [ProtoMember(15)] public int RandGoldVehicleNum;

    /// <summary>Coins for completing the chapter.</summary>
    [ProtoMember(16)] public int ChapterReward;

    public static ChapterData GetData(DataRow r) => TableColumns.Read<ChapterData>(r);

    public override int GetId() => Id;

    public ChapterData Clone() => (ChapterData)MemberwiseClone();
}
