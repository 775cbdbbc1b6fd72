namespace Brennick.Content;

/// <summary>Lets a monster squeeze through the gates at both ends of its road, and stand in ice during a freeze.</summary>
internal sealed class EnemyLookCom : Script
{
    private const float SizeIndoors = 0.35f;

    private EnemyCom _enemy = null!;
    private ParkingBoardCom? _board;

    public StateAnimator figure = null!;
    public SceneObject ice = null!;

    protected override void OnStart() => (_enemy, _board) = (Owner.Require<EnemyCom>(), GetInParents<ParkingBoardCom>());

    protected override void OnLateUpdate()
    {
        var outdoors = Math.Min(DistanceTo(_enemy.GetSpawnBase()), DistanceTo(_enemy.GetTargetHome()));
        figure.Transform.LocalScale = new Vector3(Scalar.Mix(SizeIndoors, 1, Scalar.Unmix(0.25f, 0.85f, outdoors)));
        ShowFrozen(_board is { IsEnemyFrozenBySkill: true });
    }

    // Death switches this script off, and the monster must still be sent flying.
    protected override void OnDisabled() => ShowFrozen(false);

    private void ShowFrozen(bool isFrozen)
    {
        ice.SetActive(isFrozen);
        figure.Speed = isFrozen && figure is { Current.Name: EnemyKind.Walk, Next: null } ? 0 : 1;
    }

    private float DistanceTo(ParkingNodeCom? gate) =>
        gate.IsAlive() ? Vector3.Distance(gate.Transform.Position, Transform.Position) : float.PositiveInfinity;
}
