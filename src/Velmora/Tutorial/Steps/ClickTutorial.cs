namespace Velmora;

/// <summary>Points at a target, in the UI or in the scene, and lets taps through to it until a condition holds.</summary>
public class ClickTutorial(
    bool isUI, Func<Transform?> getTargetFunc, Func<bool> evtFinishFunc, ECenterHoleType currentHoleType = ECenterHoleType.Round,
    Vector2 holeSize = default, Action? beforeAction = null) : BaseTutorial
{
    private const float RayLength = 10000;

    private Vector3 _screenPosition;
    private Transform? _clickTarget;
    private bool _hasExited;

    private static Shared Settings => World.State<Shared>();

    /// <summary>Fixes the pixels per canvas unit for all such steps, which otherwise follow the root canvas.</summary>
    public static void SetScreenScale(float scale) => Settings.ScreenScale = scale;

    /// <summary>The one layer on which a scene target can be tapped, in a scene without a camera controller.</summary>
    public static void SetEventLayerName(string name) => Settings.EventLayerName = name;

    public override bool IsFinished() => evtFinishFunc();

    public override void Start()
    {
        beforeAction?.Invoke();
        if (_hasExited)
            return;

        if (!TrackTarget())
            Log.Error("ClickTutorial: Target is null!");
        Panel.SetTopLayer();
        Panel.SetMaskHoleTo(_screenPosition, holeSize.WithZ(), currentHoleType, showHand: true);
        SupportBehavior.AddUpdateListener(OnUpdate);
    }

    public override void Exit()
    {
        _hasExited = true;
        Panel.SetTopLayer();
        Panel.ShowMask(showMask: true, showHand: false);
        Panel.SetClickTarget(null);
        SupportBehavior.RemoveUpdateListener(OnUpdate);
    }

    public void CountUIPosition()
    {
        if (_clickTarget.OrNull() is not { } target)
            return;

        var centre = (target as UiRect)?.WorldCenter ?? target.Position;
        _screenPosition = Panel.MPanel.Transform.ToLocalPoint(centre) with { Z = 0 };
    }

    public void CountScreenPosition()
    {
        if (_clickTarget.OrNull() is not { } target)
            return;

        var scale = Settings.ScreenScale ?? Panel.m_go.Require<Canvas>().ScaleFactor;
        _screenPosition = Mgr.UiMgr.UICam.IsAlive() && Camera.Main is { } main
            ? ((main.WorldToScreen(target.Position).XY - Screen.Size / 2) / scale).WithZ()
            : Vector3.Zero;
    }

    private void OnUpdate()
    {
        // The scheduler may call a listener once more in the frame in which it was removed.
        if (_hasExited)
            return;

        TrackTarget();
        Panel.MoveHoleTo(_screenPosition);
        if (!isUI && Input.WasPointerPressed)
            CheckSceneClickThroughUILayer();
    }

    /// <summary>
    /// A target that is not there yet, or was rebuilt, is asked for again: without one the player would be stuck.
    /// </summary>
    private bool TrackTarget()
    {
        if (!_clickTarget.IsAlive())
        {
            _clickTarget = getTargetFunc().OrNull();
            Panel.SetClickTarget(_clickTarget?.Owner);
        }

        if (isUI)
            CountUIPosition();
        else
            CountScreenPosition();
        return _clickTarget is not null;
    }

    private void CheckSceneClickThroughUILayer()
    {
        if (Camera.Main is not { } main)
        {
            Log.Error("ClickTutorial: Camera not found!");
            return;
        }

        var controller = World.Current.Scenes.Find<CameraMovementController>();
        var layer = LayerSet.Of(controller?.eventLayerName ?? Settings.EventLayerName);
        if (Probe.Ray(main.RayThrough(Input.Pointer), out var hit, RayLength, layer) && hit.Collider.Transform == _clickTarget)
            hit.Collider.Owner.Send("OnClick");
    }

    private sealed class Shared
    {
        public float? ScreenScale;
        public string EventLayerName = "Default";
    }
}
