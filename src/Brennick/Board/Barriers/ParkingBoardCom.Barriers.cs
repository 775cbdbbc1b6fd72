/*
 * A step between two nodes is barred when its pair of cells is in a table of counted blocks, or
 * else when an active barrier is found across it. The table is filled and emptied in pairs of
 * calls to SetTemporaryBlockedBetweenSlots, and its keys ignore direction. The live test sweeps a
 * sphere along the step, then asks the barriers themselves.
 */
using System.Diagnostics.CodeAnalysis;

namespace Brennick;

// Whether a moving barrier bars a step, by where it stands now and by the seam that it last reported.
public sealed partial class ParkingBoardCom
{
    /// <summary>
    /// Keeps the sweep from shrinking to nothing when the configured radius is zero or negative.
    /// </summary>
    private const float MinBarrierStepCheckRadius = 0.05f;
    private const float BarrierReachTolerance = 0.02f;

    private readonly List<SceneObject> _spawnedMovingBarriers = [];
    /// <summary>
    /// Holds counts above zero and nothing else, so the mere presence of a key means blocked.
    /// </summary>
    private readonly Dictionary<(Int2, Int2), int> _temporaryBlockedEdgeRefCounts = [];
    private readonly List<Hit> _barrierHitsScratch = [];

    /// <summary>
    /// A missing or dead node answers false, which means not blocked rather than unknown.
    /// </summary>
    public bool IsMovingBarrierBlockingStepBetweenNodes(ParkingNodeCom? fromNode, ParkingNodeCom? toNode) =>
        fromNode.IsAlive() && toNode.IsAlive()
        && (IsTemporaryBlockedBetweenNodes(fromNode, toNode) || IsMovingBarrierBlockingOpenSegment(fromNode, toNode));

    /// <summary>
    /// Looks at the active barriers alone; the counted seams play no part here.
    /// </summary>
    public bool IsMovingBarrierBlockingAtWorldPoint(Vector3 worldPoint) =>
        MovingParkingBarrierCom.ActiveInstances.Exists(barrier => barrier.BlocksWorldPoint(worldPoint));

    /// <summary>Counted, so a seam stays blocked until everybody who blocked it has let go.</summary>
    public void SetTemporaryBlockedBetweenSlots(ParkingSlotNodeCom? slotA, ParkingSlotNodeCom? slotB, bool blocked)
    {
        if (!slotA.IsAlive() || !slotB.IsAlive() || slotA == slotB)
            return;

        var key = MakeCanonicalEdgeKey(slotA, slotB);
        // Two blocks give 2, the first release leaves 1, and the second removes the key. A release
        // without a block yields -1 and is dropped, so it cannot cancel a later block.
        var count = _temporaryBlockedEdgeRefCounts.GetValueOrDefault(key) + (blocked ? 1 : -1);
        if (count > 0)
            _temporaryBlockedEdgeRefCounts[key] = count;
        else
            _temporaryBlockedEdgeRefCounts.Remove(key);
    }

    public bool TryGetNearestTwoSlotNodes(
        Vector3 worldPos,
        [NotNullWhen(true)] out ParkingSlotNodeCom? nearestA,
        [NotNullWhen(true)] out ParkingSlotNodeCom? nearestB)
    {
        (nearestA, nearestB) = (null, null);
        var (distanceA, distanceB) = (float.MaxValue, float.MaxValue);
        foreach (var slot in _slots)
        {
            var distance = Vector3.DistanceSquared(slot.Position, worldPos);
            // A new nearest slot pushes the old one into second place. Squared distances 9, 4, 6
            // give 9, then 4 and 9, then 4 and 6.
            if (distance < distanceA)
                (nearestA, distanceA, nearestB, distanceB) = (slot, distance, nearestA, distanceA);
            else if (distance < distanceB)
                (nearestB, distanceB) = (slot, distance);
        }
        // With a single slot the answer is false although nearestA is set.
        return nearestA is not null && nearestB is not null;
    }

    public void DestroySpawnedMovingBarriers()
    {
        _spawnedMovingBarriers.ForEach(Discard);
        _spawnedMovingBarriers.Clear();
    }

    internal static bool SegmentIntersectsColliderBounds(CellStep step, Collider collider) =>
        collider.Bounds.IsHitBy(step.Ray, out var distance) && distance <= step.Length + BarrierReachTolerance;

    /// <summary>
    /// Sorting the two nodes gives A to B and B to A the same key.
    /// </summary>
    private static (Int2, Int2) MakeCanonicalEdgeKey(ParkingNodeCom a, ParkingNodeCom b) =>
        CompareGrid(a, b) <= 0 ? (a.Cell, b.Cell) : (b.Cell, a.Cell);

    private void StartAllMovingBarriers()
    {
        foreach (var barrier in _spawnedMovingBarriers)
            barrier.Get<MovingParkingBarrierCom>()?.ForceStartMove();
    }

    private bool IsTemporaryBlockedBetweenNodes(ParkingNodeCom from, ParkingNodeCom to) =>
        _temporaryBlockedEdgeRefCounts.ContainsKey(MakeCanonicalEdgeKey(from, to));

    /// <summary>A barrier lets a step pass that runs along its own travel.</summary>
    private bool IsMovingBarrierBlockingOpenSegment(ParkingNodeCom from, ParkingNodeCom to)
    {
        var barriers = MovingParkingBarrierCom.ActiveInstances;
        // A step from a node to itself has no direction to sweep along.
        if (barriers is [] || from == to)
            return false;

        var step = CellStep.Between(from, to);
        var radius = Math.Max(movingBarrierStepCheckRadius, MinBarrierStepCheckRadius);
        var layer = LayerSet.Of(movingBarrierLayerName);
        foreach (var hit in Probe.SweepSphere(step.Ray, radius, step.Length, _barrierHitsScratch, layer))
        {
            if (hit.Collider.GetInParents<MovingParkingBarrierCom>() is { } barrier && Crosses(barrier))
                return true;
        }
        // The sweep sees one layer; this second test reaches each active barrier whatever its
        // layer.
        foreach (var barrier in barriers)
        {
            if (barrier.ColliderStillBlocksSegmentBetweenSlots(from, to) && Crosses(barrier))
                return true;
        }
        return false;

        bool Crosses(MovingParkingBarrierCom barrier) => !barrier.IsVehicleStepParallelToBarrierMovement(step.Ray.Direction);
    }
}
