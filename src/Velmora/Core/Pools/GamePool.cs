/*
 * Wraps one named pool of PoolManager around a template that loads in the background. The pool is
 * registered on the first Get, which throws if no such pool exists and the template has not
 * arrived. Instances stay listed here until Dispose, even after Unspawn has returned them.
 */
namespace Velmora;

/// <summary>
/// A pool of one resource template that remembers what it handed out, so that its owner can clear up in one call.
/// </summary>
public class GamePool
{
    private readonly string _name;
    private readonly List<SceneObject> _handedOut = [];
    private SceneObject? _template;

    public GamePool(string name, eAssetType type)
    {
        _name = name;
        Mgr.AssetMgr.LoadFromResourceAsync<SceneObject>(type, name, template =>
        {
            _template = template;
            // Clears the instances of a pool already registered under this name; that pool keeps
            // its own template.
            Pools.Dispose(name);
        });
    }

    private static PoolManager Pools => PoolManager.inst;

    public static void Unspawn(Transform t, string n)
    {
        if (Pools.HasPool(n))
            Pools.Despawn(t);
        else
            Log.Error("Not in pool!");
    }

    public Transform Get(Transform? parent, Vector3 localPosition, Action<Transform>? callback = null)
    {
        if (!Pools.HasPool(_name))
            Pools.AddPool(_name, _template ?? throw new InvalidOperationException($"There is no template \"{_name}\"."));

        var instance = Pools.Spawn(_name);
        // A despawned instance can be spawned again, so it may already be listed.
        if (!_handedOut.Contains(instance.Owner))
            _handedOut.Add(instance.Owner);
        // The parent comes first because the position below is relative to it.
        instance.SetParent(parent);
        (instance.LocalPosition, instance.LocalScale) = (localPosition, Vector3.One);
        callback?.Invoke(instance);
        return instance;
    }

    public virtual void Dispose(bool destroyPool = false)
    {
        for (var i = _handedOut.Count - 1; i >= 0; i--)
            _handedOut[i].Destroy();
        _handedOut.Clear();
        if (destroyPool)
            Pools.Dispose(_name);
    }
}
