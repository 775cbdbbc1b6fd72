/*
 * Corrupts the contents of files, with every choice drawn from the Random it is given, so that the
 * same seed and calls give the same damage. ToBytes treats a file as raw bytes, while EditSave,
 * EditTexts and EditTables parse their format, change values and encode the result again. Each of
 * the four adds what it did to one shared story, which ToString joins for a failure message.
 * Nothing is written here: the caller stores the answer, or deletes the file when ToBytes answers
 * null.
 */
using System.Collections;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Xml.Linq;
using Brennick;
using Velmora;

namespace Harness;

/// <summary>What disks, transfers and people do to a file. A null file has been deleted.</summary>
internal sealed class Damage(Random random)
{
    private static readonly int[] Integers = [int.MinValue, -1000, -1, 0, 1, 2, 3, 7, 150, 200, 1000, 1_000_000, int.MaxValue];
    private static readonly float[] Fractions = [float.NaN, float.NegativeInfinity, -1, 0, 1e-30f, 0.5f, 1000, float.MaxValue];
    /// <summary>
    /// Each is valid JSON, so the file still parses and the trouble comes only when a value is read
    /// as its type: 99999999999 is too large for an int, and 1e999 for a double.
    /// </summary>
    private static readonly string[] Misfits = ["null", "true", "[]", "{}", "[null]", "\"x\"", "1.5", "1e999", "99999999999"];

    private static readonly string[] Texts =
    [
        "", " ", "x", "-1", "1e30", "1_", "1_-5", "2_2147483647", "9_9", "{", "}", "{0", "{1} {7}", "{0:Q}", "{0,-99999}",
        "<b>", "</color>", "<color=#12>", "<size=0>x", "<size=99999>x", "<size=NaN>x", "../..", "\n\n\n", "\u202E\u0301😀",
        "9999-12-31 23:59:59", "0001-01-01 00:00:00", "{}", "[1]", new string('W', 5000),
    ];

    private readonly List<string> _story = [];

    public override string ToString() => string.Join("; ", _story);

    /// <summary>
    /// Needs at least one byte, since the bit flip reads bytes[at].
    /// </summary>
    public byte[]? ToBytes(string name, byte[] bytes)
    {
        var at = random.Next(bytes.Length);
        var end = Math.Min(at + random.Next(1, 40), bytes.Length);
        // Cuts and bit flips take three rolls in ten each, the others one. With 100 bytes, at 30
        // and end 50, "lost" leaves 80 bytes, "repeated" gives 120 and "zeroed" keeps 100.
        var (what, damaged) = random.Next(10) switch
        {
            < 3 => ($"cut at {at}", bytes[..at]),
            < 6 => ($"bit flipped at {at}", [.. bytes[..at], (byte)(bytes[at] ^ (1 << random.Next(8))), .. bytes[(at + 1)..]]),
            6 => ($"{at} to {end} lost", [.. bytes[..at], .. bytes[end..]]),
            7 => ($"{at} to {end} repeated", [.. bytes[..end], .. bytes[at..]]),
            8 => ($"zeroed from {at}", [.. bytes[..at], .. new byte[bytes.Length - at]]),
            _ => random.Pick<(string, byte[]?)>(("deleted", null), ("emptied", []), ("saved as UTF-16", AsUtf16(bytes))),
        };
        _story.Add($"{name} {what}");
        return damaged;
    }

    public byte[] EditSave(string name, byte[] bytes)
    {
        var root = JsonNode.Parse(bytes)!;
        for (var edits = random.Next(1, 4); edits > 0 && root.AsObject().Count > 0; edits--)
        {
            // A walk from the top, so that the few balances are edited as often as the many chapters.
            var node = root;
            // The first step down is certain, and each later one stops one time in twelve, so that
            // a whole object or array can be replaced as well as a single value.
            for (var depth = 0; ChildrenOf(node) is [_, ..] children && (depth == 0 || !random.OneIn(12)); depth++)
                node = random.Pick(children);
            Edit(name, node);
        }
        return Encoding.UTF8.GetBytes(root.ToJsonString());
    }

