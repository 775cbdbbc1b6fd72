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
            if (slot._instance.IsAlive())
                return slot._instance;

            var scenes = World.Current.Scenes;
            var instance = scenes.Find<T>() ?? scenes.Persistent.Add(new SceneObject(typeof(T).FullName!)).Add<T>();
            slot._instance = instance;
            instance.OnInit();
            return instance;
        }
    }

    protected virtual void OnInit() { }

    private sealed class Slot
    {
        public T? _instance;
    }
}
