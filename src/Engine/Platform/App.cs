using System.Globalization;

namespace Engine.Platform;

/// <summary>The running application, as the current world sees it.</summary>
public static class App
{
    public const string ProductName = "Brennick";
    public const string Identifier = "games.velmora.brennick";

    public static string Version { get; } = typeof(App).Assembly.GetName().Version!.ToString(3);

    public static string PlatformName =>
        OperatingSystem.IsAndroid() ? "Android"
        : OperatingSystem.IsIOS() ? "iOS"
        : OperatingSystem.IsWindows() ? "Windows"
        : OperatingSystem.IsMacOS() ? "macOS"
        : "Linux";

    public static string DataFolder => World.Current.Host.DataFolder;
    public static string AssetFolder => World.Current.Host.AssetFolder;
    public static CultureInfo Culture => World.Current.Host.Language;
    public static DeviceLanguage Language => DeviceLanguages.Of(Culture);
    public static bool HasFocus => World.Current.Input.HasFocus;
    public static bool IsPaused => World.Current.Input.IsPaused;

    /// <summary>Asks the host for the orderly quit, after this frame.</summary>
    public static void Quit() => World.Current.WantsToQuit = true;

    /// <summary>Has the host tell the player, in one line, why the game cannot start, and exit with a failure.</summary>
    public static void FailStartUp(string reason)
    {
        World.Current.StartUpFailure ??= reason;
        Quit();
    }
}
