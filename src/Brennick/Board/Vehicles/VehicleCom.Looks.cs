namespace Brennick;

// The look of each type, the pulse of a video offer, the particles and the animations.
public partial class VehicleCom
{
    private const float VideoPulseScale = 1.12f;
    private const float VideoPulseSeconds = 0.45f;

    private Tween? _videoPulseTween;
    private Vector3? _videoMeshOriginScale;
    private Action? _resumeMeshParticlesAfterTeleportCb;

    public EVehicleType GetVehicleType() => vehicleType;

    public void SetVehicleType(EVehicleType vehicle)
    {
        if (isDying)
            return;

        vehicleType = vehicle;
        RefreshVideoMesh();
        foreach (var look in meshes)
        {
            look.Owner.SetActive(look.vehicleType == vehicle);
            if (look.vehicleType == vehicle)
                anim = look.Get<AnimCom>();
        }
    }

    /// <summary>The particles are off while the vehicle is put somewhere, so that it draws no trail across the board.</summary>
    public void ActivateMeshParticlesAfterInitialPlacement(bool active)
    {
        foreach (var look in meshes)
            look.ActiveParticle(active);
    }

    public void TeleportWithParticleReset(Vector3 worldPos)
    {
        ActivateMeshParticlesAfterInitialPlacement(false);
        Transform.Position = worldPos;
        CancelParticleResume();
        SupportBehavior.AddCallbackOnceNextLateUpdate(_resumeMeshParticlesAfterTeleportCb = () =>
        {
            _resumeMeshParticlesAfterTeleportCb = null;
            if (Owner.IsActiveInScene && !isDying)
                ActivateMeshParticlesAfterInitialPlacement(true);
        });
    }

    public void PlayWalkAnim() => SetAnimatorTriggerByName(WalkAnim);

    public void PlayIdleAnim()
    {
        if (isDying)
            return;

        // A walk that ends in the frame it began has left its trigger set.
        if (anim.IsAlive())
            anim.ResetAnimatorTrigger(anim.GetAnimHash(WalkAnim));
        SetAnimatorTriggerByName(IdleAnim);
    }

    public void PlayDeadAnim() => SetAnimatorTriggerByName(DeadAnim);

    public void PlayDeadOnRoadEff() => deadOnRoadEff.OrNull()?.Play();

    public float GetDeathDelay() => ResolveDestroyDelayFromAnimLength(DeadAnim);

    /// <summary>The vehicles of a deadlock look no different: the screen marks the spot.</summary>
    public void ShowLockCycle(bool show) { }

    /// <summary>It pulses for as long as the video is on offer.</summary>
    private void RefreshVideoMesh()
    {
        _videoPulseTween?.Kill();
        _videoPulseTween = null;
        if (!videoMesh.IsAlive())
            return;

        var restScale = _videoMeshOriginScale ??= videoMesh.Transform.LocalScale;
        videoMesh.Transform.LocalScale = restScale;
        videoMesh.SetActive(vehicleType == EVehicleType.Video);
        if (vehicleType == EVehicleType.Video && !_hasWatchedVideo)
        {
            _videoPulseTween = videoMesh.Transform.ScaleTo(restScale * VideoPulseScale, VideoPulseSeconds)
                .Eased(Ease.InOutSine).Looped(yoyo: true);
        }
    }

    private void CancelParticleResume()
    {
        if (_resumeMeshParticlesAfterTeleportCb is { } pending)
            SupportBehavior.RemoveCallbackOnceNextLateUpdate(pending);
        _resumeMeshParticlesAfterTeleportCb = null;
    }
}
