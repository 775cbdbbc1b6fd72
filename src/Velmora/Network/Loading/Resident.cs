namespace Velmora;

/// <summary>World state that makes a component on first use, on an object of its name that outlives scene changes.</summary>
internal sealed class Resident<T> where T : Component, new()
{
    public T Instance => field = field.OrNull() ?? World.Current.Scenes.Persistent.Add(new SceneObject(typeof(T).Name)).Add<T>();
}
