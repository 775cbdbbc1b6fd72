namespace Brennick.Content;

/// <summary>Shows one of its models, picked by chance. A look that is never switched on is never built.</summary>
internal sealed class PaintworkCom : Component
{
    public Model[] models = [];

    // A copy of a living vehicle, such as the one that sinks into a portal, brings its paint along.
    protected override void OnCreated() => Owner.GetOrAdd<MeshView>().Mesh ??= models[Random.Shared.Next(models.Length)].Mesh;
}
