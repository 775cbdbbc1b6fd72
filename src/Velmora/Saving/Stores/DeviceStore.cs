namespace Velmora;

/// <summary>The installation's one general key-value store, for small values that belong to no saved record.</summary>
public static class DeviceStore
{
    public static FilePreferencesImpl Current => World.State<State>().Store;

    private sealed class State
    {
        public FilePreferencesImpl Store { get; } = new(nameof(DeviceStore));
    }
}
