namespace Velmora;

/// <summary>A remote-configuration service. Its tasks may complete on any thread.</summary>
public interface IRemoteConfigService
{
    static IRemoteConfigService Current => World.Service<IRemoteConfigService>() ?? World.State<Offline>().Value;

    Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults);
    Task FetchAsync(TimeSpan cacheExpiration);
    Task ActivateAsync();

    /// <summary>The active value, else the default, with numbers written invariantly; null for an unknown key.</summary>
    string? Read(string key);

    private sealed class Offline : WorldSlot<OfflineRemoteConfig>;
}
