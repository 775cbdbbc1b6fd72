/*
 * Turns a zoom factor into a view size between minZoom and maxZoom, and passes the size on through
 * OnCameraZoomChanged. Gestures and initialization go through SetZoom, which does nothing while
 * the controller is locked. ZoomAnimated ignores the lock and reaches ApplyZoomFactor01, either at
 * once or on the steps of a tween. That tween and _isZooming are set together, so that
 * StopZoomAnimated acts only on a zoom under way.
 */
namespace Velmora;

public partial class CameraMovementController
{
    private bool _isZooming;
    private Tween? _currentZoomTween;

    /// <summary>Told the field of view or orthographic size, not the factor.</summary>
    public Action<float>? OnCameraZoomChanged { get; set; }

    /// <summary>0 at the closest view and 1 at the widest. It is read as it is, and always written within that range.</summary>
    public float CurrentZoomFactor => CurrentCamera is { } camera ? (camera.ViewSize - minZoom) / (maxZoom - minZoom) : 1;

    public float GetCameraFov() => CurrentCamera?.FieldOfView ?? 0;

    public float GetCameraOrthographicSize() => CurrentCamera?.OrthographicSize ?? 0;

    public bool IsOrthographic() => CurrentCamera?.IsOrthographic ?? false;

    public void ZoomAnimated(float zoomFactor, float duration = 0.2f, Action? completeCallback = null)
    {
        if (duration <= 0)
        {
            ApplyZoomFactor01(zoomFactor);
            completeCallback?.Invoke();
            return;
        }

        // Two tweens would fight over the view size, so a zoom under way is dropped without its
        // callback, and the new one starts from the factor reached so far.
        _currentZoomTween?.Kill();
        _isZooming = true;
        _currentZoomTween = Tweens.Value(CurrentZoomFactor, Scalar.Saturate(zoomFactor), duration, ApplyZoomFactor01)
            .Eased(Ease.InOutSine).WithTarget(this).OnComplete(() =>
            {
                _isZooming = false;
                completeCallback?.Invoke();
            });
    }

    public void StopZoomAnimated(bool complete = true)
    {
        if (_isZooming)
            Stop(ref _currentZoomTween, ref _isZooming, complete);
    }

    /// <summary>
    /// Writes the present factor back, which gives both view sizes the same value and tells the
    /// listener the starting size.
    /// </summary>
    private void InitZoom() => SetZoom(CurrentZoomFactor);

    // Named after the pinch: fingers that move in widen the view.
    private void ZoomIn(float zoomDelta) => SetZoom(CurrentZoomFactor + zoomDelta);

    private void ZoomOut(float delta) => SetZoom(CurrentZoomFactor - delta);

    private void SetZoom(float zoomFactor)
    {
        if (IsLocked || CurrentCamera is not { } camera)
            return;

        SetBothViewSizes(camera, zoomFactor);
        OnCameraZoomChanged?.Invoke(camera.ViewSize);
    }

    private void ApplyZoomFactor01(float zoomFactor01)
    {
        if (CurrentCamera is not { } camera)
            return;

        // With limits of 20 and 60, a factor of 0.25 gives 30.
        camera.ViewSize = Scalar.Mix(minZoom, maxZoom, zoomFactor01);
        OnCameraZoomChanged?.Invoke(camera.ViewSize);
    }

    private void SetBothViewSizes(Camera camera, float zoomFactor) =>
        camera.FieldOfView = camera.OrthographicSize = Scalar.Mix(minZoom, maxZoom, zoomFactor);
}
