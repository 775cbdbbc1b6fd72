namespace Velmora;

/// <summary>What the framework asks of the device it runs on. Any reading may block, and may throw when it is refused.</summary>
public interface IDevice
{
    /// <summary>The one plugged into the current world, else the desktop's.</summary>
    static IDevice Current => World.Service<IDevice>() ?? World.State<Desktop>().Value;

    /// <summary>Null where there is no advertising service.</summary>
    AdvertisingInfo? ReadAdvertisingInfo();

    string? ReadTelephonyId();

    /// <summary>The id that the operating system gives this application.</summary>
    string? ReadSystemId();

    /// <summary>The hardware address of the wireless adapter, with its colons.</summary>
    string? ReadNetworkAddress();

    /// <summary>May be called from any thread.</summary>
    void ShowToast(string text);

    void Vibrate(HapticPulse pulse);

    private sealed class Desktop : WorldSlot<DesktopDevice>;
}

public sealed record AdvertisingInfo(string? Id);

public enum HapticPulse { Light, Heavy }
