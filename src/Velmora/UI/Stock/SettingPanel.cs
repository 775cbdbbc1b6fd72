/*
 * Shows the saved settings and passes button clicks on to SettingActions, which changes, applies
 * and saves them. Init fills the view before wiring it and then lists the languages. The language
 * list opens on its button and hides on SwitchLanguageEvent, whose listener lasts from Init to
 * Close.
 */
namespace Velmora;

/// <summary>
/// The stock settings: music, sound, language, feedback and privacy, with the debug console behind a hidden spot.
/// </summary>
public class SettingPanel : UIPanel
{
    public const int OpenDebugCount = 5;

    private SettingPanelCom _mPanel = null!;
    /// <summary>
    /// A count of clicks, not a time: it runs from 0 to 4, and a pause between clicks does not
    /// reset it.
    /// </summary>
    private int _currentClickTime;

    /// <summary>Only kept: the feedback mail takes its address from the remote configuration.</summary>
    public static void SetEmail(string email) => World.State<Shared>().Email = email;

    /// <summary>
    /// Below the order of DebugConsolePanel, so the console opened from here appears on top.
    /// </summary>
    public override int GetCurrentSortLayer() => SortOrders.Dialog;

    public override void Init()
    {
        base.Init();
        _mPanel = m_go.Require<SettingPanelCom>();
        Mgr.UiMgr.AddMask(this);
        InitDatas();
        InitEvts();
        _mPanel.LanguageItemPrefab.ListAllLanguages(_mPanel.LanguageBGImg.Rect);
    }

    public override void Close()
    {
        // The event manager is not tied to this panel, so a listener left behind would be called
        // for a view that is closed.
        EventManager.RemoveListener<SwitchLanguageEvent>(ChangeLanguage);
        Mgr.UiMgr.CloseMask(this);
        base.Close();
    }

    private void InitDatas()
    {
        var settings = Mgr.SaveMgr.Load<SettingInfo>();
        _mPanel.LanguageRoot.Owner.SetActive(false);
        _mPanel.MusicBtn.Owner.Require<ConfigPanelToggle>().SetEnable(settings.bgm);
        _mPanel.SoundBtn.Owner.Require<ConfigPanelToggle>().SetEnable(settings.sound);
        // Without a remote version, application version 1.2 shows as "1.2.-".
        _mPanel.VersionTxt.Text = SettingActions.VersionText(fallback: "-");
    }

    private void InitEvts()
    {
        _mPanel.CloseBtn.Clicked += OnClickClose;
        _mPanel.MusicBtn.Clicked += OnClickMusic;
        _mPanel.SoundBtn.Clicked += OnClickSound;
        _mPanel.FeedbackBtn.Clicked += OnClickFeedback;
        _mPanel.PrivacyBtn.Clicked += OnClickPrivacy;
        _mPanel.DebugBtn.Clicked += OnClickDebug;
        _mPanel.LanguageBtn.Clicked += OnClickLanguage;
        EventManager.AddListener<SwitchLanguageEvent>(ChangeLanguage);
    }

    private void OnClickClose() => CloseSelf();

    private void OnClickMusic() => SettingActions.ToggleMusic();

    private void OnClickSound() => SettingActions.ToggleSound();

    private void OnClickFeedback() => SettingActions.SendFeedback();

    private void OnClickPrivacy() => SettingActions.OpenPrivacyPage();

    private void OnClickDebug()
    {
        // Goes 1, 2, 3, 4, 0, so the fifth click opens the console and the next opening takes five
        // more.
        _currentClickTime = (_currentClickTime + 1) % OpenDebugCount;
        if (_currentClickTime == 0)
            SettingActions.OpenDebugConsole();
    }

    private void OnClickLanguage() => _mPanel.LanguageRoot.Owner.SetActive(true);

    /// <summary>
    /// Reacts to the event and not to a click in the list, so a switch made elsewhere hides the
    /// list as well.
    /// </summary>
    private void ChangeLanguage(SwitchLanguageEvent _) => _mPanel.LanguageRoot.Owner.SetActive(false);

    private sealed class Shared
    {
        public string Email = "";
    }
}
