namespace Brennick.Content;

/// <summary>A mesh that is built the first time it is shown and then shared by every world.</summary>
internal sealed class Model(Func<Shape> build) : Asset
{
    private readonly Lazy<Mesh> _mesh = new(() => build().ToMesh());

    public Material Material { get; init; } = Material.Lit;
    public Mesh Mesh => _mesh.Value;

    /// <summary>Built anew each time: it is several times the size of the mesh, and seldom wanted.</summary>
    public Shape Shape => build();

    /// <summary>A new object that shows this model.</summary>
    public SceneObject Show(string name) => new SceneObject(name).With(new MeshView { Mesh = Mesh, Material = Material });
}
