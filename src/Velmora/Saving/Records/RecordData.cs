namespace Velmora;

/// <summary>One entry of <see cref="RecordInfo"/>.</summary>
public class RecordData
{
    public string? m_key;
    public string? m_value;
}
