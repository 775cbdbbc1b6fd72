using ProtoBuf;

namespace Brennick;

/// <summary>An upgrade track of the home base.</summary>
[ProtoContract]
public sealed class KingsData : BaseData
{
    [ProtoMember(1)] public new int Id;

    /// <summary>Entry i is the cost text of leaving level i. A negative amount marks the top level.</summary>
    [ProtoMember(2)] public string[] UpgradeCost = [];

    /// <summary>The levels that add a hit point, ascending.</summary>
    [ProtoMember(3)] public int[] KeyLvs = [];

    [ProtoMember(4)] public int InitHP;

    public static KingsData GetData(DataRow r) => TableColumns.Read<KingsData>(r);

    public override int GetId() => Id;

    public KingsData Clone() => (KingsData)MemberwiseClone();
}
