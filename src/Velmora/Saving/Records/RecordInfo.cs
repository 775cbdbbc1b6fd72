using Velmora;

/// <summary>The framework's small text records. Of two with the same key, the first counts.</summary>
public class RecordInfo : BaseSaveInfo
{
    public List<RecordData> datas = [];

    public override void InitDefault() { }

    public bool HasKey(string key) => Find(key) is not null;

    public string? GetKey(string key) => Find(key)?.m_value;

    public void SetKey(string key, string? value)
    {
        if (Find(key) is { } record)
            record.m_value = value;
        else
            datas.Add(new RecordData { m_key = key, m_value = value });
    }

    public void DeleteKey(string key)
    {
        if (Find(key) is { } record)
            datas.Remove(record);
    }

    // A plain loop, since ads ask for their record every frame.
    private RecordData? Find(string key)
    {
        foreach (var record in datas)
        {
            if (record.m_key == key)
                return record;
        }

        return null;
    }
}
