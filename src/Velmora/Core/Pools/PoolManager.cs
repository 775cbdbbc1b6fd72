namespace Velmora;

/// <summary>The named pools. An instance finds its way back by its object's name, so it must not be renamed.</summary>
public sealed class PoolManager : Singleton<PoolManager>
{
    private readonly List<SceneObjectPool> pools = [];

    /// <param name="max">The most instances that the pool keeps, in use or not.</param>
    public void AddPool(string name, SceneObject template, int max = SceneObjectPool.Unbounded)
    {
        if (HasPool(name))
            Log.Error("Pool with same name!");
        else
            pools.Add(new SceneObjectPool(name, template, max));
    }

    public bool HasPool(string name) => Find(name) is not null;

    public SceneObjectPool GetPool(string name) => Find(name) ?? throw new InvalidOperationException("No pool found!");

    public Transform Spawn(string name) => (Find(name) ?? throw new InvalidOperationException("You Must AddPool First!")).Spawn();

    public void Despawn(Transform t) => GetPool(t.Name).Despawn(t);

    public bool HasSpawned(Transform t) => Find(t.Name)?.HasSpawned(t) ?? false;

    /// <summary>Destroys the instances of every pool; the pools stay registered.</summary>
    public void Dispose() => pools.ForEach(pool => pool.Dispose());

    public void Dispose(string name) => Find(name)?.Dispose();

    private SceneObjectPool? Find(string name)
    {
        foreach (var pool in pools)
        {
            if (pool.GetName() == name)
                return pool;
        }
        return null;
    }
}
