using ProtoBuf;
using ProtoBuf.Meta;

namespace Brennick;

/// <summary>All design tables: the one protocol-buffers message of the data file.</summary>
[ProtoContract]
public sealed class DataSources
{
    /// <summary>Where the file lies in the asset folder.</summary>
    public const string FileName = "Protos/DataSources.bytes";

    private static readonly RuntimeTypeModel Model = CreateModel();

    [ProtoMember(1)] public List<ChapterData> m_ChapterData = [];
    [ProtoMember(2)] public List<EnemyData> m_EnemyData = [];
    [ProtoMember(3)] public List<KingsData> m_KingsData = [];
    [ProtoMember(4)] public List<ShopItemData> m_ShopItemData = [];
    [ProtoMember(5)] public List<TemplateData> m_TemplateData = [];
    [ProtoMember(6)] public List<VehicleData> m_VehicleData = [];

    public static DataSources Decode(byte[] bytes) => WireReader.Read<DataSources>(bytes);

    public byte[] Encode()
    {
        using var stream = new MemoryStream();
        Model.Serialize(stream, this);
        return stream.ToArray();
    }

    // The file is written once in a build, so compiling a fast writer for it would cost more than it saves.
    private static RuntimeTypeModel CreateModel()
    {
        var model = RuntimeTypeModel.Create();
        model.AutoCompile = false;
        return model;
    }
}
