using System.Globalization;

namespace Velmora;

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
