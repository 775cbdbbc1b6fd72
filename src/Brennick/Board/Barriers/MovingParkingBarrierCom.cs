/*
 * Moves a barrier back and forth with a tween and tells the board which seam between two slots it
 * bars. ConfigureTravel sets the path, OnEnabled starts the tween, OnUpdate probes at intervals
 * for the two nearest slots, and OnLateUpdate turns the barrier along its last movement. It holds
 * at most one pair of slots blocked, and gives that pair up before taking another and when
 * disabled. The point and segment tests instead read the collider at the moment of the call.
 */
namespace Brennick;

/// <summary>Slides to and fro along a seam between slots, whatever the time scale, and bars the steps across it.</summary>
public sealed class MovingParkingBarrierCom : Script
{
    private const string EnemyLayerName = "Enemy";
    /// <summary>
    /// The floor for both the one-way time and the wait between probes, whatever the fields say.
    /// </summary>
    private const float MinSeconds = 0.05f;
    private const float MinTravel = 0.001f;

    /// <summary>The travel one way, in the parent's space.</summary>
    public Vector3 localEndOffset = new(0, 0, 3);

    public float oneWayDuration = 2;
    public Ease ease = Ease.Linear;
    public float blockCheckRadius = 0.35f;

    /// <summary>A step that is this close to the line of travel passes the barrier.</summary>
    public float parallelPassCosineThreshold = 0.85f;

    public float nearestSlotsProbeInterval = 0.2f;

    private Tween? _moveTween;
    /// <summary>
    /// Recorded at the first start or by ConfigureTravel. Restarts go back to it, so being stopped
    /// midway does not shift the path.
    /// </summary>
    private Vector3? _localStart;
    private Vector3? _prevLocalPos;
    private Collider? _col;
    private ParkingBoardCom? _board;
    private ParkingSlotNodeCom? _blockedSlotA;
    private ParkingSlotNodeCom? _blockedSlotB;
    private float _nextProbeTime;

    /// <summary>The running barriers, in the order they were enabled.</summary>
    public static List<MovingParkingBarrierCom> ActiveInstances => World.State<Active>().Value;

    public static void RegisterIgnoreWithEnemyLayer(int barrierLayerIndex)
    {
        if (barrierLayerIndex >= 0 && Layers.IndexOf(EnemyLayerName) is >= 0 and var enemyLayer)
            Probe.IgnoreContacts(barrierLayerIndex, enemyLayer);
    }

    /// <summary>The travel starts where the barrier now stands.</summary>
    public void ConfigureTravel(Vector3 localOffset, float? oneWaySeconds = null)
    {
        (_localStart, localEndOffset) = (Transform.LocalPosition, localOffset);
        oneWayDuration = Math.Max(oneWaySeconds ?? oneWayDuration, MinSeconds);
        FaceAlong(localOffset);
        ForceStartMove();
    }

    /// <summary>
    /// Does nothing while the barrier is not running; OnEnabled starts the tween later, so a
    /// spawner can configure first and switch on last.
    /// </summary>
    public void ForceStartMove()
    {
        if (IsRunning)
            RestartTween();
    }

    public bool IsVehicleStepParallelToBarrierMovement(Vector3 vehicleStepDirWorldXZ)
    {
        // Turned by the parent and not by the barrier, whose own rotation follows its movement.
        var travel = Transform.Parent?.ToWorldDirection(localEndOffset) ?? localEndOffset;
        // A step along the travel gives 1 or -1, one across it 0, and the absolute value treats
        // both ways alike. At 0.85 a step up to about 32 degrees off still passes.
        var cosine = Vector3.Dot(travel.Flat.Normalized, vehicleStepDirWorldXZ.Flat.Normalized);
        return Math.Abs(cosine) >= parallelPassCosineThreshold;
    }

    public bool BlocksWorldPoint(Vector3 worldPoint) =>
        IsRunning && _col is { IsRunning: true } && _col.Bounds.Grown(blockCheckRadius).Contains(worldPoint);

    /// <summary>Whether the barrier is, right now, in the way from the middle of one cell to the middle of another.</summary>
    internal bool ColliderStillBlocksSegmentBetweenSlots(ParkingNodeCom from, ParkingNodeCom to) =>
        SegmentIntersectsColliderBoundsOpen(CellStep.Between(from, to), _col);

