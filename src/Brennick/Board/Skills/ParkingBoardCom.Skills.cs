namespace Brennick;

// The player's two skills: the bomb and the freeze.
public sealed partial class ParkingBoardCom
{
    private const float BombFlightSeconds = 0.5f;

    private bool _skillEventSubscribed;
    private bool _enemyFrozenBySkill;
    private float _enemyFreezeUntilTime;
    private float _enemyChainSpacingBeforeFreeze;

    public bool IsEnemyFrozenBySkill => _enemyFrozenBySkill;

    /// <summary>Counts the freezes, so that the end of one that a later one has extended changes nothing.</summary>
    private int _enemyFreezeVersion;

    private void RegisterSkillEventsIfNeeded()
    {
        if (_skillEventSubscribed)
            return;

        _skillEventSubscribed = true;
        EventManager.AddListener<ParkingBoardBombSkillEvent>(OnBombSkillTriggered);
        EventManager.AddListener<ParkingBoardFreezeSkillEvent>(OnFreezeSkillTriggered);
    }

    private void UnregisterSkillEventsIfNeeded()
    {
        if (!_skillEventSubscribed)
            return;

        _skillEventSubscribed = false;
        EventManager.RemoveListener<ParkingBoardBombSkillEvent>(OnBombSkillTriggered);
        EventManager.RemoveListener<ParkingBoardFreezeSkillEvent>(OnFreezeSkillTriggered);
        TryEndEnemyFreezeImmediately();
    }

    private void OnBombSkillTriggered(ParkingBoardBombSkillEvent? skill)
    {
        if (skill is null || !_gameplaySessionActive)
            return;

        var kills = skill.KillCount > 0 ? skill.KillCount : GameBalanceConfig.SkillBombKillEnemyCount;
        PlayExplosionEff(() => KillSpawnedEnemiesClosestToHome(kills));
    }

    private void PlayExplosionEff(Action onFinish)
    {
        if (!bomb.IsAlive() || !bombExplosionEff.IsAlive())
        {
            onFinish();
            return;
        }

        var thrown = bomb.Clone(bomb.Transform.Position, bomb.Transform.Rotation);
        thrown.SetActive(true);
        var flight = thrown.Transform.MoveTo(bombExplosionEff.Transform.Position, BombFlightSeconds);
        flight.Eased(Ease.Linear).Unscaled().OnComplete(() =>
        {
            bombExplosionEff.Play();
            thrown.Destroy();
            onFinish();
        });
    }

    private void OnFreezeSkillTriggered(ParkingBoardFreezeSkillEvent? skill)
    {
        if (skill is null || !_gameplaySessionActive)
            return;

        var seconds = skill.FreezeSeconds > 0 ? skill.FreezeSeconds : GameBalanceConfig.SkillFreezeSeconds;
        _nextSpawnAllowTime = Math.Max(_nextSpawnAllowTime, Time.Now + seconds);
        ApplyEnemyFreezeForSeconds(seconds);
    }

    private void ApplyEnemyFreezeForSeconds(float seconds)
    {
        var version = ++_enemyFreezeVersion;
        _enemyFreezeUntilTime = Math.Max(_enemyFreezeUntilTime, Time.Now + seconds);
        if (!_enemyFrozenBySkill)
        {
            _enemyFrozenBySkill = true;
            (_enemyChainSpacingBeforeFreeze, enemyChainSpacing) = (enemyChainSpacing, 0);
            SetAllSpawnedEnemyEnabled(false);
        }

        var panel = Mgr.Find<UIManager>()?.Get<PlayChapterPanel>();
        panel?.ShowFreezeUIEff(true);
        SupportBehavior.AddCallbackAfter(seconds, () =>
        {
            TryEndEnemyFreezeByVersion(version);
            if (version == _enemyFreezeVersion)
                panel?.ShowFreezeUIEff(false);
        });
    }

    private void TryEndEnemyFreezeByVersion(int version)
    {
        if (!_enemyFrozenBySkill || version != _enemyFreezeVersion)
            return;

        if (Time.Now >= _enemyFreezeUntilTime)
            TryEndEnemyFreezeImmediately();
        else
            SupportBehavior.AddCallbackAfter(_enemyFreezeUntilTime - Time.Now, () => TryEndEnemyFreezeByVersion(version));
    }

    private void TryEndEnemyFreezeImmediately()
    {
        if (!_enemyFrozenBySkill)
            return;

        (_enemyFrozenBySkill, _enemyFreezeUntilTime) = (false, 0);
        enemyChainSpacing = _enemyChainSpacingBeforeFreeze;
        if (!_enemiesPausedForRoundEnd)
            SetAllSpawnedEnemyEnabled(true);
    }
}
