/*
 * Drives the row of tabs at the bottom of the menu. Init wires the four buttons and sets each
 * tab's lock from the current chapter. A tap goes through Open, which applies the cooldown and
 * asks S1_Main for a screen, so SetS1 must have been called before a tap can open anything. The
 * highlight moves only through the SelectTab methods: Select has the menu group resize the row,
 * then animates the old and the new tab.
 */
namespace Brennick;

/// <summary>
/// The tabs of the menu screens. They open with the player's progress, and a newly opened one starts its tutorial.
/// </summary>
public class BottomPanel : UIPanel
{
    public const float ClickCd = 0.3f;

    /// <summary>
    /// Below chapter 2 only the Chapter tab is open; 2 adds Upgrade, and 3 adds Challenge and Shop.
    /// </summary>
    private const int UpgradeChapterId = 2;
    private const int AllTabsChapterId = 3;

    public BottomPanelCom panel = null!;

    private EBottomBtn _currentSelectBtn;
    private S1_Main? _main;
    private float _lastOpenUITime;
    private SceneObject? _lastSelectBtn;

    /// <summary>In the order of the row.</summary>
    public enum EBottomBtn { Chapter, Upgrade, Special, Shop }

    public EBottomBtn SelectedTab => _currentSelectBtn;

    public override int GetCurrentSortLayer() => SortOrders.Bars;

    public override bool CanKeyboardEsc() => false;

    public override void Init()
    {
        base.Init();
        panel = m_go.Require<BottomPanelCom>();
        isSystemUI = true;
        panel.GameBtn.Clicked += OnClickChapter;
        panel.UpgradeBtn.Clicked += OnClickUpgrade;
        panel.ShopBtn.Clicked += OnClickShop;
        panel.ChallengeBtn.Clicked += OnClickChallenge;
        RefreshFunctionUnLock();
    }

    public void SetS1(S1_Main main) => _main = main;

    public void SelectTabChapter() => Select(EBottomBtn.Chapter);

    public void SelectTabUpgrade() => Select(EBottomBtn.Upgrade);

    public void SelectTabSpecial() => Select(EBottomBtn.Special);

    public void SelectTabShop() => Select(EBottomBtn.Shop);

    public void OnClickChapter() => Open(main => main.OpenChapterUIState());

    public void OnClickUpgrade() => Open(main => main.OpenUpgradeUIState());

    public void OnClickShop() => Open(main => main.OpenShopUIState());

    public void OnClickChallenge() => Open(main => main.OpenChallengeUIState());

    /// <summary>
    /// Counted from the last accepted tap: after one at 10.0 seconds, a tap at 10.2 is dropped and
    /// one at 10.4 goes through. A dropped tap does not restart the wait.
    /// </summary>
    public bool IsInClickCd() => Time.Now - _lastOpenUITime < ClickCd;

    private static void ShowUnlock(Button tab, bool isUnlock) => tab.Owner.Require<BottomPanelBtnAnimCom>().ShowUnlock(isUnlock);

    // A tap does not move the selection: the screen that opens selects its own tab.
    private void Open(Action<S1_Main> openScreen)
    {
        if (IsInClickCd())
            return;

        if (_main is not null)
            openScreen(_main);
        // Stamped even when no S1_Main has been set, so such a tap starts the wait too.
        _lastOpenUITime = Time.Now;
    }

    private void Select(EBottomBtn tab)
    {
        // The enum value doubles as the child index, so the enum must keep the order of the row's
        // active children.
        DoButtonAnim(panel.bottomMenuGroup.SetSelectedIndex((int)tab));
        _currentSelectBtn = tab;
    }

    private void DoButtonAnim(SceneObject? go)
    {
        // The old tab is lowered before the new one is raised, so selecting the same tab again
        // ends with it raised and replays its rise.
        _lastSelectBtn.OrNull()?.Get<BottomPanelBtnAnimCom>()?.ShowSelect(false);
        _lastSelectBtn = go;
        go?.Get<BottomPanelBtnAnimCom>()?.ShowSelect(true);
    }

    /// <summary>
    /// Called from Init alone, so progress made while the panel is open does not change the tabs
    /// until Init runs again.
    /// </summary>
    private void RefreshFunctionUnLock()
    {
        var chapterId = GameDataManager.Player.GetCurrentChapterId();
        ShowUnlock(panel.GameBtn, true);
        ShowUnlock(panel.UpgradeBtn, chapterId >= UpgradeChapterId);
        ShowUnlock(panel.ChallengeBtn, chapterId >= AllTabsChapterId);
        ShowUnlock(panel.ShopBtn, chapterId >= AllTabsChapterId);

        // At most one tutorial starts. The upgrade tutorial is tied to chapter 2 exactly; from
        // chapter 3 on only the challenge tutorial is considered.
        if (chapterId == UpgradeChapterId && !GameTutorialManager.IsUpgradeTutorialFinished())
            GameTutorialManager.StartUpgradeTutorial();
        else if (chapterId >= AllTabsChapterId && !GameTutorialManager.IsChallengeTutorialFinished())
            GameTutorialManager.StartChallengeTutorial();
    }
}