    protected override void OnCreated()
    {
        // Without a collider the barrier still slides, but both blocking tests answer false.
        _col = Get<Collider>();
        if (_col is null)
            Log.Warning($"[MovingParkingBarrierCom] {Name} 需要 Collider 才能参与阻挡与触发。");

        var body = Owner.GetOrAdd<Body>();
        (body.IsKinematic, body.HasGravity, body.IsRotationFrozen) = (true, false, true);
    }

    protected override void OnEnabled()
    {
        ActiveInstances.Add(this);
        (_prevLocalPos, _nextProbeTime) = (null, 0);
        // This may jump back to the start; the cleared previous position keeps OnLateUpdate from
        // facing along that jump.
        RestartTween();
    }

    protected override void OnDisabled()
    {
        ReleaseCurrentBlockedSlots();
        KillTweensOnHierarchy();
        ActiveInstances.Remove(this);
    }

    protected override void OnUpdate()
    {
        // Until a board is found among the parents, no seam is blocked and a stopped tween is not
        // revived.
        if ((_board ??= GetInParents<ParkingBoardCom>()) is not { } board)
            return;

        if (_moveTween is not { IsPlaying: true })
            RestartTween();
        if (Time.Now < _nextProbeTime)
            return;

        _nextProbeTime = Time.Now + Math.Max(nearestSlotsProbeInterval, MinSeconds);
        RefreshNearestBlockedSlots(board);
    }

    protected override void OnLateUpdate()
    {
        if (_prevLocalPos is { } previous)
            FaceAlong(Transform.LocalPosition - previous);
        _prevLocalPos = Transform.LocalPosition;
    }

    private static bool AreAdjacent(ParkingSlotNodeCom a, ParkingSlotNodeCom b) => Int2.StepsBetween(a.Cell, b.Cell) == 1;

    private static bool SegmentIntersectsColliderBoundsOpen(CellStep step, Collider? collider) =>
        collider is { IsRunning: true } && ParkingBoardCom.SegmentIntersectsColliderBounds(step, collider);

    private void KillTweensOnHierarchy() => Tweens.KillWithin(Transform);

    /// <summary>Always from the start, so that the barrier keeps to the cells that were cleared for it.</summary>
    private void RestartTween()
    {
        _moveTween?.Kill();
        if (localEndOffset.Flat.Length() < MinTravel)
        {
            Log.Warning($"[MovingParkingBarrierCom] {Name} 的 localEndOffset 过小，障碍将不会移动。");
            return;
        }

        // Read from the right: the first run records where the barrier stands, and later ones put
        // it back there before the tween begins.
        var start = Transform.LocalPosition = _localStart ??= Transform.LocalPosition;
        _moveTween = Transform.MoveLocallyTo(start + localEndOffset, Math.Max(oneWayDuration, MinSeconds))
            .Eased(ease).Unscaled().Looped(yoyo: true);
    }

    private void FaceAlong(Vector3 localDirection)
    {
        if (localDirection.Flat.Normalized != Vector3.Zero)
            Transform.LocalRotation = Quaternion.LookingAlong(localDirection.Flat);
    }

    private void RefreshNearestBlockedSlots(ParkingBoardCom board)
    {
        // The old pair goes free even if no new one follows. The nearest two slots need not be
        // neighbours, and the barrier may be clear of the line between them; then nothing is
        // blocked until a later probe.
        ReleaseCurrentBlockedSlots();
        if (!board.TryGetNearestTwoSlotNodes(Transform.Position, out var a, out var b)
            || !AreAdjacent(a, b) || !ColliderStillBlocksSegmentBetweenSlots(a, b))
            return;

        board.SetTemporaryBlockedBetweenSlots(a, b, blocked: true);
        (_blockedSlotA, _blockedSlotB) = (a, b);
    }

    private void ReleaseCurrentBlockedSlots()
    {
        _board.OrNull()?.SetTemporaryBlockedBetweenSlots(_blockedSlotA, _blockedSlotB, blocked: false);
        (_blockedSlotA, _blockedSlotB) = (null, null);
    }

    private sealed class Active : WorldSlot<List<MovingParkingBarrierCom>>;
}
