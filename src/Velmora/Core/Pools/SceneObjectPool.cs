namespace Velmora;

/// <summary>
/// The instances of one template, all named like the pool. They hear "OnPoolSpawn" when handed out and "OnPoolUnSpawn"
/// when taken back. A pool at its bound reuses the instance that has been out the longest.
/// </summary>
public sealed class SceneObjectPool(string name, SceneObject template, int max)
{
    public const int Unbounded = -1;

    private readonly string _name = name;
    private readonly int _max = max;
    private readonly List<Transform> _cachedObjects = [];
    private readonly List<Transform> _usingObjects = [];
    private readonly List<Transform> _spawnedObjects = [];

    public string GetName() => _name;

    public bool HasSpawned(Transform t) => _spawnedObjects.Contains(t);

    public Transform Spawn()
    {
        var instance = TakeCached() ?? Recycle() ?? Create();
        _usingObjects.Add(instance);
        instance.Owner.SetActive(true);
        instance.Owner.Send("OnPoolSpawn");
        return instance;
    }

    public void Despawn(Transform t)
    {
        if (_usingObjects.Remove(t))
        {
            _cachedObjects.Add(t);
            // Also to one already switched off, which is how its timer sends it back.
            t.Owner.Send("OnPoolUnSpawn", includeInactive: true);
        }
        else if (!_cachedObjects.Contains(t))
        {
            Log.Error("No found in pool!");
            return;
        }
        t.Owner.SetActive(false);
    }

    /// <summary>Destroys every instance. The pool can still spawn new ones.</summary>
    public void Dispose()
    {
        for (var i = _spawnedObjects.Count - 1; i >= 0; i--)
            _spawnedObjects[i].Owner.Destroy();
        _spawnedObjects.Clear();
        _cachedObjects.Clear();
        _usingObjects.Clear();
    }

    private Transform? TakeCached()
    {
        while (_cachedObjects.Count > 0)
        {
            if (TryTakeOldest(_cachedObjects, out var instance))
                return instance;
        }
        return null;
    }

    private Transform? Recycle()
    {
        if (_max == Unbounded || _usingObjects.Count < Math.Max(_max, 1) || !TryTakeOldest(_usingObjects, out var instance))
            return null;

        // Deactivating would set off the timer of its previous use.
        AutoDestroyCom.Disarm(instance.Owner);
        instance.Owner.SetActive(false);
        return instance;
    }

    private Transform Create()
    {
        var instance = template.CloneAsTemplate();
        instance.Name = _name;
        _spawnedObjects.Add(instance.Transform);
        return instance.Place().Transform;
    }

    /// <summary>Removes the first entry, and answers whether it is still fit for use.</summary>
    private static bool TryTakeOldest(List<Transform> instances, out Transform instance)
    {
        instance = instances[0];
        instances.RemoveAt(0);
        return instance.Owner is { IsDestroyed: false, IsDoomed: false };
    }
}
