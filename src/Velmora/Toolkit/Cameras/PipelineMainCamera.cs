/*
 * Stacks interface cameras on the camera of its own object. OnCreated must find that camera first,
 * as without it nothing is stacked. OnStart then scans the existing cameras once, while OnUpdate
 * and the drawing event look again only when the stack is empty.
 */
namespace Velmora;

/// <summary>Fills the empty stack of the camera on its object with the overlay cameras named or tagged "ui".</summary>
public class PipelineMainCamera : Script
{
    private const string UiMark = "ui";

    private readonly List<Camera> _uiCameras = [];
    private Camera? _mainCamera;

    /// <summary>The cameras that this component has stacked.</summary>
    public IReadOnlyList<Camera> UICameras => _uiCameras;

    /// <summary>
    /// Also false when there is no main camera, so callers need no null check of their own.
    /// </summary>
    private bool IsStackEmpty => _mainCamera is { Stack.Count: 0 };

    public static bool IsUICamera(Camera cam) =>
        cam.Name.Contains(UiMark, StringComparison.OrdinalIgnoreCase)
        || cam.Owner.Tag.Contains(UiMark, StringComparison.OrdinalIgnoreCase);

    public void CheckCameraStack()
    {
        // One camera in the stack is enough to end the search, so an overlay created later is not
        // picked up here.
        if (IsStackEmpty)
            CheckAllCameras();
    }

    public void CheckAllCameras()
    {
        for (var i = 0; i < Camera.All.Count; i++)
            StackIfInterface(Camera.All[i]);
    }

    public void AddCameraToStack(Camera cam)
    {
        if (_mainCamera is null || _mainCamera.Stack.Contains(cam))
            return;

        _mainCamera.Stack.Add(cam);
        Log.Info($"Added the UI camera {cam.Name} to the stack of {Name}.");
        // The list outlives an emptied stack, so a camera that is stacked again may already be in
        // it.
        if (!_uiCameras.Contains(cam))
            _uiCameras.Add(cam);
    }

    public void OnCameraPreRender(Camera cam)
    {
        if (IsStackEmpty)
            StackIfInterface(cam);
    }

    protected override void OnCreated()
    {
        _mainCamera = Get<Camera>();
        if (_mainCamera is null)
            Log.Error($"{Owner} has no camera to stack the UI cameras on.");
    }

    protected override void OnStart()
    {
        CheckAllCameras();
        Camera.BeforeDrawing += OnCameraPreRender;
    }

    protected override void OnUpdate() => CheckCameraStack();

    /// <summary>
    /// The event is static and would otherwise keep calling this component after its destruction.
    /// </summary>
    protected override void OnDestroyed() => Camera.BeforeDrawing -= OnCameraPreRender;

    private void StackIfInterface(Camera cam)
    {
        if (cam != _mainCamera && cam.Role == CameraRole.Overlay && IsUICamera(cam))
            AddCameraToStack(cam);
    }
}
