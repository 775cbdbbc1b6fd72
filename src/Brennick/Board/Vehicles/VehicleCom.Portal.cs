/*
 * Moves a vehicle to another spot at once and covers the jump with two tweens in one sequence.
 * PlayPortalTransit ends any earlier transit, leaves a ghost at the old position, puts the vehicle
 * below the destination and raises it while the ghost sinks. A non-null _portalTransitTween marks
 * a transit in progress. KillPortalTransit ends it on both paths, completion and interruption, and
 * clears the tween and the ghost together.
 */
namespace Brennick;

// Through the portal: a ghost of the vehicle sinks where it stood while the vehicle itself rises somewhere else.
public partial class VehicleCom
{
    private const float MinPortalDepth = 0.1f;
    private const float MinPortalSeconds = 0.05f;

    private static readonly Vector3 PortalEffectLift = new(0, 0.1f, 0);

    private Tween? _portalTransitTween;
    private SceneObject? _portalGhostVisual;

    /// <param name="onComplete">Not called for a transit that is cut short.</param>
    public void PlayPortalTransit(Vector3 destination, Action? onComplete)
    {
        KillPortalTransit();
        KillMoveTweenSuppressed();

        var origin = Transform.Position;
        currentBoard.OrNull()?.PlayPortalInEffectAt(origin + PortalEffectLift);
        currentBoard.OrNull()?.PlayPortalOutEffectAt(destination + PortalEffectLift);
        ActivateMeshParticlesAfterInitialPlacement(false);
        // The ghost copies the present pose, so it must be made before the vehicle's position
        // changes below.
        _portalGhostVisual = CreateGhost();

        // The floors keep the movement visible when the tunable fields are zero or negative: a
        // depth of 0 becomes 0.1, while the default of 2 stays.
        var down = Vector3.Down * Math.Max(portalTransitDepth, MinPortalDepth);
        var seconds = Math.Max(portalTransitDuration, MinPortalSeconds);
        Transform.Position = destination + down;
        _portalTransitTween = new Sequence()
            .Then(Transform.MoveTo(destination, seconds).Eased(Ease.OutSine))
            .Join(_portalGhostVisual.Transform.MoveTo(origin + down, seconds).Eased(Ease.InSine))
            .OnComplete(() =>
            {
                // Cleared before the callback runs, so a transit that the callback starts is not
                // torn down by this one.
                KillPortalTransit();
                onComplete?.Invoke();
            });
    }

    private void KillPortalTransit()
    {
        // Without a transit nothing happens, so the mesh particles are not switched on by a stray
        // call.
        if (_portalTransitTween is null)
            return;

        _portalTransitTween.Kill();
        _portalGhostVisual?.Destroy();
        (_portalTransitTween, _portalGhostVisual) = (null, null);
        ActivateMeshParticlesAfterInitialPlacement(true);
    }

    /// <summary>A still of the vehicle: the meshes that it shows right now, and nothing that could act.</summary>
    private SceneObject CreateGhost()
    {
        var ghost = SceneObject.Create($"{Name} ghost", Transform.Parent);
        ghost.Transform.Position = Transform.Position;
        foreach (var view in Owner.GetAllInChildren<MeshView>())
        {
            var (part, original) = (new SceneObject(view.Name) { Layer = view.Owner.Layer }, view.Transform);
            part.Add(new MeshView { Mesh = view.Mesh, Material = view.Material, Tint = view.Tint, Enabled = view.Enabled });
            (part.Transform.Position, part.Transform.Rotation) = (original.Position, original.Rotation);
            // The part has no parent yet, so its local scale has to carry the whole world scale.
            part.Transform.LocalScale = original.WorldScale;
            part.Transform.SetParent(ghost.Transform);
        }
        return ghost;
    }
}
