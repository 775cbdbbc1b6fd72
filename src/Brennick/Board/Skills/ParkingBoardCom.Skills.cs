/*
 * Connects the board to the bomb and freeze events and carries out the bomb. A flag pairs
 * registering with unregistering, so repeated calls to either change nothing. A bomb event leads
 * to a thrown copy, and the enemies are killed when its flight completes.
 */
namespace Brennick;

// Listening for the player's skills, and the bomb.
public sealed partial class ParkingBoardCom
{
    private const float BombFlightSeconds = 0.5f;

    private bool _skillEventSubscribed;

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
        // A freeze under way ends with the listening, so the chain spacing gets its saved value
        // back.
        TryEndEnemyFreezeImmediately();
    }

    private void OnBombSkillTriggered(ParkingBoardBombSkillEvent? skill)
    {
        if (skill is null || !_gameplaySessionActive)
            return;

        var kills = skill.KillCount > 0 ? skill.KillCount : GameBalanceConfig.SkillBombKillEnemyCount;
        // The count is fixed now, but the enemies are chosen when the bomb lands.
        PlayExplosionEff(() => KillSpawnedEnemiesClosestToHome(kills));
    }

    private void PlayExplosionEff(Action onFinish)
    {
        // Without the visuals the kills still happen, at once.
        if (!bomb.IsAlive() || !bombExplosionEff.IsAlive())
        {
            onFinish();
            return;
        }

        var thrown = bomb.Clone(bomb.Transform.Position, bomb.Transform.Rotation);
        thrown.SetActive(true);
        var flight = thrown.Transform.MoveTo(bombExplosionEff.Transform.Position, BombFlightSeconds);
        // Unscaled, so slowed or stopped game time does not hold up the kills.
        flight.Eased(Ease.Linear).Unscaled().OnComplete(() =>
        {
            bombExplosionEff.Play();
            thrown.Destroy();
            onFinish();
        });
    }
}
