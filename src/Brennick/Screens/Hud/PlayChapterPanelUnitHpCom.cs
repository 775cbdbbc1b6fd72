/*
 * Reads its unit's hit points every frame instead of listening for damage. Bind sets the target
 * and draws the first values, and each late update then either redraws the bar or destroys it. The
 * end of a round only raises a flag, which the next late update acts on.
 */
namespace Brennick;

/// <summary>The hit points of a wounded vehicle or enemy. It goes when the unit dies or the round ends.</summary>
public class PlayChapterPanelUnitHpCom : FloatUICom
{
    public UiProgressBarCom? hpProgressBar;

    private readonly Vector3 _lockOffset = new(0, 1.5f, 0);
    /// <summary>
    /// The bound unit, held again below under its own type because each kind has its own dying
    /// flag. At most one of those two is set.
    /// </summary>
    private ParkingBoardActorCom? _targetActor;
    private VehicleCom? _targetVehicle;
    private EnemyCom? _targetEnemy;
    private bool _endedByRoundResult;

    /// <summary>
    /// A missing or destroyed unit yields null, and null &gt; 0 is false. A dying unit no longer
    /// counts, even with hit points left.
    /// </summary>
    private bool IsUnitStanding =>
        _targetActor.OrNull()?.GetCurrentHp() > 0
        && _targetVehicle is not { isDying: true } && _targetEnemy is not { IsDying: true };

    public void SetToVehicle(VehicleCom? vehicle) => Bind(vehicle);

    public void SetToEnemy(EnemyCom? enemy) => Bind(enemy);

    protected override void OnEnabled()
    {
        EventManager.AddListener<ParkingGameWinEvent>(OnRoundEnded);
        EventManager.AddListener<ParkingGameOverEvent>(OnRoundEnded);
    }

    protected override void OnDisabled()
    {
        EventManager.RemoveListener<ParkingGameWinEvent>(OnRoundEnded);
        EventManager.RemoveListener<ParkingGameOverEvent>(OnRoundEnded);
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (_endedByRoundResult || !IsUnitStanding)
            Owner.Destroy();
        else
            RefreshBar(_targetActor!);
    }

    /// <summary>
    /// Binding null leaves no standing unit, so the next late update removes the bar.
    /// </summary>
    private void Bind(ParkingBoardActorCom? actor)
    {
        (_targetActor, _targetVehicle, _targetEnemy, _endedByRoundResult) = (actor, actor as VehicleCom, actor as EnemyCom, false);
        if (actor is null)
            return;

        SetTarget(actor.Transform, _lockOffset);
        RefreshBar(actor);
    }

    private void RefreshBar(ParkingBoardActorCom actor) =>
        hpProgressBar?.SetProgress(actor.GetCurrentHp().ShareOf(actor.GetMaxHp()), EProgressBarAnimType.Immediately, numStr: "");

    private void OnRoundEnded(BaseEvent? _) => _endedByRoundResult = true;
}
