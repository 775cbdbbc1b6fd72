namespace Engine.Scenes;

/// <summary>A set of live objects that are loaded and unloaded together.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<Transform> Roots => RootList;

    internal List<Transform> RootList { get; } = [];

    /// <summary>Makes <paramref name="root"/> a root of this scene, bringing it to life if it was a template.</summary>
    public SceneObject Add(SceneObject root)
    {
        if (root.IsAlive() && (root.Scene != this || root.Transform.Parent is not null))
            root.Transform.Relink(null, this, keepWorldPlacement: root.Transform.Parent is not null);
        return root;
    }

    internal void DestroyObjects()
    {
        while (RootList.Count > 0)
            RootList[0].Owner.DestroyNow();
    }
}

/// <summary>A scene being loaded or unloaded over the next frames.</summary>
public sealed class SceneRequest
{
    private readonly Queue<Action> _stages;
    private readonly int _stageCount;

    internal SceneRequest(params Action[] stages) => (_stages, _stageCount) = (new Queue<Action>(stages), stages.Length);

    public bool IsDone => _stages.Count == 0;

    /// <summary>From 0 to 1.</summary>
    public float Progress => 1 - (float)_stages.Count / _stageCount;

    internal void Advance() => Guarded.Run(_stages.Dequeue());
}
