namespace Velmora;

/// <summary>Spins a wheel by the distance that it travels across its axis, the same way round whichever way it goes.</summary>
public class WheelCom : Script
{
    /// <summary>In the wheel's own space.</summary>
    public RotationAxis rotationAxis = RotationAxis.Z;

    /// <summary>Degrees per unit of distance.</summary>
    public float angularSpeedMultiplier = 100;

    public bool invertDirection;

    private Vector3 _lastPosition;
    private Vector3 _localAxis;

    public enum RotationAxis { X, Y, Z }

    protected override void OnStart()
    {
        _lastPosition = Transform.Position;
        UpdateLocalAxis();
    }

    protected override void OnUpdate()
    {
        if (Time.Delta <= 0)
            return;

        var across = Transform.ToLocalDirection(Transform.Position - _lastPosition) * (Vector3.One - _localAxis);
        var degrees = across.Length() * angularSpeedMultiplier;
        Transform.Spin(_localAxis, invertDirection ? -degrees : degrees);
        _lastPosition = Transform.Position;
    }

    private void UpdateLocalAxis() => _localAxis = Vector3.Zero.WithElement((int)rotationAxis, 1);
}
