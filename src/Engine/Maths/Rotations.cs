namespace Engine.Maths;

/// <summary>Rotations in the engine's terms: degrees, applied as roll (z), then pitch (x), then yaw (y).</summary>
public static class Rotations
{
    extension(Quaternion q)
    {
        public static Vector3 operator *(Quaternion rotation, Vector3 v) => Vector3.Transform(v, rotation);

        /// <summary>Pitch, yaw and roll, each from 0 up to 360.</summary>
        public Vector3 Angles
        {
            get
            {
                var m = Matrix4x4.CreateFromQuaternion(q);
                var level = float.Hypot(m.M31, m.M33);
                var pitch = MathF.Atan2(-m.M32, level);

                // Looking straight up or down, yaw and roll turn about the same axis: all of it is called yaw.
                var (yaw, roll) = level > 1e-4f
                    ? (MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22))
                    : (MathF.Atan2(-m.M13, m.M11), 0);
                return new Vector3(Reading(pitch), Reading(yaw), Reading(roll));
            }
        }

        public static Quaternion FromAngles(float pitch, float yaw, float roll) =>
            Quaternion.CreateFromYawPitchRoll(yaw * Scalar.ToRadians, pitch * Scalar.ToRadians, roll * Scalar.ToRadians);

        public static Quaternion FromAngles(Vector3 angles) => Quaternion.FromAngles(angles.X, angles.Y, angles.Z);

        public static Quaternion About(Vector3 axis, float degrees) =>
            axis.Normalized == Vector3.Zero
                ? Quaternion.Identity
                : Quaternion.CreateFromAxisAngle(axis.Normalized, degrees * Scalar.ToRadians);

        /// <summary>Turns +z along <paramref name="direction"/>; no turn at all for a zero direction.</summary>
        public static Quaternion LookingAlong(Vector3 direction, Vector3? up = null)
        {
            var forward = direction.Normalized;
            if (forward == Vector3.Zero)
                return Quaternion.Identity;

            var right = Vector3.Cross(up ?? Vector3.Up, forward).Normalized;
            if (right == Vector3.Zero)
                return Quaternion.FromAngles(
                    -MathF.Asin(forward.Y) * Scalar.ToDegrees, MathF.Atan2(forward.X, forward.Z) * Scalar.ToDegrees, 0);

            var top = Vector3.Cross(forward, right);
            return Quaternion.CreateFromRotationMatrix(
                Matrix4x4.Create(right.AsVector4(), top.AsVector4(), forward.AsVector4(), Vector4.UnitW));
        }
    }

    // Rounding noise just below zero must not read as 360.
    private static float Reading(float radians) => Math.Abs(radians) < 1e-6f ? 0 : Scalar.Wrap(radians * Scalar.ToDegrees, 360);
}
