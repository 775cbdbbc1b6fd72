namespace Velmora;

/// <summary>
/// Gives a component one instance per world. One that stands in a scene is adopted and ends with that scene; otherwise
/// one is created that outlives scene changes.
/// </summary>
public abstract class SingletonCom<T> : Script where T : SingletonCom<T>, new()
{
    public static T Inst
    {
        get
        {
            var slot = World.State<Slot>();
            if (slot.Instance.IsAlive())
                return slot.Instance;

            var scenes = World.Current.Scenes;
            var instance = scenes.Find<T>() ?? scenes.Persistent.Add(new SceneObject(typeof(T).FullName!)).Add<T>();
            slot.Instance = instance;
            instance.OnInit();
            return instance;
        }
    }

    protected virtual void OnInit() { }

    private sealed class Slot
    {
        public T? Instance;
    }
}
