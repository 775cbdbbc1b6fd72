namespace Velmora;

// Every walk includes inactive objects.
public static partial class EngineExtension
{
    public static T GetMissingComponent<T>(this SceneObject g) where T : Component, new() => g.GetOrAdd<T>();

    /// <summary>Looks on the object itself first.</summary>
    public static T? GetComFromParent<T>(this SceneObject go) where T : class => go.GetInParents<T>();

    /// <summary>Looks only above the object.</summary>
    public static T? GetParentComponent<T>(this Transform t) where T : class => t.Parent?.GetInParents<T>();

    /// <summary>Makes an empty child at the object's origin.</summary>
    public static SceneObject CreateObject(this SceneObject go, string name) => SceneObject.Create(name, go.Transform);

    public static void DeleteAllChildren(this Transform t)
    {
        for (var i = t.Children.Length - 1; i >= 0; i--)
            t.Children[i].Owner.Destroy();
    }

    public static void SetAllLayer(this SceneObject go, int layer) => go.IterateObject(each => each.Layer = layer);

    /// <summary>
    /// Visits the object and its descendants level by level. What a visitor does to children does not alter the walk.
    /// </summary>
    public static void IterateObject(this SceneObject go, Action<SceneObject>? handle) => WalkByLevel(go, handle, onQueued: null);

    /// <summary>The same walk, logged, with each object's path below <paramref name="go"/>.</summary>
    public static void IterateObject(this SceneObject go, Action<SceneObject, string>? handle) =>
        WalkByLevel(go, each => handle?.Invoke(each, GetPath(go, each)), child => Log.Info(child.Name));

    /// <summary>
    /// The path from just below <paramref name="root"/>, or from the top when <paramref name="start"/> is not below it.
    /// </summary>
    public static string GetPath(this SceneObject root, SceneObject start)
    {
        if (start == root)
            return "";

        var path = start.Name;
        for (var above = start.Transform.Parent; above is not null && above != root.Transform; above = above.Parent)
        {
            Log.Info($"{above.Name}=={root.Name}");
            path = $"{above.Name}/{path}";
        }
        return path;
    }

    /// <summary>The path from the top of the hierarchy down; empty for a missing transform.</summary>
    public static string GetPathToRoot(this Transform? tra)
    {
        if (tra.IsAlive())
            return tra.Owner.ToString();

        Log.Info("对象为空");
        return "";
    }

    /// <summary>The way marked out by the direct children: their world positions, in order.</summary>
    public static Vector3[] GetPathFromRoot(this Transform root) => Array.ConvertAll(root.GetChilds(), child => child.Position);

    private static void WalkByLevel(SceneObject root, Action<SceneObject>? visit, Action<Transform>? onQueued)
    {
        var waiting = new Queue<SceneObject>([root]);
        while (waiting.TryDequeue(out var next))
        {
            foreach (var child in next.Transform.Children)
            {
                waiting.Enqueue(child.Owner);
                onQueued?.Invoke(child);
            }
            visit?.Invoke(next);
        }
    }
}
