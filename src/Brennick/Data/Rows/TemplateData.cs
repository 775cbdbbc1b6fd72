using ProtoBuf;

namespace Brennick;

/// <summary>The pattern for a new table. It is loaded, and nothing reads it.</summary>
[ProtoContract]
public sealed class TemplateData : BaseData
{
    [ProtoMember(1)] public new int Id;
    [ProtoMember(2)] public string Name = "";

    public static TemplateData GetData(DataRow r) => TableColumns.Read<TemplateData>(r);

    public override int GetId() => Id;

    public TemplateData Clone() => (TemplateData)MemberwiseClone();
}
