namespace Engine.Tweening;

public enum TweenLoopKind { Move, Scale, Spin }

/// <summary>An endless tween authored in a layout: a bobbing hand, a pulsing badge, turning rays. It runs while enabled.</summary>
public sealed class TweenLoop : Component
{
    private Tween? _tween;
    private Vector3 _rest;

    public TweenLoopKind Kind { get; set; }

    /// <summary>Added to the local position, scale or angles that the object has when it is enabled.</summary>
    public Vector3 By { get; set; }

    public float Seconds { get; set; } = 1;
    public Ease Ease { get; set; } = Ease.InOutSine;
    public bool Yoyo { get; set; } = true;

    public bool IgnoresTimeScale
    {
        get;
        set
        {
            field = value;
            _tween?.Unscaled(value);
        }
    }

    private Vector3 Value
    {
        get => Kind switch
        {
            TweenLoopKind.Move => Transform.LocalPosition,
            TweenLoopKind.Scale => Transform.LocalScale,
            _ => Transform.LocalAngles,
        };
        set
        {
            if (Kind == TweenLoopKind.Move)
                Transform.LocalPosition = value;
            else if (Kind == TweenLoopKind.Scale)
                Transform.LocalScale = value;
            else
                Transform.LocalAngles = value;
        }
    }

    protected override void OnEnabled()
    {
        _rest = Value;
        _tween = Tweens.Value(0, 1, Seconds, t => Value = _rest + By * t).Eased(Ease).Looped(yoyo: Yoyo).Unscaled(IgnoresTimeScale);
    }

    protected override void OnDisabled()
    {
        _tween?.Kill();
        Value = _rest;
    }
}
