namespace Velmora;

/// <summary>Marks a scene's camera as one that the UI camera may be stacked on.</summary>
public class MainCameraCom : Component
{
    public bool setCameraEnabledWithComponent = true;

    /// <summary>In the order they were enabled.</summary>
    public static List<MainCameraCom> ActiveInstances => World.State<Active>().Value;

    public Camera? CachedCamera { get; private set; }

    protected override void OnCreated() => CachedCamera = Get<Camera>();

    protected override void OnEnabled()
    {
        SwitchCamera(true);
        CachedCamera?.Role = CameraRole.Base;
        ActiveInstances.Add(this);
        UICameraStackBinderCom.NotifyMainCameraRegistryChanged();
    }

    protected override void OnDisabled()
    {
        ActiveInstances.Remove(this);
        UICameraStackBinderCom.NotifyMainCameraRegistryChanged();
        SwitchCamera(false);
    }

    private void SwitchCamera(bool isOn)
    {
        if (setCameraEnabledWithComponent)
            CachedCamera?.Enabled = isOn;
    }

    private sealed class Active : WorldSlot<List<MainCameraCom>>;
}
