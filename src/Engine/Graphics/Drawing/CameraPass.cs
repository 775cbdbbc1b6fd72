/*
 * Sorts the showing mesh views, particles and debug lines into one solid batch per texture and a
 * single blended batch, all sharing one baker. Draw first points the baker at the camera and
 * light, then resets the solid batches, fills them and has each add its calls to the list.
 */
namespace Engine.Graphics;

/// <summary>Draws what one camera sees, the opaque before the blended, and keeps its batches from frame to frame.</summary>
internal sealed class CameraPass
{
    private readonly FigureBaker _baker = new();
    private readonly List<SolidBatch> _solids = [];
    private readonly BlendedBatch _blended;

    public CameraPass() => _blended = new BlendedBatch(_baker);

    public void Draw(Camera camera, Lighting lighting, DrawList list)
    {
        // Comes before any figure is added, since baking culls and lights by what this sets. False
        // makes the batches bake their still views again.
        var keepsMerged = _baker.Follow(camera, lighting);
        foreach (var batch in _solids)
            batch.Begin(keepsMerged);

        AddViews(camera.VisibleLayers);
        foreach (var emitter in ParticleEmitter.Showing)
        {
            if (emitter.Mesh is { } mesh && camera.VisibleLayers.Contains(emitter.Owner.Layer))
                AddParticles(emitter, mesh);
        }
        if (camera.Role == CameraRole.Base)
        {
            foreach (var line in DebugLines.Figures)
                Add(line);
        }

        // Taken from the camera as it is now: merged triangles are in world space, so they stay
        // right while it moves by up to 0.4.
        var toClip = camera.View * camera.Projection;
        foreach (var batch in _solids)
            batch.Finish(list, toClip);
        _blended.Finish(list, toClip);
    }

    private void AddViews(LayerSet layers)
    {
        foreach (var view in MeshView.Showing)
        {
            if (view.Mesh is null || !layers.Contains(view.Owner.Layer))
                continue;

            if (view is { StandsStill: true, Material.Blend: Blend.Opaque })
                SolidsOf(view.Material.Texture).AddStill(view);
            else
                Add(view.Figure);
        }
    }

    private void AddParticles(ParticleEmitter emitter, Mesh mesh)
    {
        var facing = emitter.Facing == ParticleFacing.Camera ? _baker.Viewpoint.Rotation : Quaternion.Identity;
        foreach (ref readonly var particle in emitter.Particles)
        {
            var toWorld = Matrix4x4.CreateFromQuaternion(facing * particle.Rotation) * particle.Size;
            // The scaling multiplied this row too: at size 2 its last element would be 2, not 1.
            toWorld.W = new Vector4(particle.Position, 1);
            Add(new Figure(mesh, emitter.Material, toWorld, particle.Color));
        }
    }

    private void Add(in Figure figure)
    {
        if (figure.Material.Blend == Blend.Opaque)
            SolidsOf(figure.Material.Texture).AddMoving(figure);
        else
            _blended.Add(figure);
    }

    private SolidBatch SolidsOf(Texture? texture)
    {
        foreach (var batch in _solids)
        {
            if (batch.Texture == texture)
                return batch;
        }

        // Needs no Begin in its first frame, as it starts out empty.
        _solids.Add(new SolidBatch(texture, _baker));
        return _solids[^1];
    }
}
