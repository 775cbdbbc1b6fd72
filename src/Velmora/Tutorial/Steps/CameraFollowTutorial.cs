namespace Velmora;

public enum ECameraFollowType
{
    /// <summary>Ends after its scaled seconds, or by the event.</summary>
    KeepFollow,

    /// <summary>Ends by the event only.</summary>
    StopWhenArrive,
}

/// <summary>Raised by the game to end a <see cref="CameraFollowTutorial"/>.</summary>
public sealed class TutorialCameraFollowEvent(bool canStopFollowCamera) : BaseEvent
{
    public readonly bool CanStopFollowCamera = canStopFollowCamera;
}

/// <summary>Opens the mask and has a camera glide after a target.</summary>
/// <param name="onFinishEvt">Any text at all makes the step listen for <see cref="TutorialCameraFollowEvent"/>.</param>
public class CameraFollowTutorial(
    Func<Transform?>? getTargetPosFunc, string? onFinishEvt, Camera camera, ECameraFollowType cameraFollowType,
    float cameraAnimSec) : BaseTutorial
{
    /// <summary>The share of the remaining way that the camera covers in a frame.</summary>
    public const float CameraAnimLerp = 0.15f;

    private float _cameraAnimSec = cameraAnimSec;

    /// <summary>Where the camera stands relative to its target, for all such steps.</summary>
    public static void SetCameraOffset(Vector3 offset) => World.State<Shared>().CameraOffset = offset;

    public override void Start()
    {
        Panel.ShowMask(showMask: false, showHand: false);
        SupportBehavior.AddUpdateListener(OnUpdate);
        if (!string.IsNullOrEmpty(onFinishEvt))
            EventManager.AddListener<TutorialCameraFollowEvent>(OnFollowEvent);
    }

    public override void Exit()
    {
        SupportBehavior.RemoveUpdateListener(OnUpdate);
        EventManager.RemoveListener<TutorialCameraFollowEvent>(OnFollowEvent);
    }

    private void OnUpdate()
    {
        if (getTargetPosFunc?.Invoke().OrNull() is { } target)
        {
            var goal = target.Position + World.State<Shared>().CameraOffset;
            camera.Transform.Position = Vector3.Lerp(camera.Transform.Position, goal, CameraAnimLerp);
        }

        if (cameraFollowType != ECameraFollowType.KeepFollow || (_cameraAnimSec -= Time.Delta) > 0)
            return;

        IsFinish = true;
        SupportBehavior.RemoveUpdateListener(OnUpdate);
    }

    private void OnFollowEvent(TutorialCameraFollowEvent evt) => IsFinish = evt.CanStopFollowCamera;

    private sealed class Shared
    {
        public Vector3 CameraOffset;
    }
}
