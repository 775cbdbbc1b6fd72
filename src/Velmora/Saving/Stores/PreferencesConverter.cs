/*
 * Exports the keys a store lists, with their values, as members of a JSON object, and writes such
 * an object back through the typed setters. The JSON does not name the kinds, so the way back
 * judges each value by its JSON type and each number by its form and size. Both directions also
 * write the whole JSON to the log.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Velmora;

/// <summary>Turns a whole store into one flat JSON object, and back.</summary>
public static class PreferencesConverter
{
    public static string PreferencesToJson(Preferences preferences)
    {
        var keys = preferences.GetAllKeys();
        var members = new JsonObject();
        // The defaults in these five calls matter only if a listed key turns out to have no value.
        Copy(keys.StringKeys, key => preferences.GetString(key, ""));
        Copy(keys.BoolKeys, key => preferences.GetBool(key, false));
        Copy(keys.IntKeys, key => preferences.GetInt(key, 0));
        Copy(keys.LongKeys, key => preferences.GetLong(key, 0));
        Copy(keys.DoubleKeys, key => WithFraction(preferences.GetDouble(key, 0)));

        var json = members.ToJsonString();
        Log.Info("PreferencesToJson ==> Json data: " + json);
        return json;

        void Copy(IEnumerable<string> ofOneKind, Func<string, JsonNode?> read)
        {
            // Assigning through the indexer replaces an existing member, so a key listed under two
            // kinds ends up with the value copied last.
            foreach (var key in ofOneKind)
                members[key] = read(key);
        }
    }

    /// <summary>Skips objects, arrays and nulls. A failure is logged and leaves what was written before it.</summary>
    public static void JsonToPreferences(string json, Preferences preferences)
    {
        try
        {
            // Text that is not JSON fails here, before anything is written. A root that is not an
            // object fails at EnumerateObject and ends in the same catch.
            var document = JsonElement.Parse(json);
            Log.Info($"JsonToPreferences ==> Json data: {document}");
            foreach (var member in document.EnumerateObject())
                Store(member.Name, member.Value, preferences);
        }
        catch (Exception failure)
        {
            Log.Error($"CloudSave JsonToPreferences throw Exception: {failure}");
        }
    }

    private static void Store(string key, JsonElement value, Preferences preferences)
    {
        switch (value.ValueKind)
        {
            case JsonValueKind.String:
                preferences.SetString(key, value.GetString());
                break;
            case JsonValueKind.True or JsonValueKind.False:
                preferences.SetBool(key, value.GetBoolean());
                break;
            // The number cases go from narrow to wide, and their order decides the setter: 5 is
            // stored as an int, 3000000000 overflows an int and becomes a long, and 2.5 or 2.0
            // fits neither and becomes a double.
            case JsonValueKind.Number when value.TryGetInt32(out var small):
                preferences.SetInt(key, small);
                break;
            case JsonValueKind.Number when value.TryGetInt64(out var large):
                preferences.SetLong(key, large);
                break;
            case JsonValueKind.Number:
                preferences.SetDouble(key, value.GetDouble());
                break;
        }
    }

    // Written as 2, the double 2.0 would come back as an int.
    private static JsonNode? WithFraction(double value) =>
        double.IsInteger(value) ? JsonNode.Parse(FormattableString.Invariant($"{value:F1}")) : value;
}
