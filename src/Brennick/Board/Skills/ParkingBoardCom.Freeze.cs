/*
 * Holds the enemies still for a time when the freeze event arrives: they are disabled, their chain
 * spacing is set to 0 and the next spawn is put off. Each freeze takes a new version number and
 * schedules a callback, and the callback of the latest version ends the freeze once the end time
 * has come. Unregistering the skills or clearing the round ends it at once.
 */
namespace Brennick;

// The freeze: no enemy walks, is spaced or appears. Another freeze during it only moves its end.
public sealed partial class ParkingBoardCom
{
    private const float NoSavedSpacing = -1;

    private bool _enemyFrozenBySkill;
    private float _enemyFreezeUntilTime;
    private float _enemyChainSpacingBeforeFreeze = NoSavedSpacing;

    /// <summary>Counts the freezes, so that the end of one that a later one has extended changes nothing.</summary>
    private int _enemyFreezeVersion;

    public bool IsEnemyFrozenBySkill => _enemyFrozenBySkill;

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
        // The end never moves forward: 5 s from time 10 gives 15, and 1 s more at time 12 leaves
        // it at 15.
        _enemyFreezeUntilTime = Math.Max(_enemyFreezeUntilTime, Time.Now + seconds);
        // The spacing is saved on the first freeze alone; a second one would save the 0 and lose
        // the real value.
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

        // A short later freeze may call back before the longer end; in the example at 13, so it
        // waits the remaining 2 s.
        if (Time.Now >= _enemyFreezeUntilTime)
            TryEndEnemyFreezeImmediately();
        else
            SupportBehavior.AddCallbackAfter(_enemyFreezeUntilTime - Time.Now, () => TryEndEnemyFreezeByVersion(version));
    }

    private void TryEndEnemyFreezeImmediately()
    {
        // Without this test, a call outside a freeze would write the -1 of NoSavedSpacing into
        // enemyChainSpacing.
        if (!_enemyFrozenBySkill)
            return;

        (_enemyFrozenBySkill, _enemyFreezeUntilTime) = (false, 0);
        (enemyChainSpacing, _enemyChainSpacingBeforeFreeze) = (_enemyChainSpacingBeforeFreeze, NoSavedSpacing);
        // Enemies paused for the end of the round stay disabled.
        if (!_enemiesPausedForRoundEnd)
            SetAllSpawnedEnemyEnabled(true);
    }
}
