namespace Velmora;

/// <summary>
/// Shuttles goods from its own pile to another. From <see cref="RunPath"/> on it drives the fetch route, the unload route if
/// it cannot deliver there, unloads, waits and starts over. Loading it is somebody else's job.
/// </summary>
public class ForkliftCom : Component
{
    private const float WaitSeconds = 0.5f;

    /// <summary>The waypoints of a route. Their positions are read once, when the forklift is created.</summary>
    public List<Transform> goGetProductPathList = [], backUnloadProductPathList = [];

    public PileCom? pile;

    /// <summary>Without one, unloaded goods are destroyed.</summary>
    public PileCom? targetPile;

    /// <summary>Above zero.</summary>
    public float speed = 1;

    /// <summary>The seconds between two unloaded goods.</summary>
    public float pileAnimSec = 0.05f;

    private Vector3[] goPath = [];
    private Vector3[] backPath = [];

    private bool HasLoad => pile?.IsEmpty() == false;

    /// <summary>Starts the cycle over from where the forklift stands.</summary>
    public void RunPath() => Drive(goPath, GetPathSpendSec(goGetProductPathList), () =>
    {
        if (HasLoad && targetPile.IsAlive() && !targetPile.IsFull())
            Unload();
        else
            MoveToUnload();
    });

    public void MoveToUnload()
    {
        if (backPath.Length == 0)
            Unload();
        else
            Drive(backPath, GetPathSpendSec(backUnloadProductPathList), Unload);
    }

    public virtual void Unload()
    {
        if (!CanUnload())
        {
            this.After(WaitSeconds, Unload);
            return;
        }

        var unloaded = 0;
        while (HasLoad)
            RemoveToTargetPile(pileAnimSec * ++unloaded);
        this.After(pileAnimSec * unloaded + WaitSeconds, RunPath);
    }

    /// <summary>While this answers false, the forklift waits and asks again.</summary>
    public virtual bool CanUnload() => true;

    /// <summary>Holds the current move, but not the waits of unloading.</summary>
    public void Pause() => Tweens.Pause(Transform);

    public void ContinueRun() => Tweens.Play(Transform);

    protected override void OnCreated() =>
        (goPath, backPath) = (PositionsOf(goGetProductPathList), PositionsOf(backUnloadProductPathList));

    protected float GetPathSpendSec(List<Transform> path) => PositionsOf(path).GetTotalLength() / speed;

    private static Vector3[] PositionsOf(List<Transform> waypoints) => [.. waypoints.Select(waypoint => waypoint.Position)];

    private void Drive(Vector3[] route, float seconds, Action onArrival)
    {
        if (route.Length == 0)
            return;

        Tweens.Kill(Transform);
        Transform.DriveTo(route[0], speed).OnComplete(() => Transform.DriveAlong(route, seconds).OnComplete(onArrival));
    }

    private void RemoveToTargetPile(float delay) =>
        pile?.RemoveLastOne(go => go?.After(delay, () => Deliver(go)), immediate: true);

    private void Deliver(SceneObject go)
    {
        if (targetPile.IsAlive())
            targetPile.AddGo(go);
        else
            go.Destroy();
    }
}
