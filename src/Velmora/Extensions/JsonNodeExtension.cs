using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Velmora;

/// <summary>
/// Lookups of one member of a JSON object, which answer the default when it is missing or of another kind. Only the exact
/// kind counts: a whole number is an int when it fits one and a long otherwise, and never a double.
/// </summary>
public static class JsonNodeExtension
{
    public static bool GetBool(this JsonNode document, string key, bool defaultValue) => Get(document, key, defaultValue);

    public static double GetDouble(this JsonNode document, string key, double defaultValue) => Get(document, key, defaultValue);

    public static float GetFloat(this JsonNode document, string key, float defaultValue) =>
        (float)Get<double>(document, key, defaultValue);

    public static int GetInt(this JsonNode document, string key, int defaultValue) => Get(document, key, defaultValue);

    public static long GetLong(this JsonNode document, string key, long defaultValue) => Get(document, key, defaultValue);

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static string? GetString(this JsonNode document, string key, string? defaultValue = null) =>
        Get(document, key, defaultValue);

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static JsonArray? GetJsonArray(this JsonNode document, string key, JsonArray? defaultValue = null) =>
        Get(document, key, defaultValue);

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static JsonObject? GetJsonNode(this JsonNode document, string key, JsonObject? defaultValue = null) =>
        Get(document, key, defaultValue);

    public static bool ContainsArrayItem(this JsonNode document, string item) =>
        document is JsonArray array && array.Any(element => item.Equals(Unwrap(element)));

    private static T Get<T>(JsonNode document, string key, T defaultValue) =>
        Unwrap(document[key]) is T value ? value : defaultValue;

    private static object? Unwrap(JsonNode? node) => (node is JsonValue ? node.GetValue<object>() : node) switch
    {
        JsonElement { ValueKind: JsonValueKind.String } text => text.GetString(),
        JsonElement { ValueKind: JsonValueKind.True or JsonValueKind.False } flag => flag.GetBoolean(),
        JsonElement number when number.TryGetInt32(out var small) => small,
        JsonElement number when number.TryGetInt64(out var large) => large,
        JsonElement number => number.GetDouble(),
        var plain => plain,
    };
}
