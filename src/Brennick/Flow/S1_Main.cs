namespace Brennick;

/// <summary>
/// The main scene's controller. Every change of screen goes through it, and has happened when the operation returns.
/// </summary>
public class S1_Main : SceneController
{
    private ParkingBoardCom? board;
    private ChapterModel? _currentChapterModel;

    /// <summary>Null until the main scene has loaded.</summary>
    public static S1_Main? Instance => World.State<Shared>().Instance;

    /// <summary>From the start of a round until the player has left it, its result included.</summary>
    public bool IsPlayingChapter => GetCurrentState() is S1MainPlayChapterState;

    /// <summary>
    /// Opens something that no tap asked for: a panel or tutorial that follows a delay, a celebration or the cover. It
    /// waits until the screen that it belongs to is at rest, so that it never lands over a round, a result, a dialog, a
    /// tutorial or the cover. For the menus any menu screen will do, now or the next time; for a round only that round,
    /// and it is given up once the player has left it.
    /// </summary>
    /// <param name="round">The round that it belongs to; none for the menus.</param>
    public static void OpenByItself(S1MainPlayChapterState? round, Action open) =>
        Mgr.UiMgr.OpenWhen(
            () => IsAtRest(round), open, isMoot: round is null ? null : () => Instance?.GetCurrentState() != round);

    /// <summary>Opens a panel of the menus by itself, on a menu screen at rest.</summary>
    public static void OpenOnMenuScreen<T>(Action<T>? onOpened = null) where T : UIPanel, new() =>
        OpenByItself(round: null, () => Mgr.UiMgr.Open(onOpened));

    /// <summary>
    /// Whether the player is on the given round, or on a menu screen when none is given, with nothing open over it but
    /// what the screen itself shows: no dialog, result, tutorial, loading cover, nothing closing.
    /// </summary>
    public static bool IsAtRest(S1MainPlayChapterState? round)
    {
        var current = Instance.OrNull()?.GetCurrentState();
        if ((round is null ? current is not S1MainScreenState : current != round) || current is not IShowsOwnPanels screen)
            return false;

        foreach (var ui in Mgr.UiMgr.GetAllUIs())
        {
            if (!screen.IsOwnPanel(ui))
                return false;
        }
        return true;
    }

    public override void OnSceneEnter()
    {
        InputManager.EnsureInstance();
        if (GameTutorialManager.IsNewTutorialFinished())
            OpenChapterUIState();
        else
            Play(GameDataManager.Player?.Chapters.FirstOrDefault(), needNewTutorial: true);
    }

    public void OpenChapterUIState() => Show(new S1MainChapterUIState(this, GetCurrentUiLoadMode()));

    public void OpenUpgradeUIState() => Show(new S1MainUpgradeUIState(this));

    public void OpenShopUIState() => Show(new S1MainShopUIState(this));

    public void OpenChallengeUIState() => Show(new S1MainChallengeUIState(this));

    public void BeginParkingGameplay(ChapterModel? chapterModel) => Play(chapterModel, needNewTutorial: false);

    public ParkingBoardCom? EnsureBoard() => board = board.OrNull() ?? World.Current.Scenes.Find<ParkingBoardCom>();

    public void SetCurrentChapterModel(ChapterModel? chapterModel) => _currentChapterModel = chapterModel;

    public ChapterModel? GetCurrentChapterModel() => _currentChapterModel;

    protected override void OnCreated()
    {
        base.OnCreated();
        World.State<Shared>().Instance = this;
        EventManager.AddListener<VehicleUnlockedEvent>(OnVehicleUnlocked);
    }

    protected override void OnDestroyed()
    {
        EventManager.RemoveListener<VehicleUnlockedEvent>(OnVehicleUnlocked);
        base.OnDestroyed();
    }

    private void Show<TScreen>(TScreen screen) where TScreen : BaseState
    {
        if (GetCurrentState() is not TScreen)
            ChangeState(screen);
    }

    private void Play(ChapterModel? chapterModel, bool needNewTutorial)
    {
        if (chapterModel is null)
            Log.Warning("[S1_Main] BeginParkingGameplay：chapterModel 为 null，已忽略。");
        else
            ChangeState(new S1MainPlayChapterState(this, chapterModel, needNewTutorial));
    }

    private ChapterUiLoadMode GetCurrentUiLoadMode() =>
        IsPlayingChapter || EnsureBoard()?.GetAllParkingSlotNodes() is null or []
            ? ChapterUiLoadMode.RebuildMap
            : ChapterUiLoadMode.None;

    // The new kind joins the lot that waits behind the menus.
    private void OnVehicleUnlocked(VehicleUnlockedEvent _)
    {
        if (!IsPlayingChapter && GameDataManager.Player?.GetCurrentChapter() is { } chapter)
            EnsureBoard()?.ResetUnitsForChapterUI(chapter);
    }

    private sealed class Shared
    {
        public S1_Main? Instance;
    }
}
