using ProtoBuf;

namespace Brennick;

/// <summary>One weapon. The data file has no table of them.</summary>
[ProtoContract]
public sealed class WeaponData : BaseData
{
    [ProtoMember(1)] public new int Id;
    [ProtoMember(2)] public string Name = "";
    [ProtoMember(3)] public int Atk;
    [ProtoMember(4)] public int MaxHurtEnemyNum;

    public static WeaponData GetData(DataRow r) => TableColumns.Read<WeaponData>(r);

    public override int GetId() => Id;

    public WeaponData Clone() => (WeaponData)MemberwiseClone();
}
