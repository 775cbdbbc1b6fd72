namespace Velmora;

/// <summary>The scenes of one change: the first replaces all that is loaded, the others are added to it.</summary>
public sealed class SceneData(params IEnumerable<string> names)
{
    public readonly List<string> sceneNames = [.. names];
}
