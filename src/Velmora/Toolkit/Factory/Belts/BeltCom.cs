namespace Velmora;

/// <summary>A conveyor belt: at intervals it makes an item at the start of its path and carries it to the end.</summary>
public class BeltCom : Script
{
    /// <summary>Its children are the points of the path. They are read once, for the first item.</summary>
    public Transform? pathRoot;

    public SceneObject? prefab;
    public bool isWorking;
    public float createGap = 1;
    public bool followPathRot;
    public bool randomRot;

    /// <summary>In degrees to either side.</summary>
    public float randomRotRange = 15;

    public float speed = 1;
    public bool destroyWhenFinishPath;

    /// <summary>Told each new item before it starts to move.</summary>
    public Action<SceneObject>? onCreateGoCb;

    /// <summary>Told each item at the end of the path, where it ceases to be the belt's.</summary>
    public Action<SceneObject>? onArriveGoCb;

    /// <summary>Scrolls the belt's surface, and stops with the belt.</summary>
    public UVAnimCom? uiAnim;

    /// <summary>The items on their way.</summary>
    protected readonly List<SceneObject> createdGos = [];

    protected Vector3[] pathVectors = [];
    protected float pathSec = 1;

    private float _lastCreateFishTime;

    public virtual SceneObject? GetPrefab() => prefab;

    public void SetWorking(bool working) => isWorking = working;

    public bool IsWorking() => isWorking;

    /// <summary>Makes one item now, whether or not the belt is working.</summary>
    public void ManualCreate()
    {
        RefreshPathAndSpeed();
        CreatePrefab(pathVectors);
    }

    /// <summary>The items stay where they are for good; <see cref="DoPause"/> only holds them.</summary>
    public void Stop()
    {
        isWorking = false;
        uiAnim?.Stop();
        ForEachItem(Tweens.Kill);
    }

    public void DoPause() => ForEachItem(Tweens.Pause);

    public void DoPlay() => ForEachItem(Tweens.Play);

    public void DestroyGo(SceneObject go)
    {
        createdGos.Remove(go);
        go.Destroy();
    }

    public Vector3 GetItemLeaveSpeed()
    {
        RefreshPathAndSpeed();
        return pathVectors is [.., var before, var last] ? (last - before).Normalized * speed : Vector3.Zero;
    }

    protected override void OnUpdate()
    {
        if (!isWorking || Time.Now - _lastCreateFishTime < createGap)
            return;

        _lastCreateFishTime = Time.Now;
        ManualCreate();
    }

    protected void RefreshPathAndSpeed()
    {
        if (pathVectors.Length > 0 || pathRoot is null)
            return;

        pathVectors = pathRoot.GetPathFromRoot();
        pathSec = pathVectors.GetTotalLength() / speed;
    }

    protected void CreatePrefab(Vector3[] runPath)
    {
        // An item that something else destroyed on the way never arrives.
        createdGos.RemoveAll(static go => go.IsDestroyed);
        if (runPath.Length > 0 && GetPrefab() is { } template)
            OnCreatePrefab(template.Clone(), runPath);
    }

    protected virtual void OnCreatePrefab(SceneObject go, Vector3[] beltPath)
    {
        go.Transform.Position = beltPath[0];
        if (randomRot)
            go.Transform.Angles = Vector3.Up * Chance.Range(0, randomRotRange) * RandomUtils.GetRandomSign();
        onCreateGoCb?.Invoke(go);

        go.Transform.MoveAlong(beltPath, pathSec, looksAhead: followPathRot).Eased(Ease.Linear).OnComplete(() => Arrive(go));
        createdGos.Add(go);
    }

    protected virtual void OnFinishGoMove(SceneObject go) { }

    private void Arrive(SceneObject go)
    {
        createdGos.Remove(go);
        OnFinishGoMove(go);
        onArriveGoCb?.Invoke(go);
        if (destroyWhenFinishPath)
            go.Destroy();
    }

    private void ForEachItem(Action<Transform> action)
    {
        foreach (var go in createdGos.ToArray())
            action(go.Transform);
    }
}
