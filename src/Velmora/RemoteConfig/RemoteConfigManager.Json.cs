/*
 * Serves remote values whose text is JSON: whole objects through GetJson, and single members
 * through MemberText, which the three event lookups share. The instance getters take their text
 * from GetStringValue, so an answer can change once the fetch is active. The public static TryGet
 * methods take the text as an argument and need no manager.
 */
using System.Text.Json;

namespace Velmora;

// Values that are JSON texts. Each call parses afresh, and a text that does not parse costs a warning and gives the default.
public partial class RemoteConfigManager
{
    /// <summary>
    /// The names drop the decimal point: ad_revenue_001 is 0.01, while ad_revenue_01 is 0.1. The
    /// text must stay valid JSON, since it is parsed outside GetJson's catch.
    /// </summary>
    public const string DefaultAdRevenueThresholdEventsJson =
        """{"AdRevenueThresholdInfos":[{"name":"ad_revenue_001","threshold":0.01},{"name":"ad_revenue_005","threshold":0.05},""" +
        """{"name":"ad_revenue_008","threshold":0.08},{"name":"ad_revenue_01","threshold":0.1},""" +
        """{"name":"ad_revenue_05","threshold":0.5},{"name":"ad_revenue_1","threshold":1}]}""";

    private const float DefaultAdRevenueThreshold = 0.01f;

    public T GetJson<T>(string key, T? defaultInstance) where T : class, new()
    {
        defaultInstance ??= new T();
        var text = GetStringValue(key, "");
        try
        {
            // Blank text and a bare null are no failure: they give the default without a warning.
            return text.Trim() is "" or "null" ? defaultInstance : RecordJson.Read<T>(text);
        }
        catch (JsonException failure)
        {
            Log.Warning($"[RemoteConfigManager] GetJson key={key} failed: {failure.Message}");
            return defaultInstance;
        }
    }

    public string GetSingularEventName(string? eventName) =>
        TryGetSingularEventNameFromJson(GetStringValue(ComSingularEventsRemoteKey, "{}"), eventName);

    public string GetAdjustEventToken(string? eventName) =>
        TryGetAdjustEventTokenFromJson(GetStringValue(ComAdjustEventsRemoteKey, "{}"), eventName);

    public string GetFacebookEventName(string? eventName) =>
        TryGetFacebookEventNameFromJson(GetStringValue(ComFacebookEventsRemoteKey, "{}"), eventName);

    public static string TryGetSingularEventNameFromJson(string? json, string? eventName) =>
        MemberText(json, eventName, nameof(TryGetSingularEventNameFromJson));

    public static string TryGetAdjustEventTokenFromJson(string? json, string? eventName) =>
        MemberText(json, eventName, nameof(TryGetAdjustEventTokenFromJson));

    public static string TryGetFacebookEventNameFromJson(string? json, string? eventName) =>
        MemberText(json, eventName, nameof(TryGetFacebookEventNameFromJson));

    /// <summary>
    /// The first entry with the name decides: under the defaults, ad_revenue_05 gives 0.5. Null
    /// entries are passed over, and a null list or an unknown name makes the chain null, which
    /// gives 0.01.
    /// </summary>
    public float GetAdRevenueThreshold(string eventName) =>
        (float?)GetJson(AppAdRevenueThresholdEventsRemoteKey, CreateDefaultAdRevenueThresholdRemote())
            .AdRevenueThresholdInfos?.Find(item => item?.name == eventName)?.threshold ?? DefaultAdRevenueThreshold;

    public static AdRevenueThresholdRemote CreateDefaultAdRevenueThresholdRemote() =>
        RecordJson.Read<AdRevenueThresholdRemote>(DefaultAdRevenueThresholdEventsJson);

    private static string MemberText(string? json, string? name, string reader)
    {
        if (string.IsNullOrEmpty(name) || string.IsNullOrWhiteSpace(json))
            return "";

        try
        {
            var root = JsonElement.Parse(json);
            // The name is matched case-sensitively. A string member gives its unquoted text, a
            // number its JSON text, and a null member an empty string.
            return root.ValueKind == JsonValueKind.Object && root.TryGetProperty(name, out var member) ? member.ToString() : "";
        }
        catch (Exception failure) when (failure is JsonException or InvalidOperationException or ArgumentException)
        {
            Log.Warning($"[RemoteConfigManager] {reader} failed: {failure.Message}");
            return "";
        }
    }
}
