namespace Velmora;

// A viewport point runs from (0, 0) at the lower left of the screen to (1, 1).
public partial class CameraMovementController
{
    private const float ZoomTolerance = 0.001f;

    private static readonly Vector2 ViewportMiddle = new(0.5f);

    private bool _isMoving;
    private Tween? _currentMoveTween;

    /// <summary>Moves to where a world point is seen at a viewport point.</summary>
    public void MoveAnimated(Vector3 targetPos, float timeTransition, Vector2 viewportPoint, Action? onFinishCb)
    {
        if (CurrentCamera is not { } camera)
            return;

        _targetPosition = CalculateCameraPositionToFocusOnPoint(camera, targetPos, viewportPoint);
        MoveToTarget(camera, timeTransition, onFinishCb);
    }

    /// <summary>Moves to where the point would be seen there under another zoom. The zoom itself stays.</summary>
    public void MoveAnimated(Vector3 targetPos, float targetZoom, float timeTransition, Vector2 viewportPoint, Action? onFinishCb)
    {
        var zoom = CurrentZoomFactor;
        if (Math.Abs(zoom - targetZoom) <= ZoomTolerance || CurrentCamera is not { } camera)
        {
            MoveAnimated(targetPos, timeTransition, viewportPoint, onFinishCb);
            return;
        }

        SetBothViewSizes(camera, targetZoom);
        _targetPosition = CalculateCameraPositionToFocusOnPoint(camera, targetPos, viewportPoint);
        SetBothViewSizes(camera, zoom);
        OnCameraZoomChanged?.Invoke(camera.ViewSize);
        MoveToTarget(camera, timeTransition, onFinishCb);
    }

    /// <summary>
    /// Catches up with a target that may be moving, so that it is seen at the viewport point when the time is up.
    /// </summary>
    public void MoveAnimated(Transform target, float timeTransition, Vector2 viewportPoint, Action? onFinishCb)
    {
        if (timeTransition == 0 || CurrentCamera is not { } camera)
        {
            MoveAnimated(target.Position, 0, viewportPoint, onFinishCb);
            return;
        }

        var passed = 0f;
        StartMove(Tweens.Value(0, 1, timeTransition, Chase).Eased(Ease.Linear).WithTarget(camera.Transform), onFinishCb);

        // Every step is the first of a new eased move, from where the camera is and over the time that is left.
        void Chase(float progress)
        {
            _targetPosition = CalculateCameraPositionToFocusOnPoint(camera, target.Position, viewportPoint);
            var share = progress < 1 ? Ease.OutQuad.At(Scalar.Unmix(passed, 1, progress)) : 1;
            SetCameraPosition(Vector3.Lerp(camera.Transform.Position, _targetPosition, share));
            passed = progress;
        }
    }

    public void StopMoveAnimated(bool complete = true)
    {
        if (_isMoving)
            Stop(ref _currentMoveTween, ref _isMoving, complete);
    }

    public void ShakeAnimated(float duration, Vector3 strength, Action? onFinishCb)
    {
        if (CurrentCameraTransform is { } camera)
            StartMove(camera.Shake(strength, duration), onFinishCb);
    }

    /// <summary>Puts a point in the middle of the screen. It does not count as a move that can be stopped.</summary>
    public void FocusOnWorldPoint(Vector3 worldPoint, float animSec = 0, Action? onComplete = null)
    {
        if (CurrentCamera is not { } camera)
            return;

        var end = CalculateCameraPositionToFocusOnPoint(camera, worldPoint, ViewportMiddle);
        if (animSec != 0)
        {
            _currentMoveTween = camera.Transform.MoveTo(end, animSec).OnComplete(onComplete);
            return;
        }

        camera.Transform.Position = end;
        onComplete?.Invoke();
    }

    /// <summary>Puts a point in the middle of the screen, and zooms meanwhile.</summary>
    public void FocusOnWorldPoint(Vector3 worldPoint, float animSec, float zoomFactor, Action? onComplete = null)
    {
        if (CurrentCamera is not { } camera)
            return;

        var end = CalculateCameraPositionToFocusOnPoint(camera, worldPoint, ViewportMiddle);
        if (animSec <= 0)
        {
            camera.Transform.Position = end;
            ZoomAnimated(zoomFactor, 0, onComplete);
            return;
        }

        _currentMoveTween?.Kill();
        ZoomAnimated(zoomFactor, animSec);
        StartMove(camera.Transform.MoveTo(end, animSec).Eased(Ease.InOutSine), onComplete);
    }

    // Forgotten first, as the complete callback may start the next one.
    private static void Stop(ref Tween? current, ref bool isRunning, bool complete)
    {
        var tween = current;
        (current, isRunning) = (null, false);
        if (complete)
            tween?.Complete();
        else
            tween?.Kill();
    }

    private void MoveToTarget(Camera camera, float seconds, Action? onFinish)
    {
        if (seconds == 0)
        {
            SetCameraPosition(_targetPosition);
            onFinish?.Invoke();
            return;
        }

        StopMoveAnimated(complete: false);
        StartMove(camera.Transform.MoveTo(_targetPosition, seconds).Eased(Ease.InOutSine), onFinish);
    }

    private void StartMove(Tween move, Action? onFinish)
    {
        (_currentMoveTween, _isMoving) = (move, true);
        move.OnComplete(() =>
        {
            if (_currentMoveTween == move)
                (_currentMoveTween, _isMoving) = (null, false);
            onFinish?.Invoke();
        });
    }

    private Vector3 CalculateFocusedPoint(Camera cam, Vector2 viewportPoint) =>
        cam.RayThrough(viewportPoint * Screen.Size).PointAt(distanceToGround - cam.Near);

    private Vector3 CalculateCameraPositionToFocusOnPoint(Camera cam, Vector3 worldPoint, Vector2 viewportPoint) =>
        worldPoint - CalculateFocusedPoint(cam, viewportPoint) + cam.Transform.Position;
}
