namespace Velmora;

/// <summary>The device's identifiers, and toasts.</summary>
public static class AppUtils
{
    internal const string NoAdService = "DEFAULT";
    internal const string NoAdId = "none";
    private const string UnreadableAddress = "00000000000000000000000000000000";

    public static string GetAdId()
    {
        try
        {
            return IDevice.Current.ReadAdvertisingInfo() switch
            {
                null => NoAdService,
                { Id: null or "" } => NoAdId,
                { Id: var id } => id,
            };
        }
        catch (Exception failure)
        {
            Log.Warning(failure.ToString());
            return NoAdService;
        }
    }

    /// <summary>The MD5 digest of the best identifier that the device will give.</summary>
    /// <param name="oldBehavior">
    /// Falls back on the system's id when the telephony id is empty, instead of when it is refused.
    /// </param>
    public static string generateDeviceUniqueIdentifier(bool oldBehavior)
    {
        var device = IDevice.Current;
        var id = TryRead(device.ReadTelephonyId);
        if (oldBehavior ? id is "" : id is null)
            id = device.ReadSystemId();
        if (id is null or "")
            id = (TryRead(device.ReadNetworkAddress) ?? UnreadableAddress).Replace(":", "");
#pragma warning disable RS0030 // A device that tells nothing of itself still needs an id that no other device has.
        return getMd5Hash(id is "" ? Guid.NewGuid().ToString() : id);
#pragma warning restore RS0030
    }

    /// <summary>In lower-case hexadecimal; empty for an empty input.</summary>
    public static string getMd5Hash(string? input) => input is null or "" ? "" : IOHelper.md5(input);

    /// <summary>Shows a short message. On a desktop that is the next frame's <see cref="ToastRequestedEvent"/>.</summary>
    public static void ToastText(string text)
    {
        try
        {
            IDevice.Current.ShowToast(text);
        }
        catch (Exception failure)
        {
            Log.Error(failure.ToString());
        }
    }

    /// <summary>Null when the reading is refused, empty when there is nothing to read.</summary>
    private static string? TryRead(Func<string?> read)
    {
        try
        {
            return read() ?? "";
        }
        catch (Exception)
        {
            return null;
        }
    }
}
