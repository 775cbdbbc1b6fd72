namespace Velmora;

/// <summary>
/// Drives a camera that looks down on a scene. A finger pans it, a pinch zooms it and a tap sends "OnClick" to what it hits;
/// it stays inside a rectangle on the ground whose corners move with the zoom. Scripts can move, zoom, shake and lock it.
/// </summary>
public partial class CameraMovementController : Script
{
    // Shares of the way a second.
    private const float GlideRate = 15;
    private const float InertiaDecayRate = 5;

    private const float ArrivalDistance = 0.1f;

    /// <summary>The movement per frame at which the run-out stops.</summary>
    private const float RestingMove = 0.05f;

    /// <summary>The one layer that taps can hit.</summary>
    public string eventLayerName = "Event";

    /// <summary>
    /// A corner of the allowed rectangle at the closest or the widest view. Unless all four are set there is none.
    /// </summary>
    public Transform? boundaryMinZoomIn, boundaryMaxZoomIn, boundaryMinZoomOut, boundaryMaxZoomOut;

    /// <summary>The colliders that this camera sees count as interface, except for <see cref="nonGUIObjects"/>.</summary>
    public Camera? uiCamera;

    public SceneObject[] nonGUIObjects = [];

    /// <summary>The finger drags the horizontal plane one unit above this height.</summary>
    public float yOffset;

    /// <summary>The pinch that takes the zoom through its whole range.</summary>
    public float zoomInverseSpeed = 750;

    /// <summary>The field of view or orthographic size at zoom factor 0 or 1. The two must differ.</summary>
    public float minZoom = 20, maxZoom = 60;

    /// <summary>How far from the camera, along its view, a point in focus lies.</summary>
    public float distanceToGround = 100;

    private EnumStatus _status;
    [Authored] private Camera? _currentCamera;
    private Vector3 _targetPosition;
    private Vector3 _lastMove;

    public enum EnumStatus { None, Swipe, Inertia, AutoMove }

    public bool IsInitialized { get; private set; }

    /// <summary>Holds back panning, pinching and the bounds, but not what a script asks for.</summary>
    public bool IsLocked { get; private set; }

    public SceneObject? ElementLockedOn { get; private set; }

    public bool IsLockedOnElement => ElementLockedOn.IsAlive();

    /// <summary>Unless one is set: the camera on this object, or else the main camera.</summary>
    public Camera? CurrentCamera
    {
        get
        {
            _currentCamera = _currentCamera.OrNull() ?? Get<Camera>() ?? Camera.Main;
            if (_currentCamera is null)
                Log.Error("Can't find mainCamera");
            return _currentCamera;
        }
        set => _currentCamera = value;
    }

    private Transform? CurrentCameraTransform => CurrentCamera?.Transform;

    public void Initialize()
    {
        IsInitialized = true;
        InitMove();
        InitZoom();
    }

    public void SetBoundary(Transform? minZoomIn, Transform? maxZoomIn, Transform? minZoomOut, Transform? maxZoomOut)
    {
        (boundaryMinZoomIn, boundaryMaxZoomIn) = (minZoomIn, maxZoomIn);
        (boundaryMinZoomOut, boundaryMaxZoomOut) = (minZoomOut, maxZoomOut);
        Initialize();
    }

    /// <summary>Puts the camera as near to a position as the bounds allow.</summary>
    public void SetCameraPosition(Vector3 pos) => CurrentCameraTransform?.Position = Reposition(pos);

    public void Lock() => IsLocked = true;

    /// <summary>Keeps an object in the middle of the screen until <see cref="Unlock"/>.</summary>
    public void LockOnElement(SceneObject element) => (ElementLockedOn, IsLocked) = (element, true);

    public void Unlock() => (ElementLockedOn, IsLocked) = (null, false);

    protected override void OnStart()
    {
        if (IsInitialized)
            return;

        Initialize();
        InitGestureRecognizer();
    }

    protected override void OnUpdate()
    {
        if (ElementLockedOn.IsAlive())
            FocusOnWorldPoint(ElementLockedOn.Transform.Position);
        else if (!IsLocked && _status != EnumStatus.None && CurrentCameraTransform is { } camera)
            Pan(camera);
    }

    protected override void OnLateUpdate()
    {
        if (!IsLocked)
            RepositionCamera();
    }

    private void InitMove() => _targetPosition = CurrentCameraTransform?.Position ?? default;

    private void Pan(Transform camera)
    {
        if (_status == EnumStatus.Inertia)
        {
            RunOut(camera);
            return;
        }

        _lastMove = (_targetPosition - camera.Position) * Scalar.Saturate(GlideRate * Time.Delta);
        SetCameraPosition(camera.Position + _lastMove);
        if (_status == EnumStatus.AutoMove && Vector3.Distance(camera.Position, _targetPosition) < ArrivalDistance)
            _status = EnumStatus.Inertia;
    }

    private void RunOut(Transform camera)
    {
        // The move is per frame and its decay per second: while time stands still the camera would slide on for ever.
        if (Time.Delta == 0)
            return;

        SetCameraPosition(camera.Position + _lastMove);
        _lastMove *= 1 - Scalar.Saturate(InertiaDecayRate * Time.Delta);
        if (_lastMove.Length() < RestingMove)
            _status = EnumStatus.None;
    }

    private void RepositionCamera()
    {
        if (CurrentCameraTransform is { } camera)
            camera.Position = Reposition(camera.Position);
    }

    /// <summary>Where the corners cross, the upper one wins.</summary>
    private Vector3 Reposition(Vector3 position) => GetBoundaryMin() is { } min && GetBoundaryMax() is { } max
        ? Vector3.Min(Vector3.Max(position, min), max).WithY(position.Y)
        : position;

    private Vector3? GetBoundaryMin() => CornerAtCurrentZoom(boundaryMinZoomIn, boundaryMinZoomOut);

    private Vector3? GetBoundaryMax() => CornerAtCurrentZoom(boundaryMaxZoomIn, boundaryMaxZoomOut);

    private Vector3? CornerAtCurrentZoom(Transform? closest, Transform? widest) => closest.IsAlive() && widest.IsAlive()
        ? Vector3.Lerp(closest.Position, widest.Position, Scalar.Saturate(CurrentZoomFactor))
        : null;
}
