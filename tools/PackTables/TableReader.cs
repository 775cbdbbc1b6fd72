/*
 * Loads each table's rows into typed lists and collects faults as text instead of stopping at the
 * first, so that one run can show many. Read makes a reader for one folder, and ReadTable checks a
 * file's header before ReadRow converts its lines. TableRules sees the tables only when that
 * reading left no errors. Every fault ends in the same error list, so a caller must find it empty
 * before using the tables.
 */
using System.Reflection;
using Brennick;
using Velmora;

namespace PackTables;

/// <summary>
/// Reads the design tables from a folder that has a <c>.tsv</c> file named after each row class. Lines that start with
/// "//" are comments, and the last of them before the first row names the columns.
/// </summary>
public sealed class TableReader
{
    private const string Comment = "//";

    private readonly List<string> _errors = [];
    /// <summary>
    /// Filled by ReadRow as rows are made, so that a fault TableRules finds in a row can still be
    /// traced to its file, line and cell.
    /// </summary>
    private readonly Dictionary<BaseData, Line> _origins = [];
    private readonly string _folder;

    private TableReader(string folder) => _folder = folder;

    /// <summary>
    /// The errors have the form that build tools and editors turn into links: <c>file(line,column): error: ...</c>
    /// </summary>
    public static (DataSources Tables, List<string> Errors) Read(string folder)
    {
        var reader = new TableReader(folder);
        var tables = new DataSources
        {
            m_ChapterData = reader.ReadTable<ChapterData>(),
            m_EnemyData = reader.ReadTable<EnemyData>(),
            m_KingsData = reader.ReadTable<KingsData>(),
            m_ShopItemData = reader.ReadTable<ShopItemData>(),
            m_TemplateData = reader.ReadTable<TemplateData>(),
            m_VehicleData = reader.ReadTable<VehicleData>(),
        };

        // With a row missing, the rules would only report the consequences.
        if (reader._errors.Count == 0)
            TableRules.Check(tables).ForEach(reader.Report);
        return (tables, reader._errors);
    }

    /// <summary>
    /// Any column type other than int and float is described as a list of whole numbers.
    /// </summary>
    private static string Expected(FieldInfo column) =>
        column.FieldType == typeof(int) ? "expected a whole number"
        : column.FieldType == typeof(float) ? "expected a number such as 1.5"
        : "expected whole numbers separated by commas";

    private string FileOf(string table) => Path.Combine(_folder, table + ".tsv");

    private List<T> ReadTable<T>() where T : BaseData, new()
    {
        var file = FileOf(typeof(T).Name);
        if (!File.Exists(file))
        {
            Report(file, 1, 1, "the table is missing");
            return [];
        }

        var columns = TableColumns.Of<T>();
        // Numbered before the blank lines are dropped, so that errors give the line as an editor
        // counts it.
        var lines = File.ReadLines(file).Select((text, index) => new Line(file, index + 1, text, columns))
            .Where(line => !string.IsNullOrWhiteSpace(line.Text)).ToList();

        var header = lines.TakeWhile(line => line.IsComment).LastOrDefault();
        var names = string.Join('\t', columns.Select(column => column.Name));
        // Names must match in order as well as spelling, since cells are matched to columns by
        // position. Without a leading comment the header is null and fails here too. ReadRow
        // returns null for a bad row, which OfType drops.
        if (header?.Text[Comment.Length..].Trim() == names)
            return [.. lines.Where(line => !line.IsComment).Select(ReadRow<T>).OfType<T>()];

        Report(file, header?.Number ?? 1, 1, $"the line before the first row must name the columns: {Comment}{names}");
        return [];
    }

    private T? ReadRow<T>(Line line) where T : BaseData, new()
    {
        var cells = new DataRow(line.Text);
        if (cells.Count != line.Columns.Length)
        {
            Report(line.File, line.Number, 1, $"expected {line.Columns.Length} cells, found {cells.Count}");
            return null;
        }

        // The cell reader would take a decimal comma for a thousands separator, and make 15 of 1,5.
        foreach (var (index, column) in line.Columns.Index())
        {
            if (column.FieldType == typeof(float) && cells[index].Contains(','))
                Report(line, index, Expected(column));
        }

        try
        {
            var row = TableColumns.Read<T>(cells);
            _origins[row] = line;
            return row;
        }
        catch (Exception failure) when (failure is FormatException or OverflowException)
        {
            // The cell pulled last is the one that failed to convert: after three pulls, index 2.
            Report(line, cells.PulledCount - 1, Expected(line.Columns[cells.PulledCount - 1]));
            return null;
        }
    }

    private void Report(TableFault fault)
    {
        // The row must be one that ReadRow made, and the fault's column one of its table's. A
        // fault without a row points to the start of the table's file.
        if (fault.Row is not null && _origins[fault.Row] is var line)
            Report(line, Array.FindIndex(line.Columns, column => column.Name == fault.Column), fault.Message);
        else
            Report(FileOf(fault.Table), 1, 1, fault.Message);
    }

    private void Report(Line line, int cellIndex, string message)
    {
        var cells = line.Text.Split('\t');
        // Counts from 1 and adds a tab for each earlier cell: in 12, abc, 7 the third cell starts
        // at 3 + 4 + 1 = 8.
        var position = cells.Take(cellIndex).Sum(cell => cell.Length + 1) + 1;
        Report(line.File, line.Number, position, $"{line.Columns[cellIndex].Name} is \"{cells[cellIndex]}\": {message}");
    }

    private void Report(string file, int line, int column, string message) =>
        _errors.Add($"{file}({line},{column}): error: {message}");

    private sealed record Line(string File, int Number, string Text, FieldInfo[] Columns)
    {
        public bool IsComment => Text.StartsWith(Comment, StringComparison.Ordinal);
    }
}
