/*
 * Polls the pointer on each update and, for a press outside the UI, sends a ray from a camera and
 * passes the tap to the vehicle that owns the collider it hits. The instance registers itself in
 * state kept per world when it is created; a later one finds that entry taken and destroys its own
 * object, and EnsureInstance creates one only when none is registered.
 */
namespace Brennick;

/// <summary>Turns a tap on the screen into a tap on the vehicle under it.</summary>
public sealed class InputManager : Script
{
    /// <summary>Without one, the main camera, or failing that any.</summary>
    public Camera? raycastCamera;

    public float maxRayDistance = 200;
    public LayerSet raycastMask = LayerSet.All;
    public bool verboseLog;

    public static InputManager? Instance => Shared._instance.OrNull();

    private static State Shared => World.State<State>();

    public static InputManager EnsureInstance() => Instance ?? SceneObject.Create(nameof(InputManager)).Add<InputManager>();

    protected override void OnCreated()
    {
        if (Instance is null)
            Shared._instance = this;
        else
            Owner.Destroy();
    }

    protected override void OnUpdate()
    {
        if (!Input.WasPointerPressed || UiPointer.IsOverUi || FindCamera() is not { } camera)
            return;

        if (VehicleAlong(camera.RayThrough(Input.Pointer)) is { } vehicle)
            vehicle.OnClick();
        else if (verboseLog)
            Log.Info("[InputManager] 点击未命中 WeaponCom（请确认武器有 Collider 且 Layer 在 raycastMask 内）。");
    }

    private Camera? FindCamera()
    {
        var camera = raycastCamera.OrNull() ?? Camera.Main ?? World.Current.Scenes.Find<Camera>();
        if (camera is null && !Shared._loggedNoCameraWarning)
        {
            // Set before logging, so that further taps without a camera stay silent.
            Shared._loggedNoCameraWarning = true;
            Log.Warning("[InputManager] 未找到可用相机（raycastCamera / MainCamera）。点击无效。");
        }
        return camera;
    }

    private VehicleCom? VehicleAlong(Ray ray)
    {
        // A 3D hit on something other than a vehicle does not end the search: the 2D probe below,
        // which takes no mask, still gets its turn.
        if (Probe.Ray(ray, out var hit, maxRayDistance, raycastMask) && hit.Collider.GetInParents<VehicleCom>() is { } vehicle)
            return vehicle;
        return Probe.Ray2D(ray, out hit, maxRayDistance) ? hit.Collider.GetInParents<VehicleCom>() : null;
    }

    private sealed class State
    {
        public InputManager? _instance;
        public bool _loggedNoCameraWarning;
    }
}
