namespace Brellum.Engine;

/// <summary>Directions and helpers for a left-handed world with Y up, Z forward and X right.</summary>
public static class VectorMaths
{
    extension(Vector3 vector)
    {
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => -Vector3.UnitY;
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => -Vector3.UnitX;
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => -Vector3.UnitZ;

        /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
        public Vector3 Normalized => vector.Length() is var length and > Maths.TinyLength ? vector / length : Vector3.Zero;

        /// <summary>The vector without its height.</summary>
        public Vector3 Flat => new(vector.X, 0f, vector.Z);

        public Vector2 XY => new(vector.X, vector.Y);

        public Vector3 MovedTowards(Vector3 target, float maxStep)
        {
            Vector3 offset = target - vector;
            float distance = offset.Length();
            return distance == 0f || distance <= maxStep ? target : vector + (offset * (maxStep / distance));
        }

        /// <summary>The unsigned angle in degrees; 0 when either vector has no length.</summary>
        public float AngleTo(Vector3 other)
        {
            float lengths = MathF.Sqrt(vector.LengthSquared() * other.LengthSquared());
            return lengths < 1e-15f ? 0f : MathF.Acos(Math.Clamp(Vector3.Dot(vector, other) / lengths, -1f, 1f)) * Maths.DegreesPerRadian;
        }

        /// <summary>One step of a critically damped spring that takes about <paramref name="smoothTime"/> to arrive.</summary>
        public Vector3 DampedTowards(Vector3 target, ref Vector3 velocity, float smoothTime, float deltaTime)
        {
            float frequency = 2f / MathF.Max(smoothTime, 1e-4f);
            float decay = MathF.Exp(-frequency * deltaTime);
            Vector3 offset = vector - target;
            Vector3 drift = (velocity + (frequency * offset)) * deltaTime;
            velocity = (velocity - (frequency * drift)) * decay;
            return target + ((offset + drift) * decay);
        }
    }

    extension(Vector2 vector)
    {
        /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
        public Vector2 Normalized => vector.Length() is var length and > Maths.TinyLength ? vector / length : Vector2.Zero;
    }
}
