namespace Velmora;

/// <summary>The developer's switches for the cloud save.</summary>
public sealed class CloudDebugOptions
{
    public bool _isCloudOpened;

    public static CloudDebugOptions Instance => World.State<Slot>().Value;

    private sealed class Slot : WorldSlot<CloudDebugOptions>;
}
