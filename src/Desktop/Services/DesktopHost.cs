using System.Globalization;

namespace Desktop;

/// <summary>The user's machine.</summary>
internal sealed class DesktopHost(string? dataFolder) : IHost
{
    private const string DataFolderVariable = "BRENNICK_DATA_DIR";

    public string DataFolder { get; } = Path.GetFullPath(dataFolder ?? UsersDataFolder());
    public string AssetFolder { get; } = Path.Combine(AppContext.BaseDirectory, "assets");
    public CultureInfo Language { get; } = CultureInfo.CurrentUICulture;
    public TimeProvider Clock => TimeProvider.System;

    // The system would as readily start a program as open a page, so only pages and mail get that far.
    public bool Open(Uri address) =>
        address is { IsAbsoluteUri: true, Scheme: "https" or "http" or "mailto" } && Sdl.OpenURL(address.AbsoluteUri) == 0;

    private static string UsersDataFolder()
    {
        if (Environment.GetEnvironmentVariable(DataFolderVariable) is { Length: > 0 } chosen)
            return chosen;

        var root = Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        return Path.Combine(root, App.ProductName);
    }
}
