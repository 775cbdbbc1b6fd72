namespace Brennick.Content;

/// <summary>Shows one of its models, dealt in turn for an even mix. A look that is never switched on is never built.</summary>
internal sealed class PaintworkCom : Component
{
    public Model[] models = [];

    // A copy of a living vehicle brings its paint along.
    protected override void OnCreated() => Owner.GetOrAdd<MeshView>().Mesh ??= (models is [var only] ? only : Deal()).Mesh;

    private Model Deal() => models[World.State<Dealer>().Dealt++ % models.Length];

    private sealed class Dealer
    {
        public int Dealt;
    }
}
