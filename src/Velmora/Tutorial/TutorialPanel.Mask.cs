namespace Velmora;

public enum ECenterHoleType { Round, Rect }

// The mask, its hole and the hand. Places are in the panel's space, and the hole shrinks by frames, whatever the time scale.
public partial class TutorialPanel
{
    private const float StartReach = 2000;
    private const float HoleRadius = 200;
    private const float RadiusStep = 100;
    private const float RectStepShare = 0.1f;
    private const float RectArrival = 10;

    private readonly List<TweenLoop> _handLoops = [];
    private Vector4 _center;
    private Vector4 _target;
    private Vector2 _holePosition;
    private ECenterHoleType _centerHoleType;
    private bool _isHoleAnimating;

    /// <summary>Covers the whole screen, or none of it.</summary>
    public void ShowMask(bool showMask, bool showHand)
    {
        StopHoleAnimation();
        var opening = showMask ? 0 : TutorialMask.FullyOpen;
        MPanel.HandGo.SetActive(showHand);
        MPanel.MaskMaterial._Silder = opening;
        SetHole(ECenterHoleType.Round, Vector3.Zero, new Vector4(0, 0, opening, 0));
    }

    /// <summary>Closes the mask in on a place. A round hole has one size, whatever <paramref name="size"/> is.</summary>
    public void SetMaskHoleTo(Vector3 pos, Vector3 size, ECenterHoleType centerType, bool showHand)
    {
        var isRect = centerType == ECenterHoleType.Rect;
        _target = isRect ? EdgesAround(pos.XY, size.XY / 2) : new Vector4(pos.XY, HoleRadius, StartReach);
        MPanel.HandGo.SetActive(showHand);
        MPanel.MaskMaterial._Silder = 0;
        SetHole(centerType, pos, isRect ? EdgesAround(pos.XY, new Vector2(StartReach)) : new Vector4(pos.XY, StartReach, 0));

        _isHoleAnimating = true;
        SupportBehavior.AddUpdateListener(OnHoleAnimFrame);
    }

    /// <summary>Carries the hole, at the size it has reached, and the hand to a new place.</summary>
    public void MoveHoleTo(Vector3 pos)
    {
        var by = pos.XY - _holePosition;
        var shift = _centerHoleType == ECenterHoleType.Rect ? EdgesAround(by, Vector2.Zero) : new Vector4(by, 0, 0);
        _target += shift;
        SetHole(_centerHoleType, pos, _center + shift);
    }

    public void CloseHand() => MPanel.HandGo.SetActive(false);

    /// <summary>Taps on the mask over <paramref name="go"/> reach it.</summary>
    public void SetClickTarget(SceneObject? go) => MPanel.EventPermeate.SetTarget(go);

    private static Vector4 EdgesAround(Vector2 centre, Vector2 reach) =>
        new(centre.X - reach.X, centre.Y - reach.Y, centre.X + reach.X, centre.Y + reach.Y);

    private void SetHole(ECenterHoleType shape, Vector3 pos, Vector4 center)
    {
        (_centerHoleType, _holePosition, _center) = (shape, pos.XY, center);
        MPanel.MaskMaterial._MaskType = (float)shape;
        MPanel.MaskMaterial._Center = center;
        MPanel.HandGo.Transform.LocalPosition = pos;
        ApplyHandAnimationsIgnoreTimeScale();
    }

    private void ApplyHandAnimationsIgnoreTimeScale()
    {
        _handLoops.Clear();
        foreach (var loop in MPanel.HandGo.GetAllInChildren(includeInactive: true, _handLoops))
            loop.IgnoresTimeScale = true;
    }

    private void OnHoleAnimFrame()
    {
        // The scheduler may call a listener once more in the frame in which it was removed.
        if (!_isHoleAnimating)
            return;

        var isRound = _centerHoleType == ECenterHoleType.Round;
        if (isRound && _center.Z > HoleRadius)
        {
            _center.Z -= RadiusStep;
        }
        else if (!isRound && Math.Abs(_center.X - _target.X) > RectArrival)
        {
            _center = Vector4.Lerp(_center, _target, RectStepShare);
        }
        else
        {
            _center = _target;
            StopHoleAnimation();
            if (isRound)
                MPanel.HandGo.SetActive(true);
        }
        MPanel.MaskMaterial._Center = _center;
    }

    private void StopHoleAnimation()
    {
        _isHoleAnimating = false;
        SupportBehavior.RemoveUpdateListener(OnHoleAnimFrame);
    }
}
