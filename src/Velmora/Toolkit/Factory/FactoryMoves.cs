namespace Velmora;

/// <summary>The ways in which the factory's vehicles and goods get about.</summary>
internal static class FactoryMoves
{
    /// <summary>Faces a point and drives straight to it.</summary>
    public static Tween DriveTo(this Transform vehicle, Vector3 point, float speed)
    {
        vehicle.LookAtXZ(point);
        return vehicle.MoveTo(point, Vector3.Distance(vehicle.Position, point) / speed).Eased(Ease.Linear);
    }

    /// <summary>Follows a curve through waypoints at an even pace, facing along it.</summary>
    public static Tween DriveAlong(this Transform vehicle, Vector3[] waypoints, float seconds) =>
        vehicle.MoveAlong(waypoints, seconds, smooth: true, looksAhead: true).Eased(Ease.Linear);

    /// <summary>Turns further about one of its own axes.</summary>
    public static void Spin(this Transform part, Vector3 localAxis, float degrees) =>
        part.LocalRotation = Quaternion.Normalize(part.LocalRotation * Quaternion.About(localAxis, degrees));

    /// <summary>Leaves a body to gravity and its velocity.</summary>
    public static void LetLoose(this Body body) => (body.IsKinematic, body.HasGravity) = (false, true);

    /// <summary>Runs after some game time, unless <paramref name="subject"/> is gone by then.</summary>
    public static void After(this Entity subject, float seconds, Action action) => SupportBehavior.AddCallbackAfter(seconds, () =>
    {
        if (subject.IsAlive())
            action();
    });
}
