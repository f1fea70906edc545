namespace Brellum.Engine;

/// <summary>A point or direction seen from above. Double precision keeps the edges of cut polygons on their lines.</summary>
internal readonly record struct Planar(double X, double Z)
{
    public double LengthSquared => (X * X) + (Z * Z);

    public double Length => Math.Sqrt(LengthSquared);

    public Planar Unit => Length is var length and > 0 ? this * (1 / length) : default;

    /// <summary>The direction a quarter turn anticlockwise from this one.</summary>
    public Planar Left => new(-Z, X);

    public static Planar Of(Vector3 point) => new(point.X, point.Z);

    public static Planar operator +(Planar a, Planar b) => new(a.X + b.X, a.Z + b.Z);

    public static Planar operator -(Planar a, Planar b) => new(a.X - b.X, a.Z - b.Z);

    public static Planar operator *(Planar a, double factor) => new(a.X * factor, a.Z * factor);

    public double Dot(Planar other) => (X * other.X) + (Z * other.Z);

    /// <summary>Positive when <paramref name="other"/> points to the left of this direction.</summary>
    public double Cross(Planar other) => (X * other.Z) - (Z * other.X);

    public double DistanceTo(Planar other) => (other - this).Length;

    public Planar Limited(double maxLength) => LengthSquared > maxLength * maxLength ? Unit * maxLength : this;

    public Planar NearestOn(Planar from, Planar to)
    {
        Planar along = to - from;
        return along.LengthSquared > 0 ? from + (along * Math.Clamp((this - from).Dot(along) / along.LengthSquared, 0, 1)) : from;
    }

    public Vector3 AtHeight(double height) => new((float)X, (float)height, (float)Z);
}
