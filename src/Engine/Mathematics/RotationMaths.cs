/*
 * Adds degree-based construction and measurement of rotations to Quaternion. The builders convert
 * to radians, and an axis or direction too short to normalise gives the identity. Between only
 * finds an axis and an angle, and leaves the normalising to About. EulerAngles goes the other way,
 * by way of a rotation matrix.
 */
namespace Brellum.Engine;

/// <summary>Rotations in degrees. Euler angles apply about Z, then X, then Y.</summary>
public static class RotationMaths
{
    /// <summary>
    /// Passed when the turned Z axis is within about 0.08 degrees of vertical.
    /// </summary>
    private const float GimbalLockSine = 0.999999f;

    extension(Quaternion rotation)
    {
        public static Quaternion FromEuler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(y * Maths.RadiansPerDegree, x * Maths.RadiansPerDegree, z * Maths.RadiansPerDegree);

        public static Quaternion FromEuler(Vector3 degrees) => Quaternion.FromEuler(degrees.X, degrees.Y, degrees.Z);

        public static Quaternion About(Vector3 axis, float degrees) => axis.Normalized is var unit && unit != Vector3.Zero
            ? Quaternion.CreateFromAxisAngle(unit, degrees * Maths.RadiansPerDegree)
            : Quaternion.Identity;

        /// <summary>Turns Z onto the direction without roll; the identity for a zero direction.</summary>
        public static Quaternion Facing(Vector3 direction)
        {
            Vector3 unit = direction.Normalized;
            return unit == Vector3.Zero
                ? Quaternion.Identity
                : Quaternion.CreateFromYawPitchRoll(MathF.Atan2(unit.X, unit.Z), MathF.Atan2(-unit.Y, unit.Flat.Length()), 0f);
        }

        /// <summary>The shortest rotation that carries one direction onto another.</summary>
        public static Quaternion Between(Vector3 from, Vector3 to)
        {
            Vector3 axis = Vector3.Cross(from.Normalized, to.Normalized);
            if (axis.Normalized == Vector3.Zero)
            {
                // Parallel and opposite directions have no cross product, so a perpendicular axis
                // is picked, avoiding Y for a nearly vertical start. From Z to -Z this gives -X,
                // turned by 180 degrees.
                axis = Vector3.Cross(from, MathF.Abs(from.Normalized.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX);
            }

            return Quaternion.About(axis, from.AngleTo(to));
        }

        public static Vector3 operator *(Quaternion turn, Vector3 vector) => Vector3.Transform(vector, turn);

        /// <summary>The Euler angles, each in [0, 360).</summary>
        public Vector3 EulerAngles
        {
            get
            {
                var m = Matrix4x4.CreateFromQuaternion(rotation);
                float pitch = MathF.Atan2(-m.M32, MathF.Sqrt((m.M31 * m.M31) + (m.M33 * m.M33)));
                bool locked = MathF.Abs(m.M32) > GimbalLockSine;
                // Row three is the turned Z axis. When it is vertical, its X and Z are too small
                // to give a yaw, so the turned X axis gives it and the roll counts as 0.
                float yaw = locked ? MathF.Atan2(-m.M13, m.M11) : MathF.Atan2(m.M31, m.M33);
                float roll = locked ? 0f : MathF.Atan2(m.M12, m.M22);
                return new Vector3(ToTurn(pitch), ToTurn(yaw), ToTurn(roll));
            }
        }

        /// <summary>The normalised linear blend, with the amount clamped to [0, 1].</summary>
        public Quaternion BlendedTowards(Quaternion target, float amount) => Quaternion.Lerp(rotation, target, Maths.Clamp01(amount));

        // A quaternion and its negative are the same turn, hence the absolute value. The cap keeps
        // rounding from making Acos return NaN.
        public float AngleTo(Quaternion other) =>
            2f * MathF.Acos(MathF.Min(MathF.Abs(Quaternion.Dot(rotation, other)), 1f)) * Maths.DegreesPerRadian;
    }

    private static float ToTurn(float radians) => Maths.Wrap(radians * Maths.DegreesPerRadian, 360f);
}
