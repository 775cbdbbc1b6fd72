using ProtoBuf;

namespace Brennick;

/// <summary>One vehicle kind.</summary>
[ProtoContract]
public sealed class VehicleData : BaseData
{
    [ProtoMember(1)] public new int Id;

    /// <summary>The name of its template and its icon.</summary>
    [ProtoMember(2)] public string Name = "";

    /// <summary>A cost text; empty when unlocking is free.</summary>
    [ProtoMember(3)] public string UnlockCost = "";

    /// <summary>Entry i is the cost text of leaving level i. An amount of 0 or less ends the track early.</summary>
    [ProtoMember(4)] public string[] UpgradeCost = [];

    /// <summary>The levels that add a hit point, ascending.</summary>
    [ProtoMember(5)] public int[] KeyLvs = [];

    /// <summary>Above 0 when the kind is owned from the start.</summary>
    [ProtoMember(6)] public int DefaultUnlock;

    [ProtoMember(7)] public int InitHP;

    public static VehicleData GetData(DataRow r) => TableColumns.Read<VehicleData>(r);

    public override int GetId() => Id;

    public VehicleData Clone() => (VehicleData)MemberwiseClone();
}
