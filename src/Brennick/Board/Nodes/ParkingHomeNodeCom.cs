namespace Brennick;

/// <summary>The player's castle. The round is lost when its hit points are.</summary>
public sealed class ParkingHomeNodeCom : ParkingNodeCom, IParkingTarget
{
    public const int SkillChargeWaveMaxProgress = 5;
    public const string BeHitAnim = "BeHit";
    public const string IdleAnim = "Idle";
    public const string DeadAnim = "Dead";
    public const string WinAnim = "Win";

    private const float MinIdleInterval = 0.1f;

    private static readonly string[] IdleVariants = [$"{IdleAnim}_0", $"{IdleAnim}_1", $"{IdleAnim}_2"];

    public AnimCom? anim;

    /// <summary>What shows the castle: its walls and its king, not the cell under it, its shadow or the rubble of its fall.</summary>
    public SceneObject? castle;

    public float idleRandomTriggerInterval = 3;
    [Authored] public Action? onGameOver;
    [RunState] public int currentHp;

    private int _maxHp;
    private int _skillProgress;
    private int _skillChargeAccumulatedHp;
    private float _nextIdleRandomTriggerTime;

    public event Action<ParkingHomeNodeCom>? HpChanged;
    public event Action<ParkingHomeNodeCom>? SkillProgressChanged;

    public int MaxHp => Math.Max(_maxHp, 1);
    public int SkillProgress => _skillProgress;
    public bool IsGameOver { get; private set; }
    public bool IsTargetAlive => !IsGameOver && currentHp > 0;

    /// <summary>The meshes that draw the castle, for whatever must measure it or keep clear of it.</summary>
    public MeshView[] CastleViews() => [.. castle.OrNull()?.GetAllInChildren<MeshView>() ?? []];

    /// <summary>Also fills the hit points, and tells nobody.</summary>
    public void SetMaxHp(int maxHp) => currentHp = _maxHp = Math.Max(maxHp, 1);

    public void ApplyDamage(int value)
    {
        if (value <= 0 || IsGameOver)
            return;

        currentHp = Math.Max(currentHp - value, 0);
        if (currentHp == 0)
        {
            TriggerGameOver();
            Play(DeadAnim);
        }
        else
        {
            Play(BeHitAnim);
            RestartIdleTimer();
        }
        HpChanged?.Invoke(this);
    }

    public void RestoreStateAfterRevive(int recoverHp)
    {
        IsGameOver = false;
        currentHp = Math.Clamp(recoverHp, 1, MaxHp);

        // At once rather than by a trigger, which would wait for time to run again: the round may still be paused.
        if (anim.OrNull() is { } standing)
        {
            standing.ResetAnimatorTrigger(standing.GetAnimHash(DeadAnim));
            standing.Play(IdleAnim);
        }
        RestartIdleTimer();
        HpChanged?.Invoke(this);
    }

    public void PlayWinAnim() => Play(WinAnim);

    /// <summary>Adds one charge. A full set is spent at once, on a body guard as strong as the vehicles that gave it.</summary>
    public void AddSkillWaveCharge(int contributingVehicleCurrentHp)
    {
        if (!IsTargetAlive)
            return;

        _skillProgress++;
        _skillChargeAccumulatedHp += Math.Max(contributingVehicleCurrentHp, 0);
        SkillProgressChanged?.Invoke(this);
        if (_skillProgress < SkillChargeWaveMaxProgress)
            return;

        var totalHp = _skillChargeAccumulatedHp;
        ResetSkillChargeWaveProgress();
        if (GetInParents<ParkingBoardCom>()?.TrySpawnSkillBodyGuardFromSkillWave(this, totalHp) != true)
            Log.Warning($"[ParkingHomeNodeCom] {Name} 技能充能已满但体守卫未生成（检查 Board 的 skillBodyGuardPrefab 与路网）。");
    }

    public void ResetSkillChargeWaveProgress()
    {
        if (_skillProgress == 0 && _skillChargeAccumulatedHp == 0)
            return;

        _skillProgress = _skillChargeAccumulatedHp = 0;
        SkillProgressChanged?.Invoke(this);
    }

    /// <summary>Does nothing: a wave releases itself when its last charge arrives.</summary>
    public void ReleaseSkillWave() { }

    protected override void OnCreated() => RestartIdleTimer();

    protected override void OnUpdate()
    {
        if (!IsTargetAlive || Time.Now < _nextIdleRandomTriggerTime || anim.OrNull()?.IsPlaying(BeHitAnim) == true)
            return;

        Play(IdleVariants[World.Current.Looks.Next(IdleVariants.Length)]);
        RestartIdleTimer();
    }

    private void TriggerGameOver()
    {
        IsGameOver = true;
        Log.Info("[GameOver] 我方基地 HP <= 0，已派发 ParkingGameOverEvent。");
        EventManager.Trigger(new ParkingGameOverEvent(GetInParents<ParkingBoardCom>(), this));
        onGameOver?.Invoke();
    }

    private void Play(string trigger) => anim.OrNull()?.SetAnimatorTrigger(trigger, 1);

    private void RestartIdleTimer() =>
        _nextIdleRandomTriggerTime = Time.Now + Math.Max(idleRandomTriggerInterval, MinIdleInterval);
}
