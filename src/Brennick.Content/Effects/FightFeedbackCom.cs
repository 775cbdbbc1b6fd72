namespace Brennick.Content;

/// <summary>Shows what the rules only announce: a unit that is hit flinches, and the bomb lands where its victims are.</summary>
internal sealed class FightFeedbackCom : Component
{
    public const string HitAnim = "BeHit";

    public ParticleEmitter impact = null!;
    public ParticleEmitter explosion = null!;

    // The board only listens for the bomb once a round begins, so this has aimed before the board throws.
    protected override void OnEnabled()
    {
        EventManager.AddListener<ParkingUnitDamagedEvent>(Flinch);
        EventManager.AddListener<ParkingBoardBombSkillEvent>(AimBomb);
    }

    protected override void OnDisabled()
    {
        EventManager.RemoveListener<ParkingUnitDamagedEvent>(Flinch);
        EventManager.RemoveListener<ParkingBoardBombSkillEvent>(AimBomb);
    }

    private void Flinch(ParkingUnitDamagedEvent hit)
    {
        hit.Unit.SetAnimatorTriggerByName(HitAnim, 1);
        impact.Transform.Position = hit.Unit.Transform.Position + Vector3.Up * 0.6f;
        impact.Play();
    }

    private void AimBomb(ParkingBoardBombSkillEvent bomb)
    {
        var victims = Owner.GetAllInChildren<EnemyCom>().Where(enemy => !enemy.IsDying)
            .OrderBy(enemy => enemy.GetRemainingPathNodesToHome()).Take(bomb.KillCount).ToArray();
        explosion.Transform.Position = (victims is [] ? Transform : victims[victims.Length / 2].Transform).Position;
    }
}
