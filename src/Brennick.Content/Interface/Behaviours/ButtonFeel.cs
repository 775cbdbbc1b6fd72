namespace Brennick.Content;

/// <summary>Makes the control on its object answer the pointer, and turns it grey while it cannot be used.</summary>
internal sealed class ButtonFeel : Script
{
    /// <summary>The share of its size that a pressed button loses.</summary>
    public const float Sink = 0.05f;

    private const float Swell = 0.045f;
    private const float Breath = 0.018f;
    private const float BreathsPerSecond = 0.7f;
    private const float Quickness = 24;
    private const float AtRest = 0.001f;

    /// <summary>A closing panel disables its buttons, and they should not all flash grey on their way out.</summary>
    private const float SecondsUntilGrey = 0.4f;

    private Control _control = null!;
    private UiImage? _face;
    private Sprite? _usableFace;
    private float _scale = 1;
    private float _lastUsable = float.NegativeInfinity;

    public bool Breathes { get; set; }
    public Sprite? DisabledFace { get; set; }

    /// <summary>The part that swells and sinks, when that is not the whole control.</summary>
    public Transform? Moves { get; set; }

    protected override void OnCreated()
    {
        _control = Owner.Require<Control>();
        _face = Get<UiImage>();
    }

    protected override void OnLateUpdate()
    {
        var state = _control.State;
        if (state != ControlState.Disabled)
            _lastUsable = Time.UnscaledNow;

        ShowGrey(Time.UnscaledNow - _lastUsable > SecondsUntilGrey);
        Approach(state switch
        {
            ControlState.Pressed => 1 - Sink,
            ControlState.Hovered => 1 + Swell,
            ControlState.Normal when Breathes => 1 + Breath * (1 + MathF.Sin(Time.UnscaledNow * BreathsPerSecond * MathF.Tau)),
            _ => 1,
        });
    }

    // A button at rest leaves its scale alone, so that its panel may tween it.
    private void Approach(float target)
    {
        if (_scale == target)
            return;

        var remaining = (_scale - target) * MathF.Exp(-Quickness * Time.UnscaledDelta);
        _scale = Math.Abs(remaining) < AtRest ? target : target + remaining;
        (Moves ?? Transform).LocalScale = new Vector3(_scale, _scale, 1);
    }

    private void ShowGrey(bool isGrey)
    {
        if (_face is null || DisabledFace is null || isGrey == (_usableFace is not null))
            return;

        (_face.Sprite, _usableFace) = isGrey ? (DisabledFace, _face.Sprite) : (_usableFace, null);
    }
}
