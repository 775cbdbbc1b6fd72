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
        _portalGhostVisual = CreateGhost();

        var down = Vector3.Down * Math.Max(portalTransitDepth, MinPortalDepth);
        var seconds = Math.Max(portalTransitDuration, MinPortalSeconds);
        Transform.Position = destination + down;
        _portalTransitTween = new Sequence()
            .Then(Transform.MoveTo(destination, seconds).Eased(Ease.OutSine))
            .Join(_portalGhostVisual.Transform.MoveTo(origin + down, seconds).Eased(Ease.InSine))
            .OnComplete(() =>
            {
                KillPortalTransit();
                onComplete?.Invoke();
            });
    }

    private void KillPortalTransit()
    {
        if (_portalTransitTween is null)
            return;

        _portalTransitTween.Kill();
        _portalGhostVisual?.Destroy();
        (_portalTransitTween, _portalGhostVisual) = (null, null);
        ActivateMeshParticlesAfterInitialPlacement(true);
    }

    /// <summary>A copy in which nothing but the meshes is switched on.</summary>
    private SceneObject CreateGhost()
    {
        var ghost = Owner.CloneAsTemplate();
        foreach (var component in ghost.GetAllInChildren<Component>(includeInactive: true))
            component.Enabled &= component is Engine.Scenes.Transform or MeshView;
        ghost.Require<VehicleCom>().Destroy();
        return ghost.Place(Transform.Parent);
    }
}
