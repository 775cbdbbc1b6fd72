namespace Velmora;

/// <summary>Spawns visual effects from pools, one for each template and named after it.</summary>
public class EffectManager(AssetManager assetMgr) : IMgr
{
    private const float DefaultDuration = 2;

    private readonly AssetManager _assetMgr = assetMgr;

    private static PoolManager Pools => PoolManager.inst;

    public void Init() { }

    public bool IsInited() => _assetMgr.IsInited();

    public bool CanSkip() => false;

    public void Dispose() => Pools.Dispose();

    public void OnAllFinishedInit() { }

    /// <param name="autoDestroy">Takes the effect back after <paramref name="duration"/> seconds of scaled time.</param>
    public void CreateEffect(
        SceneObject template, Vector3 pos, bool autoDestroy, Action<SceneObject>? callback, float duration = DefaultDuration)
    {
        if (!Pools.HasPool(template.Name))
        {
            Pools.AddPool(template.Name, template);
            template.SetActive(false);
        }
        Spawn(template.Name, pos, autoDestroy, callback, duration);
    }

    /// <summary>Uses the template of that name in the folder Effect.</summary>
    public void CreateEffect(
        string name, Vector3 pos, bool autoDestroy, Action<SceneObject>? callback, float duration = DefaultDuration)
    {
        if (Pools.HasPool(name))
        {
            Spawn(name, pos, autoDestroy, callback, duration);
            return;
        }

        GetEffect(name, template =>
        {
            if (template is null)
                Log.Error($"[EffectManager] There is no effect \"{name}\".");
            else
                CreateEffect(template, pos, autoDestroy, callback, duration);
        });
    }

    public void GetEffect(string name, Action<SceneObject?>? callback) =>
        _assetMgr.LoadFromResourceAsync(eAssetType.Effect, name, callback);

    /// <summary>Takes an effect back. An object without a pool is left alone.</summary>
    public void DestroyEffect(SceneObject effect)
    {
        if (Pools.HasPool(effect.Name))
            Pools.Despawn(effect.Transform);
    }

    private static void Spawn(string pool, Vector3 pos, bool autoDestroy, Action<SceneObject>? callback, float duration)
    {
        var effect = Pools.Spawn(pool);
        effect.Position = pos;
        if (autoDestroy)
            AutoDestroyCom.AutoDestroy(effect.Owner, duration);
        callback?.Invoke(effect.Owner);
    }
}
