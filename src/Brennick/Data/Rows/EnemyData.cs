using ProtoBuf;

namespace Brennick;

/// <summary>One enemy kind. The kind with id 0 is never introduced to the player.</summary>
[ProtoContract]
public sealed class EnemyData : BaseData
{
    [ProtoMember(1)] public new int Id;

    /// <summary>The name of its template and its icon.</summary>
    [ProtoMember(2)] public string Name = "";

    [ProtoMember(3)] public int HP;

    /// <summary>An <see cref="EEnemyType"/>.</summary>
    [ProtoMember(4)] public int Type;

    /// <summary>The name that it is introduced by.</summary>
    [ProtoMember(5)] public string NickName = "";

    public static EnemyData GetData(DataRow r) => TableColumns.Read<EnemyData>(r);

    public override int GetId() => Id;

    public EnemyData Clone() => (EnemyData)MemberwiseClone();
}
