/*
 * Creates and takes back pooled scene objects. A template from a scene is copied under a hidden
 * root and pooled under a prefixed name, while a resource is pooled under its own name; both then
 * go through Spawn, which sets the parent and position and sends the spawn messages.
 * DestroyPoolGameObject finds the pool by the object's name, so an instance must keep its name
 * while it is in use.
 */
namespace Velmora;

// Pooled instances are told of their comings and goings by the four messages below.
public partial class AssetManager
{
    public const string BeforeSpawnFunction = "BeforeSpawn";
    public const string AfterSpawnFunction = "AfterSpawn";
    public const string BeforeDespawnFunction = "BeforeDespawn";
    public const string AfterDespawnFunction = "AfterDespawn";

    private static PoolManager Pools => PoolManager.inst;

    /// <summary>Pools a private copy of the template, so the template itself may go with its scene.</summary>
    public SceneObject InstantiatePoolGameObject(SceneObject template, Vector3 pos, Transform? parent = null)
    {
        // The prefix keeps scene templates apart from resources of the same name: "Tree" is pooled
        // as "null/Tree". Templates that share a name share the pool made from the first one.
        var pool = $"null/{template.Name}";
        if (!Pools.HasPool(pool))
            Pools.AddPool(pool, KeepCopy(template, pool));
        return Spawn(pool, pos, parent);
    }

    public SceneObject? InstantiatePoolGameObjectFromResource(
        eAssetType assetType, string name, Vector3 pos, Transform? parent = null)
    {
        // Runs on each call, so a name that does not load under this kind is refused even if its
        // pool exists.
        if (!IsExsitInResources<SceneObject>(assetType, name))
            return Refuse("prefab is not exist!");

        // The key leaves out the kind, so the first kind loaded under a name supplies the template
        // for later calls.
        if (!Pools.HasPool(name))
        {
            if (LoadFromResource(assetType, name) is not SceneObject template)
                return Refuse("prefab is null!");
            Pools.AddPool(name, template);
        }
        return Spawn(name, pos, parent);

        SceneObject? Refuse(string reason)
        {
            Log.Error($"AssetManager.InstantiatePoolGameObjectFromResource() => {reason} assetType:{assetType} name:{name}");
            return null;
        }
    }

    public void DestroyPoolGameObject(SceneObject obj)
    {
        obj.Send(BeforeDespawnFunction);
        if (Pools.HasPool(obj.Name))
        {
            Pools.Despawn(obj.Transform);
            obj.Transform.SetParent(null);
        }
        else
        {
            Log.Error($"AssetManager.DestroyPoolGameObject() => prefab is not exist! assetType:{obj.Name}");
            obj.Destroy();
        }
        // Inactive objects are included because the object may have been switched off on its way
        // back to the pool.
        obj.Send(AfterDespawnFunction, includeInactive: true);
    }

    private static SceneObject KeepCopy(SceneObject template, string name)
    {
        // The original's world scale becomes the copy's local scale, so size inherited from
        // parents is kept: a local scale of 1 under a parent of 2 gives 2.
        var (copy, original) = (template.CloneAsTemplate(), template.Transform);
        copy.Name = name;
        copy.SetActive(false);
        (copy.Transform.Position, copy.Transform.Rotation, copy.Transform.LocalScale) =
            (original.Position, original.Rotation, original.WorldScale);
        return copy.Place(World.State<HiddenRoot>().Transform);
    }

    private static SceneObject Spawn(string pool, Vector3 pos, Transform? parent)
    {
        var instance = Pools.Spawn(pool);
        instance.SetParent(parent);
        // Sent after the parent is set but before the position, so a receiver that needs the final
        // place must use AfterSpawn.
        instance.Owner.Send(BeforeSpawnFunction);
        instance.Position = pos;
        instance.Owner.Send(AfterSpawnFunction);
        return instance.Owner;
    }

    private sealed class HiddenRoot
    {
        public Transform Transform =>
            field = field.OrNull() ?? World.Current.Scenes.Persistent.Add(new SceneObject("PrefabRoot")).Transform;
    }
}
