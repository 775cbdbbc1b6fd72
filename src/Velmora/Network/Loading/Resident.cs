namespace Velmora;

/// <summary>
/// World state that makes a component on first use, on an object of its name that outlives scene changes. Its owner keeps
/// it in a private class derived from this one.
/// </summary>
internal abstract class Resident<T> where T : Component, new()
{
    public T Instance => field = field.OrNull() ?? World.Current.Scenes.Persistent.Add(new SceneObject(typeof(T).Name)).Add<T>();
}
