namespace Velmora;

/// <summary>What the buttons of a settings panel do, for the stock one and for an application's own.</summary>
public static class SettingActions
{
    /// <summary>Flips, applies and saves the setting, and answers its new value.</summary>
    public static bool ToggleMusic() => Toggle(settings => settings.bgm = !settings.bgm, Mgr.AudioMgr.EnableBgm);

    /// <inheritdoc cref="ToggleMusic"/>
    public static bool ToggleSound() => Toggle(settings => settings.sound = !settings.sound, Mgr.AudioMgr.EnableSound);

    /// <summary>The application's version, a point, and the remote version or else <paramref name="fallback"/>.</summary>
    public static string VersionText(string fallback = "") =>
        $"{App.Version}.{Mgr.RemoteMgr.GetStringValue("com_VersionId", fallback)}";

    public static void SendFeedback() =>
        Links.OpenMail(Mgr.RemoteMgr.GetStringValue("app_Email", ""), $"{App.ProductName}_{VersionText()} Android");

    public static void OpenPrivacyPage() => Links.OpenPage(Mgr.RemoteMgr.GetStringValue("app_PrivacyUrl", ""));

    /// <summary>Marks the player as a debug player, without saving that, and opens the console.</summary>
    public static void OpenDebugConsole()
    {
        DataStatic.Setting.SetDebugPlayer(true);
        Mgr.UiMgr.Open<DebugConsolePanel>();
    }

    private static bool Toggle(Func<SettingInfo, bool> flip, Action<bool> apply)
    {
        var settings = Mgr.SaveMgr.Load<SettingInfo>();
        var isOn = flip(settings);
        apply(isOn);
        Mgr.SaveMgr.Save(settings);
        return isOn;
    }
}
