namespace Brellum.Engine;

/// <summary>A value that changes evenly over the ground: the height of a flat face, or the signed distance from a line.</summary>
internal readonly record struct Incline(Planar Gradient, double Offset)
{
    /// <summary>The distance from the line through two points, positive on its left.</summary>
    public static Incline LeftOf(Planar from, Planar to)
    {
        Planar normal = (to - from).Unit.Left;
        return new Incline(normal, -normal.Dot(from));
    }

    /// <summary>The height of the plane through a point.</summary>
    public static Incline Through(Vector3 point, Vector3 normal)
    {
        Planar gradient = Planar.Of(normal) * (-1d / normal.Y);
        return new Incline(gradient, point.Y - gradient.Dot(Planar.Of(point)));
    }

    public static Incline operator -(Incline a) => new(a.Gradient * -1, -a.Offset);

    public static Incline operator -(Incline a, Incline b) => new(a.Gradient - b.Gradient, a.Offset - b.Offset);

    public static Incline operator +(Incline a, double amount) => new(a.Gradient, a.Offset + amount);

    public double At(Planar point) => Gradient.Dot(point) + Offset;

    /// <summary>Narrows a range of fractions of a segment to those at which the value is not negative.</summary>
    public void Narrow(Planar from, Planar to, ref double low, ref double high)
    {
        (double start, double end) = (At(from), At(to));
        if (start < 0 && end < 0)
        {
            high = double.NegativeInfinity;
        }
        else if (start < 0)
        {
            low = Math.Max(low, start / (start - end));
        }
        else if (end < 0)
        {
            high = Math.Min(high, start / (start - end));
        }
    }
}
