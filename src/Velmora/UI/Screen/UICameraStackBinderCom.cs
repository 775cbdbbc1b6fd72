namespace Velmora;

/// <summary>Keeps the UI camera on its object in the stack of whichever camera shows the scene.</summary>
public class UICameraStackBinderCom : Script
{
    /// <summary>When set, it wins over every main camera.</summary>
    public Camera? baseCamera;

    private readonly List<Camera> _markedCameras = [];
    private Camera? _uiCamera;
    private Camera? _lastBoundBase;

    public static List<UICameraStackBinderCom> Registry => World.State<Bound>().Value;

    private Camera? UiCamera => _uiCamera ??= Get<Camera>();

    public static void NotifyMainCameraRegistryChanged()
    {
        // The main camera goes before the interface does, and that is nothing to warn of.
        if (World.Current.IsQuitting)
            return;

        foreach (var binder in Registry.ToArray())
            binder.Rebind();
    }

    public void BindToBaseCamera()
    {
        if (UiCamera is not { } ui)
            return;

        ui.Role = CameraRole.Overlay;
        _lastBoundBase = ResolveBaseCamera();
        if (_lastBoundBase is null)
        {
            Log.Warning("[UICameraStaticBinder] 未找到可用 Base Camera。");
            return;
        }

        _lastBoundBase.Role = CameraRole.Base;
        if (!_lastBoundBase.Stack.Contains(ui))
            _lastBoundBase.Stack.Add(ui);
    }

    public void RemoveFromAllBaseStacks()
    {
        if (UiCamera is not { } ui)
            return;

        // The last base may be off by now, and would draw the interface a second time when it comes back.
        _lastBoundBase?.Stack.Remove(ui);
        foreach (var camera in Camera.All.Where(CanCarry))
            camera.Stack.Remove(ui);
    }

    protected override void OnEnabled()
    {
        Registry.Add(this);
        BindToBaseCamera();
    }

    protected override void OnDisabled()
    {
        RemoveFromAllBaseStacks();
        _lastBoundBase = null;
        Registry.Remove(this);
    }

    protected override void OnLateUpdate()
    {
        if (UiCamera is { Enabled: true } && ResolveBaseCamera() != _lastBoundBase)
            Rebind();
    }

    private void Rebind()
    {
        RemoveFromAllBaseStacks();
        BindToBaseCamera();
    }

    private Camera? ResolveBaseCamera()
    {
        if (baseCamera.IsAlive() && baseCamera != UiCamera)
            return baseCamera;

        _markedCameras.Clear();
        foreach (var marked in MainCameraCom.ActiveInstances)
        {
            if (marked.CachedCamera is { Enabled: true, IsDestroyed: false } camera)
                _markedCameras.Add(camera);
        }
        return BestOf(_markedCameras) ?? BestOf(Camera.All);
    }

    /// <summary>The first that is tagged as the main camera, or else the first.</summary>
    private Camera? BestOf(IReadOnlyList<Camera> cameras)
    {
        Camera? first = null;
        for (var i = 0; i < cameras.Count; i++)
        {
            if (!CanCarry(cameras[i]))
                continue;
            if (cameras[i].Owner.Tag == Camera.MainTag)
                return cameras[i];
            first ??= cameras[i];
        }
        return first;
    }

    private bool CanCarry(Camera camera) => camera != UiCamera && camera.Role == CameraRole.Base;

    private sealed class Bound : WorldSlot<List<UICameraStackBinderCom>>;
}
