namespace Engine.Physics;

/// <summary>
/// Makes the colliders on and below its object report contacts and, unless it is kinematic, carries the object at its
/// velocity. Nothing pushes back: there is no solver.
/// </summary>
public sealed class Body : Component
{
    private static readonly Vector3 Gravity = new(0, -9.81f, 0);

    public bool IsKinematic { get; set; }
    public bool HasGravity { get; set; } = true;
    public bool IsRotationFrozen { get; set; }

    /// <summary>While false, the body's colliders are found by no query and touch nothing.</summary>
    public bool DetectsContacts { get; set; } = true;

    [RunState]
    public Vector3 Velocity { get; set; }

    /// <summary>The axis of the spin, as long as its rate in radians a second.</summary>
    [RunState]
    public Vector3 AngularVelocity { get; set; }

    internal void Advance(float seconds)
    {
        if (IsKinematic)
            return;

        if (HasGravity)
            Velocity += Gravity * seconds;
        Transform.Position += Velocity * seconds;
        if (!IsRotationFrozen && AngularVelocity != Vector3.Zero)
            Transform.Rotation =
                Quaternion.About(AngularVelocity, AngularVelocity.Length() * seconds * Scalar.ToDegrees) * Transform.Rotation;
    }

    private protected override void OnRunningChanged()
    {
        PhysicsSpace.Current.Bodies.Set(this, IsRunning);
        foreach (var collider in Owner.GetAllInChildren<Collider>(includeInactive: true))
            collider.Invalidate();
    }
}
