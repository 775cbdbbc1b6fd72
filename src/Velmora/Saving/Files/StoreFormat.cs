/*
 * Turns a store's key-value pairs into indented JSON bytes and back. Write groups the pairs by the
 * type of their value, and the section name lets Read return a 3 as an int, a long or a double
 * again. A text that IsJsonObject accepts is embedded raw and comes back through GetRawText
 * character for character, while other texts travel as JSON strings. Read reports malformed bytes
 * and values of the wrong kind alike as JsonException.
 */
using System.Buffers;
using System.Globalization;
using System.Text.Json;
using System.Text.Unicode;

namespace Velmora;

/// <summary>
/// The text of a store's file: a JSON object with a section for each kind of value, as in
/// <c>{"text": {"MainData": {"CoinNum":5}}, "int": {"runs": 3}}</c>. A text that is itself a JSON object stands there as
/// it is, not as an escaped string, so that people can read it.
/// </summary>
internal static class StoreFormat
{
    private static readonly JsonWriterOptions Layout = new() { Indented = true, NewLine = "\n", Encoder = RecordJson.Encoder };

    private static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    public static byte[] Write(IEnumerable<KeyValuePair<string, object>> values)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer, Layout))
        {
            json.WriteStartObject();
            // Grouping gives a section one object even when types alternate: a="x", n=3, b="y"
            // becomes "text" with a and b, then "int" with n.
            foreach (var section in values.GroupBy(pair => SectionOf(pair.Value)))
            {
                json.WriteStartObject(section.Key);
                foreach (var (key, value) in section)
                {
                    json.WritePropertyName(key);
                    WriteValue(json, value);
                }

                json.WriteEndObject();
            }

            json.WriteEndObject();
        }

        // The writer must be disposed before this point, since that flushes its last bytes into
        // the buffer.
        return [.. buffer.WrittenSpan, (byte)'\n'];
    }

    /// <exception cref="JsonException">The bytes are not a store.</exception>
    public static OrderedDictionary<string, object> Read(ReadOnlySpan<byte> bytes)
    {
        if (!Utf8.IsValid(bytes))
            throw new JsonException("The text is not UTF-8.");

        try
        {
            var values = new OrderedDictionary<string, object>();
            var root = JsonElement.Parse(bytes.StartsWith(ByteOrderMark) ? bytes[ByteOrderMark.Length..] : bytes);
            foreach (var section in root.EnumerateObject())
            {
                // One dictionary takes the keys of all sections, so a key that occurs twice, even
                // under two types, ends with the later value.
                foreach (var member in section.Value.EnumerateObject())
                    values[member.Name] = ReadValue(section.Name, member.Value);
            }

            return values;
        }
        catch (Exception wrongKind) when (wrongKind is InvalidOperationException or FormatException)
        {
            // A section that is not an object, or a text under "int", raises
            // InvalidOperationException; 3.5 under "int" raises FormatException. Callers need to
            // catch just the one type.
            throw new JsonException(wrongKind.Message, wrongKind);
        }
    }

    private static string SectionOf(object value) => value switch
    {
        string => "text",
        bool => "bool",
        int => "int",
        long => "long",
        _ => "double",
    };

    private static void WriteValue(Utf8JsonWriter json, object value)
    {
        switch (value)
        {
            case string text when IsJsonObject(text):
                json.WriteRawValue(text, skipInputValidation: true);
                break;
            case bool flag:
                json.WriteBooleanValue(flag);
                break;
            case int or long:
                json.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
                break;
            case double number when double.IsFinite(number):
                json.WriteNumberValue(number);
                break;
            // Takes ordinary texts and also NaN and the infinities, which JSON numbers cannot
            // express. Those stand as strings such as "NaN" in the "double" section, where
            // ReadValue parses them back from their text.
            default:
                json.WriteStringValue(Convert.ToString(value, CultureInfo.InvariantCulture));
                break;
        }
    }

    private static object ReadValue(string section, JsonElement value) => (section, value.ValueKind) switch
    {
        ("text", JsonValueKind.Object) => value.GetRawText(),
        ("text", JsonValueKind.String) => value.GetString()!,
        ("bool", _) => value.GetBoolean(),
        ("int", _) => value.GetInt32(),
        ("long", _) => value.GetInt64(),
        ("double", _) => double.Parse(value.ToString(), CultureInfo.InvariantCulture),
        _ => throw new JsonException($"A section \"{section}\" cannot hold a value of the kind {value.ValueKind}."),
    };

    private static bool IsJsonObject(string text)
    {
        // Spares ordinary texts the parse. It also keeps a text with spaces around its braces a
        // string, because GetRawText would return it without them.
        if (text is not ['{', .., '}'])
            return false;

        try
        {
            // Well short of the depth at which the reader, which also counts the file's own levels, gives up.
            using var document = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = 32 });
            return true;
        }
        catch (Exception notJson) when (notJson is JsonException or ArgumentException)
        {
            return false;
        }
    }
}
