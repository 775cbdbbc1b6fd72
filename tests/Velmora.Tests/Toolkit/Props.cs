/*
 * Supplies the toolkit tests with placed objects, waypoint paths, piles and a simple queue member.
 * Waypoints and Pile both build on At, whose coordinates are relative to the parent when one is
 * given. Objects go straight into the live scene, so a test opens its Stage before calling these
 * helpers.
 */
namespace Velmora.Tests;

/// <summary>Live objects for the toolkit's tests.</summary>
internal static class Props
{
    public static SceneObject At(float x, float y, float z, Transform? parent = null)
    {
        var item = SceneObject.Create("Prop", parent);
        item.Transform.LocalPosition = new Vector3(x, y, z);
        return item;
    }

    /// <summary>An object whose children stand at points of the ground, given as (x, z).</summary>
    public static Transform Waypoints(params (float X, float Z)[] points)
    {
        var root = SceneObject.Create("Path").Transform;
        foreach (var (x, z) in points)
            At(x, 0, z, root);
        return root;
    }

    /// <summary>
    /// The order of the points is the order of the children, which tests can rely on as the order
    /// of places.
    /// </summary>
    public static List<Transform> Places(params (float X, float Z)[] points) => [.. Waypoints(points).GetChilds()];

    /// <summary>A column of slots, the lowest one unit above its object.</summary>
    public static PileCom Pile(SceneObject owner, int slots) =>
        owner.Add(
            new PileCom { pilePosList = [.. Enumerable.Range(1, slots).Select(y => At(0, y, 0, owner.Transform).Transform)] });

    /// <summary>
    /// Goods beyond the number of slots find no room, so callers keep the count within it.
    /// </summary>
    public static PileCom Filled(this PileCom pile, int goods)
    {
        for (var i = 0; i < goods; i++)
            pile.AddGo(At(0, 0, 0), immediate: true);
        return pile;
    }

    public static void AssertNear(Vector3 expected, Vector3 actual, float within = 0.01f) =>
        Assert.True(Vector3.Distance(expected, actual) <= within, $"Expected {expected}, but it was {actual}.");
}

/// <summary>Walks a queue in straight lines.</summary>
internal sealed class Walker : Component, IQueueable
{
    public QueueCom? currentQueue { get; set; }
    public bool IsIdle { get; private set; }
    public bool WasServed { get; private set; }

    public void MoveTo(Vector3 p, Action cb)
    {
        IsIdle = false;
        // An earlier move is stopped first, so that two tweens never pull the walker to different
        // targets. Every move takes 0.3 s, however long the way.
        Tweens.Kill(Transform);
        Transform.MoveTo(p, 0.3f).OnComplete(cb);
    }

    public void Idle() => IsIdle = true;

    public Vector3 GetPos() => Transform.Position;

    public void SetPos(Vector3 p) => Transform.Position = p;

    public void SetRot(Vector3 r) => Transform.Angles = r;

    /// <summary>
    /// The walker moves by tween alone and has no agent to switch.
    /// </summary>
    public void SetAgentEnable(bool enable) { }

    public void OnExitQueue(QueueCom q) => WasServed = true;
}
