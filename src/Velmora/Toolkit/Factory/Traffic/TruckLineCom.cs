namespace Velmora;

/// <summary>
/// Sends trucks along a chain of paths, a new one whenever there is room at the start. A truck that closes up on the one
/// ahead waits until the gap has opened again.
/// </summary>
public class TruckLineCom : Script
{
    /// <summary>In driving order. The waypoints are read once, at the start.</summary>
    public List<TruckPath> truckPaths = [];

    /// <summary>Oldest first.</summary>
    [RunState] public readonly List<SceneObject> Trucks = [];

    public SceneObject? truckPrefab;

    /// <summary>The least horizontal distance between two trucks; above zero.</summary>
    public float truckGapDistance = 1;

    public float truckSpeed = 5;
    public bool isRunning = true;

    /// <summary>Destroys the oldest truck whenever one reaches the end of the last path.</summary>
    public bool destroyWhenFinished;

    private readonly Dictionary<Transform, Vector3[]> _pathPosDic = [];

    /// <summary>The move of each truck that is on a path or on its way to one.</summary>
    private readonly Dictionary<SceneObject, Tween> _truckTweenDic = [];

    public event OnTruckFinishPathEvent? OnTruckFinishPath;

    public static Vector3[] GetPathPointsFromRoot(Transform root) => root.GetPathFromRoot();

    /// <summary>The angles of a waypoint; zero when there is no such.</summary>
    public Vector3 GetRotInPathRootByIndex(Transform root, int index) =>
        index >= 0 && index < root.Children.Length ? root.Children[index].Angles : Vector3.Zero;

    public float GetPathCostSec(Vector3[] path) => path.GetTotalLength() / truckSpeed;

    public void SetRunning(bool running)
    {
        isRunning = running;
        foreach (var move in _truckTweenDic.Values)
            SetPlaying(move, running);
    }

    /// <summary>The trucks stay where they are for good; <see cref="SetRunning"/> only holds them.</summary>
    public void StopAllTruck()
    {
        foreach (var move in _truckTweenDic.Values)
            move.Kill();
    }

    /// <summary>Takes the oldest truck, if there is one, out of the line.</summary>
    public SceneObject? DequeueTruck()
    {
        if (Trucks is not [var oldest, ..])
            return null;

        Forget(oldest);
        return oldest;
    }

    public void CheckAndCreateTruck()
    {
        if (truckPrefab is null || truckPaths is not [{ pathRoot: { } root } first, ..])
            return;
        if (WaypointsOf(0) is not [var start, ..] waypoints || (Trucks is [.., var newest] && IsTooClose(newest, start)))
            return;

        var truck = truckPrefab.Clone(start, Quaternion.FromAngles(GetRotInPathRootByIndex(root, 0)));
        truck.SetActive(true);
        Trucks.Add(truck);
        RunTruck(truck, waypoints, first.isTurningAround);
    }

    /// <summary>Sends a truck to the start of a path and along it, provided the line is running.</summary>
    public void RunTruck(SceneObject truck, int pathIndex, bool isTurningAround)
    {
        if (isRunning)
            ApproachPath(truck, pathIndex, isTurningAround);
    }

    protected override void OnStart()
    {
        _pathPosDic.Clear();
        foreach (var root in truckPaths.Select(path => path.pathRoot).OfType<Transform>())
            _pathPosDic[root] = GetPathPointsFromRoot(root);
    }

    protected override void OnUpdate()
    {
        if (!isRunning)
            return;

        ForgetDestroyedTrucks();
        CheckAndCreateTruck();
        CheckAllTrucksDistance();
    }

    private static void SetPlaying(Tween move, bool isPlaying) => _ = isPlaying ? move.Play() : move.Pause();

    private Vector3[] WaypointsOf(int pathIndex) =>
        truckPaths.ElementAtOrDefault(pathIndex)?.pathRoot is { } root ? _pathPosDic.GetValueOrDefault(root, []) : [];

    /// <summary>Of the path that owns this very array; -1 once it has been taken out of the list.</summary>
    private int GetPathIndex(Vector3[] waypoints) =>
        truckPaths.FindIndex(path => path.pathRoot is { } root && _pathPosDic.GetValueOrDefault(root) == waypoints);

    private bool IsTooClose(SceneObject truck, Vector3 point) => truck.Transform.Position.DistanceXZ(point) < truckGapDistance;

    private void CheckAllTrucksDistance()
    {
        for (var i = 0; i < Trucks.Count; i++)
        {
            if (_truckTweenDic.TryGetValue(Trucks[i], out var move))
                SetPlaying(move, i == 0 || !IsTooClose(Trucks[i], Trucks[i - 1].Transform.Position));
        }
    }

    // The place where one vanished would block the line.
    private void ForgetDestroyedTrucks()
    {
        while (Trucks.Find(static truck => truck.IsDestroyed) is { } gone)
            Forget(gone);
    }

    private void Forget(SceneObject truck)
    {
        Trucks.Remove(truck);
        _truckTweenDic.Remove(truck);
    }

    private void ApproachPath(SceneObject truck, int pathIndex, bool isTurningAround)
    {
        if (WaypointsOf(pathIndex) is not [var start, ..] waypoints)
            return;

        var approach = Record(truck, truck.Transform.DriveTo(start, truckSpeed));
        approach.OnComplete(() => RunTruck(truck, waypoints, isTurningAround));
    }

    private void RunTruck(SceneObject truck, Vector3[] waypoints, bool isTurningAround)
    {
        var move = Record(truck, truck.Transform.DriveAlong(waypoints, GetPathCostSec(waypoints)));
        move.OnComplete(() => OnTruckFinishedPath(truck, GetPathIndex(waypoints)));
        if (isTurningAround)
            move.OnUpdate(() => truck.Transform.Spin(Vector3.Up, 180));
    }

    // A move that falls due while the line stands waits with the rest: dropping it would strand the truck.
    private Tween Record(SceneObject truck, Tween move)
    {
        _truckTweenDic.GetValueOrDefault(truck)?.Kill();
        _truckTweenDic[truck] = move;
        SetPlaying(move, isRunning);
        return move;
    }

    private void OnTruckFinishedPath(SceneObject truck, int pathIndex)
    {
        _truckTweenDic.Remove(truck);
        OnTruckFinishPath?.Invoke(truck, pathIndex);
        if (pathIndex < 0)
            return;

        var next = pathIndex + 1;
        if (next < truckPaths.Count && truckPaths[pathIndex].autoGoNextPath)
            ApproachPath(truck, next, truckPaths[next].isTurningAround);
        if (next != truckPaths.Count || !destroyWhenFinished)
            return;

        Log.Error("Destroy!!");
        DequeueTruck()?.Destroy();
    }
}
