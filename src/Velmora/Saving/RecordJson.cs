using System.Buffers;
using System.Reflection;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Velmora;

/// <summary>The saved-data format: a compact JSON object of a record's public fields, its own before the inherited.</summary>
public static class RecordJson
{
    /// <summary>Leaves other alphabets readable; no saved text is ever placed in a web page.</summary>
    internal static readonly JavaScriptEncoder Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping;

    internal static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Encoder = Encoder,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepOnlyFields } },
    };

    public static string Write(object record) => JsonSerializer.Serialize(record, record.GetType(), Options);

    /// <inheritdoc cref="Read(string, Type)"/>
    public static T Read<T>(string text) => (T)Read(text, typeof(T));

    /// <summary>Unknown members are ignored, and null list elements dropped.</summary>
    /// <exception cref="JsonException">The text is not JSON, is null, or does not fit the type.</exception>
    public static object Read(string text, Type type)
    {
        try
        {
            var buffer = new ArrayBufferWriter<byte>();
            using (var json = new Utf8JsonWriter(buffer))
                CopyWithoutNullElements(JsonElement.Parse(text), json);

            var record = JsonSerializer.Deserialize(buffer.WrittenSpan, type, Options)
                ?? throw new JsonException("The text is null.");

            // A number such as 1e999 reads as infinity, which no later save could write.
            JsonSerializer.Serialize(Stream.Null, record, type, Options);
            return record;
        }
        catch (Exception misfit) when (misfit is ArgumentException or InvalidOperationException)
        {
            throw new JsonException(misfit.Message, misfit);
        }
    }

    private static void KeepOnlyFields(JsonTypeInfo type)
    {
        foreach (var property in type.Properties.Where(member => member.AttributeProvider is not FieldInfo).ToList())
            type.Properties.Remove(property);
    }

    private static void CopyWithoutNullElements(JsonElement value, Utf8JsonWriter json)
    {
        switch (value.ValueKind)
        {
            case JsonValueKind.Object:
                json.WriteStartObject();
                foreach (var member in value.EnumerateObject())
                {
                    json.WritePropertyName(member.Name);
                    CopyWithoutNullElements(member.Value, json);
                }

                json.WriteEndObject();
                break;
            case JsonValueKind.Array:
                json.WriteStartArray();
                foreach (var element in value.EnumerateArray())
                {
                    if (element.ValueKind != JsonValueKind.Null)
                        CopyWithoutNullElements(element, json);
                }

                json.WriteEndArray();
                break;
            default:
                value.WriteTo(json);
                break;
        }
    }

    /// <summary>Writes one record over and over. While the record stays the same, that allocates nothing.</summary>
    internal sealed class Writer
    {
        private readonly ArrayBufferWriter<byte> _buffer = new();
        private readonly Utf8JsonWriter _json;
        private byte[] _lastBytes = [];
        private string _lastText = "";

        public Writer() =>
            _json = new Utf8JsonWriter(_buffer, new JsonWriterOptions { Encoder = Encoder, SkipValidation = true });

        public string Write(object record)
        {
            _buffer.ResetWrittenCount();
            _json.Reset();
            JsonSerializer.Serialize(_json, record, record.GetType(), Options);
            if (!_buffer.WrittenSpan.SequenceEqual(_lastBytes))
                (_lastBytes, _lastText) = (_buffer.WrittenSpan.ToArray(), Encoding.UTF8.GetString(_buffer.WrittenSpan));
            return _lastText;
        }
    }
}
