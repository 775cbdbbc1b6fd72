namespace Velmora;

/// <summary>
/// A desktop computer. It tells nothing about its hardware: its only identity is a random one, per installation.
/// </summary>
internal sealed class DesktopDevice : IDevice
{
    private const string IdFileName = "installation.id";

    private readonly Lazy<string> _installationId = new(LoadOrCreateId);

    public AdvertisingInfo? ReadAdvertisingInfo() => null;

    public string ReadTelephonyId() => _installationId.Value;

    public string ReadSystemId() => _installationId.Value;

    public string? ReadNetworkAddress() => null;

    public void ShowToast(string text) =>
        World.Current.MainThread.Post(() => EventManager.Trigger(new ToastRequestedEvent(text)));

    public void Vibrate(HapticPulse pulse) { }

    private static string LoadOrCreateId()
    {
        var path = PathUtils.GetResourceLocalPath(IdFileName);
#pragma warning disable RS0030 // An installation's id must be no other installation's, which an id drawn from a seed could be.
        var fresh = Guid.NewGuid().ToString();
#pragma warning restore RS0030
        try
        {
            if (File.Exists(path) && Guid.TryParse(File.ReadAllText(path), out var kept))
                return kept.ToString();

            PathUtils.CheckPath(path);
            FileUtils.WriteText(path, fresh);
        }
        catch (Exception failure) when (FileUtils.IsDiskFailure(failure))
        {
            Log.Warning($"[DesktopDevice] The installation id holds for this run only: {failure.Message}");
        }
        return fresh;
    }
}
