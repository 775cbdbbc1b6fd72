/*
 * Answers icon requests through callbacks, from a cache kept in World state or else by an
 * asynchronous load that fills it. GetResourceSprite turns a currency into a path, GetIcon uses
 * the path as its own key, and Load does the work for both, and for QualityUtils with its own
 * dictionary.
 */
namespace Brennick;

/// <summary>Loads icons by their paths under "Texture/". Each path is looked up once, also when it names nothing.</summary>
public static class CommonResourceUtils
{
    public const string GoldIcon = "ic_gold";
    public const string GemIcon = "ic_gem";

    private static Dictionary<string, Sprite?> ResourceIcons => World.State<State>().ResourceIcons;

    public static void GetIcon(string path, Action<Sprite?>? callback) => Load(ResourceIcons, path, path, callback);

    public static void GetResourceSprite(EResourceType type, Action<Sprite?>? callback) => GetIcon(GetSpriteName(type), callback);

    internal static void Load<TKey>(Dictionary<TKey, Sprite?> cache, TKey key, string path, Action<Sprite?>? callback)
        where TKey : notnull
    {
        // A hit calls back before Load returns, a miss only when the asset arrives, so callers
        // must cope with both.
        if (cache.TryGetValue(key, out var cached))
        {
            callback?.Invoke(cached);
            return;
        }

        Mgr.AssetMgr.LoadFromResourceAsync<Sprite>(eAssetType.Texture, path, loaded =>
        {
            cache[key] = loaded;
            callback?.Invoke(loaded);
        });
    }

    private static string GetSpriteName(EResourceType type) => type switch
    {
        EResourceType.Gold => GoldIcon,
        EResourceType.Gem => GemIcon,
        _ => "",
    };

    private sealed class State
    {
        public readonly Dictionary<string, Sprite?> ResourceIcons = [];
    }
}
