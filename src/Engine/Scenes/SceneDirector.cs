namespace Engine.Scenes;

public enum SceneLoadMode { Replace, Add }

/// <summary>Knows a world's scenes: which exist, which are loaded, and what is in them.</summary>
public sealed class SceneDirector
{
    private readonly Dictionary<string, Func<IEnumerable<SceneObject>>> _recipes = [];
    private readonly List<Scene> _loaded = [new("")];
    private readonly Queue<SceneRequest> _requests = [];
    private readonly Queue<Entity> _doomed = [];

    internal SceneDirector() => Active = _loaded[0];

    public IReadOnlyList<Scene> Loaded => _loaded;

    /// <summary>A load or an unload is under way.</summary>
    public bool IsBusy => _requests.Count > 0;

    /// <summary>Where new objects without a parent go.</summary>
    public Scene Active { get; set; }

    /// <summary>The objects kept across scene changes.</summary>
    public Scene Persistent { get; } = new("Persistent");

    /// <summary>
    /// Names a scene. <paramref name="roots"/> builds its objects afresh for every load; they come to life in order.
    /// </summary>
    public void Define(string name, Func<IEnumerable<SceneObject>> roots) => _recipes[name] = roots;

    public Scene? FindLoaded(string name) => _loaded.Find(scene => scene.Name == name);

    /// <summary>Builds the scene in one frame and brings it in in the next. Refuses, with null, a name never defined.</summary>
    public SceneRequest? Load(string name, SceneLoadMode mode = SceneLoadMode.Replace)
    {
        if (!_recipes.TryGetValue(name, out var recipe))
            return null;

        SceneObject[] roots = [];
        return Enqueue(new SceneRequest(() => roots = [.. recipe()], () => BringIn(new Scene(name), roots, mode)));
    }

    /// <summary>Refuses, with null, a scene that is not loaded or is the only one.</summary>
    public SceneRequest? Unload(string name) =>
        _loaded.Count > 1 && FindLoaded(name) is { } scene ? Enqueue(new SceneRequest(() => TakeOut(scene))) : null;

    /// <summary>The first active object of that name.</summary>
    public SceneObject? Find(string name) => FindAll<Transform>().Find(t => t.Name == name)?.Owner;

    public T? Find<T>(bool includeInactive = false) where T : class =>
        Roots(includeInactive).Select(root => root.GetInChildren<T>(includeInactive)).FirstOrDefault(found => found is not null);

    /// <summary>Every match in the loaded scenes and among the kept objects. Walks everything: not for every frame.</summary>
    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        foreach (var root in Roots(includeInactive))
            root.GetAllInChildren(includeInactive, found);
        return found;
    }

    internal void AdvanceLoads()
    {
        if (!_requests.TryPeek(out var request))
            return;

        request.Advance();
        if (request.IsDone)
            _requests.Dequeue();
    }

    internal void Doom(Entity entity) => _doomed.Enqueue(entity);

    internal void DestroyDoomed()
    {
        while (_doomed.TryDequeue(out var entity))
            entity.DestroyNow();
    }

    // What was kept across scenes goes last, as the others' hooks lean on it.
    internal void DestroyEverything()
    {
        foreach (var scene in _loaded.Append(Persistent).ToArray())
            scene.DestroyObjects();
        DestroyDoomed();
    }

    private IEnumerable<SceneObject> Roots(bool includeInactive) =>
        _loaded.Append(Persistent).SelectMany(scene => scene.Roots, (_, root) => root.Owner)
            .Where(root => includeInactive || root.IsActive);

    private SceneRequest Enqueue(SceneRequest request)
    {
        _requests.Enqueue(request);
        return request;
    }

    private void BringIn(Scene scene, SceneObject[] roots, SceneLoadMode mode)
    {
        var replaced = mode == SceneLoadMode.Replace ? _loaded.ToArray() : [];
        _loaded.Add(scene);
        foreach (var old in replaced)
            TakeOut(old);

        foreach (var root in roots)
            scene.Add(root);
    }

    private void TakeOut(Scene scene)
    {
        if (_loaded.Count == 1)
            return;

        scene.DestroyObjects();
        _loaded.Remove(scene);
        if (Active == scene)
            Active = _loaded[^1];
    }
}
