using System.Globalization;

namespace Velmora;

/// <summary>A remote-configuration service. Its tasks may complete on any thread.</summary>
public interface IRemoteConfigService
{
    static IRemoteConfigService Current => World.Service<IRemoteConfigService>() ?? World.State<OfflineRemoteConfig>();

    Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults);
    Task FetchAsync(TimeSpan cacheExpiration);
    Task ActivateAsync();

    /// <summary>The active value, else the default handed over, with numbers written invariantly; null for an unknown key.</summary>
    string? Read(string key);
}

/// <summary>The service that the game ships with: every fetch succeeds and brings nothing, so the defaults hold.</summary>
public sealed class OfflineRemoteConfig : IRemoteConfigService
{
    private IReadOnlyDictionary<string, object>? _defaults;

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults) => Task.FromResult(_defaults = defaults);

    public Task FetchAsync(TimeSpan cacheExpiration) => Task.CompletedTask;

    public Task ActivateAsync() => Task.CompletedTask;

    public string? Read(string key) =>
        _defaults?.GetValueOrDefault(key) is { } value ? Convert.ToString(value, CultureInfo.InvariantCulture) : null;
}
