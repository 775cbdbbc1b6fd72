namespace Brennick.Content;

/// <summary>The rules turn a unit at a stroke; this lets its model swing round after it, leaning into the bend.</summary>
internal sealed class SteeringCom : Script
{
    private const float LeanPerDegree = 0.22f;
    private const float ShadowHeight = 0.32f;

    private Quaternion _heading;
    private float _lag;
    private Vector3 _shadowRest;

    public Transform steered = null!;

    /// <summary>The rate at which the model catches up, per second.</summary>
    public float agility = 16;

    /// <summary>Degrees that a model moving across the screen turns to the camera, to show its face.</summary>
    public float vanity;

    /// <summary>Kept on the side away from the sun, whichever way the unit faces.</summary>
    public Transform? shadow;

    protected override void OnStart()
    {
        (_heading, _shadowRest) = (Transform.LocalRotation, shadow?.LocalPosition ?? default);
        Show();
    }

    protected override void OnLateUpdate()
    {
        if (_lag == 0 && _heading == Transform.LocalRotation)
            return;

        _lag = Scalar.AngleBetween(Transform.LocalAngles.Y, _heading.Angles.Y + _lag) * MathF.Exp(-agility * Time.Delta);
        _lag = Math.Abs(_lag) < 0.5f ? 0 : _lag;
        _heading = Transform.LocalRotation;
        Show();
    }

    private void Show()
    {
        var glance = vanity * MathF.Sin((BoardView.FacingYaw - _heading.Angles.Y - _lag) * Scalar.ToRadians);
        steered.LocalAngles = new Vector3(0, _lag + glance, -LeanPerDegree * _lag);
        shadow?.LocalPosition = _shadowRest + steered.ToLocalDirection(Shadows.Fall * ShadowHeight).Flat;
    }
}
