namespace Brennick.Content;

/// <summary>A mesh that is built the first time it is shown and then shared by every world.</summary>
internal sealed class Model : Asset
{
    private readonly Lazy<Shape> _shape;
    private readonly Lazy<Mesh> _mesh;

    public Model(Func<Shape> build)
    {
        _shape = new Lazy<Shape>(build);
        _mesh = new Lazy<Mesh>(() => Shape.ToMesh());
    }

    public Material Material { get; init; } = Material.Lit;
    public Shape Shape => _shape.Value;
    public Mesh Mesh => _mesh.Value;

    /// <summary>A new object that shows this model.</summary>
    public SceneObject Show(string name) => new SceneObject(name).With(new MeshView { Mesh = Mesh, Material = Material });
}
