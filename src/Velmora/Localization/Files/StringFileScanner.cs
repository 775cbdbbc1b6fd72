using System.Globalization;
using System.Text;
using static Velmora.StringFileParser;

namespace Velmora;

/// <summary>Reads one text in the line format, for both of its parsers; they differ in how they word an error.</summary>
internal sealed class StringFileScanner(string content, StringFileScanner.Wording wording)
{
    private const char LineEnd = '\n';

    private readonly Queue<CharInfo> _units = new(UnitsOf(content));
    private readonly Dictionary<string, string> _entries = [];
    private ParseState _state;
    private string _key = "";

    public Dictionary<string, string> ReadAll()
    {
        while (_units.TryDequeue(out var unit))
            _state = Read(unit);
        return _entries;
    }

    private static IEnumerable<CharInfo> UnitsOf(string content) =>
        from line in content.Split(LineEnd).Index()
        where line.Item != ""
        from character in line.Item + LineEnd
        select new CharInfo(character, line.Item, line.Index + 1);

    private static string Unescape(string value) =>
        value.Replace("\\\"", "\"").Replace("\\n", "\n").Replace("\\r", "\r").Replace("\\'", "'").Replace("\\#", "#");

    private static FormatException Failure(string format, params ReadOnlySpan<object?> details) =>
        new(string.Format(CultureInfo.InvariantCulture, format, details));

    private ParseState Read(CharInfo unit)
    {
        var isBetweenEntries = _state is ParseState.ScanKey or ParseState.ScanCommentOrNewline;
        switch (unit.Character)
        {
            case '"' when _state == ParseState.ScanKey:
                _key = ReadString(unit);
                return ParseState.ScanEqual;
            case '"' when _state == ParseState.ScanValue:
                _entries.Add(_key, Unescape(ReadString(unit)));
                return ParseState.ScanCommentOrNewline;
            case '=' when _state == ParseState.ScanEqual:
                return ParseState.ScanValue;
            case '#' when isBetweenEntries:
                while (_units.Peek().Character != LineEnd)
                    _units.Dequeue();
                return _state;
            case LineEnd when isBetweenEntries:
                return ParseState.ScanKey;
            case not LineEnd when char.IsWhiteSpace(unit.Character):
                return _state;
            default:
                throw Misplaced(unit);
        }
    }

    private string ReadString(CharInfo openingQuote)
    {
        var text = new StringBuilder();
        var unit = openingQuote;
        while (_units.TryDequeue(out var next) && (unit = next).Character != LineEnd)
        {
            if (unit.Character == '"')
                return text.ToString();

            // A line's end always follows a backslash, so there is something to take.
            if (unit.Character != '\\')
                text.Append(unit.Character);
            else if (_units.Dequeue().Character is var escaped && escaped is '\\' or '"')
                text.Append(escaped);
            else
                text.Append('\\').Append(escaped);
        }
        throw Failure(wording.OpenString, unit.LineIndex, unit.Line);
    }

    private FormatException Misplaced(CharInfo unit)
    {
        var stray = unit.Character switch
        {
            '"' => wording.StrayQuote,
            '=' => wording.StrayEquals,
            '#' => wording.StrayComment,
            LineEnd => wording.StrayLineEnd,
            _ => null,
        };
        return stray is null
            ? Failure(wording.Unexpected, unit.Character, unit.LineIndex, unit.Line)
            : Failure(stray, wording.NameOf(_state), unit.LineIndex, unit.Line);
    }

    /// <summary>Formats. Each takes the line's number and the line, after the state or the character if it names one.</summary>
    public sealed record Wording(
        string StrayQuote, string StrayEquals, string StrayLineEnd, string StrayComment, string Unexpected, string OpenString,
        Func<ParseState, string> NameOf);
}
