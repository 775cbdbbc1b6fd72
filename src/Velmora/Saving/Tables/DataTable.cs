namespace Velmora;

/// <summary>The rows of a tab-separated text, without its empty lines and those that start with "//".</summary>
public class DataTable : List<DataRow>
{
    public DataTable(string data)
    {
        foreach (var line in data.Split('\n'))
        {
            if (line.Length > 0 && !line.StartsWith("//", StringComparison.Ordinal))
                Add(new DataRow(line.Trim()));
        }
    }
}