    /// <summary>Half of the time every text at once, since a single one is seldom on the screen.</summary>
    public byte[] EditTexts(string name, byte[] bytes)
    {
        var root = XElement.Parse(Encoding.UTF8.GetString(bytes));
        // A share of 1 takes every entry, because OneIn(1) is always true; a share of 5 takes
        // about a fifth, and perhaps none.
        var (text, share, isAppended) = (random.Pick(Texts), random.Pick(1, 5), random.OneIn(2));
        foreach (var entry in root.Elements().Where(_ => random.OneIn(share)))
            entry.Value = isAppended ? entry.Value + text : text;
        _story.Add($"{name} has {Quote(text)} {(isAppended ? "after" : "for")} one text in {share}");
        return Encoding.UTF8.GetBytes(root.ToString());
    }

    /// <param name="chapterId">The chapter that is going to be played.</param>
    public byte[] EditTables(byte[] bytes, int chapterId)
    {
        var tables = DataSources.Decode(bytes);
        var chapters = tables.m_ChapterData;
        // The chapters are listed twice, which gives them two picks in six.
        var table = random.Pick<IList>(
            chapters, chapters, tables.m_EnemyData, tables.m_KingsData, tables.m_ShopItemData, tables.m_VehicleData);
        var firstChallenge = chapters.FindIndex(chapter => chapter.ChapterType == (int)EChapterType.Reward);
        // The chapter id serves as a position in the list, so the two have to agree for the damage
        // to hit the chapter that is played.
        var index = table == chapters ? random.Pick(chapterId, chapterId, firstChallenge)
            : random.Pick(0, random.Next(table.Count));
        var row = (BaseData)table[index]!;
        var name = $"{row.GetType().Name} {row.GetId()}";
        if (random.OneIn(15))
        {
            table.RemoveAt(index);
            _story.Add($"{name} removed");
        }
        else
        {
            var column = random.Pick(row.GetType().GetFields());
            column.SetValue(row, OtherValue(column.GetValue(row)));
            // Read back after the change, so that the story tells the new value.
            _story.Add($"{name} has {column.Name} {Quote(column.GetValue(row))}");
        }
        return tables.Encode();
    }

    private static byte[] AsUtf16(byte[] text) =>
        [.. Encoding.Unicode.Preamble, .. Encoding.Convert(Encoding.UTF8, Encoding.Unicode, text)];

    private static string Quote(object? value)
    {
        const int Longest = 60;
        var text = value is Array items ? string.Join(',', items.Cast<object>()) : $"{value}";
        return $"\"{text[..Math.Min(text.Length, Longest)].ReplaceLineEndings(" ")}\"";
    }

    /// <summary>
    /// Null members are left out, so a walk never ends on one. Arrays offer their first eight items
    /// only.
    /// </summary>
    private static List<JsonNode> ChildrenOf(JsonNode node) => node switch
    {
        JsonObject members => [.. members.Select(member => member.Value).OfType<JsonNode>()],
        JsonArray items => [.. items.Take(8).OfType<JsonNode>()],
        _ => [],
    };

    private void Edit(string name, JsonNode node)
    {
        // The walk stays at the root when all its members are null, and a root has no parent to be
        // replaced in.
        if (node.Parent is null)
            return;

        var value = node is not JsonValue || random.OneIn(5) ? JsonNode.Parse(random.Pick(Misfits))
            : node.GetValueKind() == JsonValueKind.String ? JsonValue.Create(random.Pick(Texts))
            : JsonValue.Create(random.Pick(Integers));
        // The path has to be taken before the replacement, which detaches the node from its
        // parent.
        _story.Add($"{name} has {Quote(value?.ToJsonString() ?? "null")} at {node.GetPath()}");
        node.ReplaceWith(value);
    }

    /// <summary>
    /// Reflection refuses a value of another type, so the present value decides the kind. Whatever
    /// is not listed, null included, gets a text.
    /// </summary>
    private object OtherValue(object? value) => value switch
    {
        int => random.Pick(Integers),
        float => random.Pick(Fractions),
        int[] numbers => Altered(numbers, random.Pick(Integers)),
        string[] texts => Altered(texts, random.Pick(Texts)),
        _ => random.Pick(Texts),
    };

    /// <summary>
    /// For [3, 4] and 7 the choices are [], [7], [3, 4, 7] and [7, 4].
    /// </summary>
    private T[] Altered<T>(T[] items, T item) => random.Pick<T[]>([], [item], [.. items, item], [item, .. items.Skip(1)]);
}
