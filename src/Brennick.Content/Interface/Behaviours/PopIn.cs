namespace Brennick.Content;

/// <summary>Springs its object up from nothing each time it is enabled, also while the game is paused.</summary>
internal sealed class PopIn : Component
{
    private const float Seconds = 0.35f;

    private Tween? _tween;

    public float Delay { get; set; }

    protected override void OnEnabled()
    {
        Transform.LocalScale = Vector3.Zero;
        _tween = Transform.ScaleTo(Vector3.One, Seconds).Eased(Ease.OutBack).Delayed(Delay).Unscaled();
    }

    protected override void OnDisabled() => _tween?.Kill();
}
