/*
 * Shows the saved sound and music state, passes button clicks on to SettingActions, and keeps game
 * time paused between Init and Close. OpenOverMainScene is the entry that also picks the mode and
 * supplies the quit action; opened otherwise, the panel has no quit action until a caller sets
 * one. Close undoes what Init set up outside the panel: the pause, the language listener and the
 * mask.
 */
namespace Brennick;

/// <summary>The game's settings, which pause it. In a round they also offer the way back to the chapter screen.</summary>
public class SettingsPanel : UIPanel
{
    public const int OpenDebugCount = 5;

    /// <summary>
    /// Run by the quit button. While it is null a click on that button does nothing.
    /// </summary>
    public Action? onClickQuit;

    private SettingsPanelCom _mPanel = null!;
    private int _currentClickTime;

    /// <summary>Only kept: the feedback mail takes its address from the remote configuration.</summary>
    public static void SetEmail(string email) => World.State<Shared>().Email = email;

    /// <summary>Opens the panel in the mode that suits what the main scene is showing.</summary>
    public static void OpenOverMainScene() => Mgr.UiMgr.Open<SettingsPanel>(settings =>
    {
        // Without a main scene the buttons keep the visibility that the layout gave them, and
        // onClickQuit stays null.
        if (S1_Main.Instance is not { } main)
            return;

        settings.SetInGameMode(main.IsPlayingChapter);
        settings.onClickQuit = () =>
        {
            // The panel closes first, and only then does the main scene change to the chapter
            // state.
            settings.CloseSelf();
            main.OpenChapterUIState();
        };
    });

    public override int GetCurrentSortLayer() => SortOrders.Dialog;

    /// <summary>
    /// Calls ResumeAfter ahead of CloseSelf. Close calls it as well, so it has to bear being
    /// repeated for the same panel.
    /// </summary>
    public override void OnEsc(int count)
    {
        GameTime.ResumeAfter(this);
        CloseSelf();
    }

    public override void Init()
    {
        base.Init();
        _mPanel = m_go.Require<SettingsPanelCom>();
        Mgr.UiMgr.AddMask(this);
        InitDatas();
        InitEvts();
        InitLanguage();
        GameTime.Pause();
    }

    public override void Close()
    {
        GameTime.ResumeAfter(this);
        EventManager.RemoveListener<SwitchLanguageEvent>(ChangeLanguage);
        Mgr.UiMgr.CloseMask(this);
        base.Close();
    }

    /// <summary>
    /// In a round only the quit button shows; outside one, language and feedback take its place. It
    /// reads _mPanel, so it must not be called before Init.
    /// </summary>
    public void SetInGameMode(bool gameMode)
    {
        _mPanel.QuitBtn.Owner.SetActive(gameMode);
        _mPanel.LanguageBtn.Owner.SetActive(!gameMode);
        _mPanel.FeedbackBtn.Owner.SetActive(!gameMode);
    }

    private void InitDatas()
    {
        var settings = Mgr.SaveMgr.Load<SettingInfo>();
        // The language list starts hidden, opens with the language button and is hidden again by
        // ChangeLanguage once a switch is announced.
        _mPanel.LanguageRoot.Owner.SetActive(false);
        _mPanel.MusicBtn.SetEnable(settings.bgm);
        _mPanel.SoundBtn.SetEnable(settings.sound);
        _mPanel.VersionTxt.Text = SettingActions.VersionText();
    }

    private void InitEvts()
    {
        _mPanel.CloseBtn.Clicked += OnClickClose;
        _mPanel.MusicBtn.btn.Clicked += OnClickMusic;
        _mPanel.SoundBtn.btn.Clicked += OnClickSound;
        _mPanel.FeedbackBtn.Clicked += OnClickFeedback;
        _mPanel.PrivacyBtn.Clicked += OnClickPrivacy;
        _mPanel.DebugBtn.Clicked += OnClickDebug;
        _mPanel.LanguageBtn.Clicked += OnClickLanguage;
        _mPanel.QuitBtn.Clicked += OnClickQuit;
        // This subscription outlives the panel's own buttons, so Close has to remove it, or the
        // event would still reach a closed panel.
        EventManager.AddListener<SwitchLanguageEvent>(ChangeLanguage);
    }

    private void InitLanguage() => _mPanel.LanguageItemPrefab.ListAllLanguages(_mPanel.LanguageBGImg.Rect);

    private void OnClickClose() => CloseSelf();

    private void OnClickMusic() => _mPanel.MusicBtn.SetEnable(SettingActions.ToggleMusic());

    private void OnClickSound() => _mPanel.SoundBtn.SetEnable(SettingActions.ToggleSound());

    private void OnClickFeedback() => SettingActions.SendFeedback();

    private void OnClickPrivacy() => SettingActions.OpenPrivacyPage();

    private void OnClickDebug()
    {
        // The count runs 1, 2, 3, 4, 0, so the fifth click opens the console and five more open it
        // again. No time limit applies between clicks.
        _currentClickTime = (_currentClickTime + 1) % OpenDebugCount;
        if (_currentClickTime == 0)
            SettingActions.OpenDebugConsole();
    }

    private void OnClickLanguage() => _mPanel.LanguageRoot.Owner.SetActive(true);

    private void OnClickQuit() => onClickQuit?.Invoke();

    private void ChangeLanguage(SwitchLanguageEvent _) => _mPanel.LanguageRoot.Owner.SetActive(false);

    private sealed class Shared
    {
        public string Email = "";
    }
}
