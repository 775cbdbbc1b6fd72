/*
 * Connects the running round to the view. Init subscribes to the board's events, then reads the
 * state that those events will not repeat: the vehicle count, the homes and the skills. From then
 * on vehicle counts go through ApplyVehicleProgress to the progress bar, while damage and deadlock
 * events lead to floating widgets. Close must take back the same subscriptions that Init made.
 */
namespace Brennick;

/// <summary>The display of a running round: its progress, the skills, and the bars and offers that float over the board.</summary>
public partial class PlayChapterPanel : UIPanel
{
    private const float FreezeFadeSeconds = 0.3f;

    public PlayChapterPanelCom panel = null!;

    private readonly OrderedDictionary<ESkillType, PlayChapterPanelSkillBtnCom> _skillBtns = [];

    private static ParkingBoardCom? Board => World.Current.Scenes.Find<ParkingBoardCom>();

    public override void OnEsc(int count) => SettingsPanel.OpenOverMainScene();

    public override void Init()
    {
        base.Init();
        panel = m_go.Require<PlayChapterPanelCom>();
        if (GameDataManager.Player is { } player)
            panel.ChapterNumTxt?.ShowLevel(player.GetCurrentChapterId());

        EventManager.AddListener<ParkingBoardFriendlyVehicleCountChangedEvent>(OnVehicleCountChanged);
        EventManager.AddListener<ParkingVehicleDeadlockCycleEvent>(OnDeadlockCycle);
        EventManager.AddListener<ParkingVehicleDeadlockClearedEvent>(OnDeadlockCleared);
        EventManager.AddListener<ParkingUnitDamagedEvent>(OnUnitDamaged);

        // Events report only later changes, so the count as it stands is read once here. Without a
        // board the bar waits for the first event.
        if (Board is { } board)
        {
            board.GetFriendlyVehicleProgress(out var initialTotal, out var currentOnBoard);
            ApplyVehicleProgress(initialTotal, currentOnBoard);
        }
        BindHomeHpBarsFromBoard();
        InitSkillBtns();
    }

    // The floating widgets are children of the panel's object, and go with it.
    public override void Close()
    {
        EventManager.RemoveListener<ParkingBoardFriendlyVehicleCountChangedEvent>(OnVehicleCountChanged);
        EventManager.RemoveListener<ParkingVehicleDeadlockCycleEvent>(OnDeadlockCycle);
        EventManager.RemoveListener<ParkingVehicleDeadlockClearedEvent>(OnDeadlockCleared);
        EventManager.RemoveListener<ParkingUnitDamagedEvent>(OnUnitDamaged);
        base.Close();
    }

    /// <summary>Fades the frost in or out. A freeze may outlast its round, so a closed panel takes this too.</summary>
    public void ShowFreezeUIEff(bool show)
    {
        if (panel.FreezeEffectMaskImg.OrNull() is not { } frost)
            return;

        // A fade still running would go on writing the alpha against the new one. The colour is
        // then set to the opposite end, so a reversal halfway starts from full or clear, not from
        // where the last fade stood.
        Tweens.Kill(frost);
        frost.Color = Color.White.WithAlpha(show ? 0 : 1);
        frost.FadeTo(show ? 1 : 0, FreezeFadeSeconds);
    }

    /// <param name="maxVehicle">Above 0.</param>
    public void SetChapterPassStatus(int maxVehicle, int remainVehicle)
    {
        // The bar counts vehicles that have left, not those that remain: with 12 at first and 9
        // still on the board it reads "3/12".
        var cleared = maxVehicle - remainVehicle;
        panel.ChapterProgressBarCom.SetProgress(
            cleared.ShareOf(maxVehicle), EProgressBarAnimType.Immediately, numStr: $"{cleared}/{maxVehicle}");
    }

    public void ApplyVehicleProgress(int initialTotal, int currentOnBoard)
    {
        // A total of 0 would leave nothing to take a share of, so the bar keeps what it last
        // showed.
        if (initialTotal > 0)
            SetChapterPassStatus(initialTotal, currentOnBoard);
    }

    private void OnVehicleCountChanged(ParkingBoardFriendlyVehicleCountChangedEvent? count)
    {
        if (count?.Board is not null)
            ApplyVehicleProgress(count.InitialTotal, count.CurrentCount);
    }

    private void InitSkillBtns()
    {
        _skillBtns[ESkillType.Bomb] = panel.BombBtnCom;
        _skillBtns[ESkillType.Freeze] = panel.FreezeBtnCom;
        // Without a player the button gets a null skill and shows a count of 0. The click handler
        // drops the result of TryUseSkill, since the button learns its new count from
        // SkillAmountChangedEvent.
        foreach (var (type, button) in _skillBtns)
            button.SetSkillData(GameDataManager.Player?.GetSkill(type), skill => GameDataManager.Player?.TryUseSkill(skill));
    }
}
