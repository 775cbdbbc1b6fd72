/*
 * Projects a point of the 3D world through the main camera, and places the element there by way of
 * the UI camera. The two SetTarget overloads choose between following a transform and holding a
 * fixed point, and ResetPos repeats the placing in each late update. An element whose target is
 * gone is destroyed, or stays where it was last placed if destroyWhenTargetDestroyed is off.
 */
namespace Velmora;

/// <summary>Keeps its element over an object or a fixed point of the 3D world.</summary>
public class FloatUICom : PanelWidgetCom
{
    private const string UiCameraName = "UICamera";

    /// <summary>In world units.</summary>
    public Vector3 offset;

    public bool destroyWhenTargetDestroyed = true;

    protected Transform? TargetTrans;

    private bool _useWorldAnchor;
    private Vector3 _worldPosBase;

    public virtual void SetTarget(Transform? t, Vector3 off)
    {
        (TargetTrans, offset, _useWorldAnchor) = (t, off, false);
        ResetPos();
    }

    /// <summary>
    /// Leaves the offset as it is, so one that was set earlier still shifts the fixed point.
    /// </summary>
    public virtual void SetTarget(Vector3 worldPos)
    {
        (TargetTrans, _worldPosBase, _useWorldAnchor) = (null, worldPos, true);
        ResetPos();
    }

    /// <summary>
    /// Late, so that movement made in the ordinary updates of this frame is already counted.
    /// </summary>
    protected override void OnLateUpdate() => ResetPos();

    protected void ResetPos()
    {
        if (_useWorldAnchor)
            PlaceOver(_worldPosBase + offset);
        else if (TargetTrans.IsAlive())
            PlaceOver(TargetTrans.Position + offset);
        else if (destroyWhenTargetDestroyed)
            Owner.Destroy();
    }

    private static Camera? FindUiCamera()
    {
        var found = Mgr.Find<UIManager>()?.UICam;
        for (var i = 0; found is null && i < Camera.All.Count; i++)
            found = Camera.All[i].Name == UiCameraName ? Camera.All[i] : null;
        return found;
    }

    private void PlaceOver(Vector3 worldPoint)
    {
        if (Camera.Main is not { } main)
        {
            Log.Error("FloatUICom => MainCamera is null!");
            return;
        }

        var screenPoint = main.WorldToScreen(worldPoint);
        // Without a UI camera the screen point itself serves as the position.
        Transform.Position = FindUiCamera()?.ScreenToWorld(screenPoint) ?? screenPoint;
        Transform.LocalPosition = Transform.LocalPosition with { Z = 0 };
    }
}
