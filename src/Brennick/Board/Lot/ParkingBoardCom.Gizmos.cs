namespace Brennick;

// For looking into a jam: the queue that a vehicle stands in, drawn over the board.
public sealed partial class ParkingBoardCom
{
    private const float GizmoRoadRayLength = 0.6f;
    private const float GizmoFreeRayLength = 0.4f;
    private const float GizmoBallRadius = 0.08f;

    private static readonly Vector3 GizmoLift = new(0, 0.2f, 0);
    private static readonly Color GizmoRoad = new(0, 1, 0);
    private static readonly Color GizmoFree = new(0.5f, 0.5f, 0.5f);
    private static readonly Color GizmoQueue = new(1, 235 / 255f, 4 / 255f);
    private static readonly Color GizmoRing = new(1, 0, 0);

    /// <summary>
    /// For this frame: a yellow line from each vehicle to the one it waits for, a red one where that closes a ring, and at
    /// the head of the queue a green stub towards a road or a grey one towards any other cell.
    /// </summary>
    public void DrawForwardChainGizmos(VehicleCom? rootVehicle)
    {
        if (rootVehicle.IsAlive())
            DrawForwardChainGizmosRecursive(rootVehicle, visiting: [], visited: []);
    }

    private void DrawForwardChainGizmosRecursive(VehicleCom current, HashSet<VehicleCom> visiting, HashSet<VehicleCom> visited)
    {
        if (!visited.Add(current))
            return;

        var from = current.Transform.Position + GizmoLift;
        var heading = GetDirectionByDirectionEnum(current.CurrentDirection);
        var ahead = current.OccupiedSlots.Select(slot => GetFrontInfo(current, slot)).ToList();
        var waitsFor = ahead.Select(front => front.Vehicle).OfType<VehicleCom>().Distinct().ToList();
        if (ahead.Exists(front => IsRoadLikeNode(front.Node)))
            DebugLines.Draw(from, from + heading * GizmoRoadRayLength, GizmoRoad);
        else if (waitsFor is [] && ahead.Exists(front => front.Node is not null))
            DebugLines.Draw(from, from + heading * GizmoFreeRayLength, GizmoFree);

        visiting.Add(current);
        foreach (var front in waitsFor)
        {
            var (to, color) = (front.Transform.Position + GizmoLift, visiting.Contains(front) ? GizmoRing : GizmoQueue);
            DebugLines.Draw(from, to, color);
            DebugLines.DrawBall(to, GizmoBallRadius, color);
            DrawForwardChainGizmosRecursive(front, visiting, visited);
        }
        visiting.Remove(current);
    }
}
