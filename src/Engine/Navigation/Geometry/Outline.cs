/*
 * Holds a convex polygon and the operations that cut floors need: hull building, overlap tests,
 * growing and clipping. The constructor derives a signed distance for each edge, and the other
 * methods work from those distances rather than from the corners alone. Subtract is built on
 * Where, which clips by one line, and both rely on the corners being convex and anticlockwise.
 * Cutting makes new outlines and leaves the existing one as it was, so an untouched outline may be
 * handed back as the same instance.
 */
namespace Brellum.Engine;

/// <summary>A convex polygon seen from above, with its corners in anticlockwise order.</summary>
internal sealed class Outline
{
    /// <summary>A corner this near to a cutting line lies on it.</summary>
    private const double OnLine = 1e-7;

    /// <summary>Corners of a hull that are nearer to each other, or to a straight line, than this are one.</summary>
    private const double HullSlack = 1e-4;

    /// <summary>
    /// Needs at least one corner and keeps the array itself, so the caller must not change it
    /// afterwards. Convexity and order are not checked; clockwise corners would turn the sides and
    /// the area negative.
    /// </summary>
    public Outline(Planar[] corners)
    {
        Corners = corners;
        Sides = new Incline[corners.Length];
        (Min, Max) = (corners[0], corners[0]);
        for (int i = 0; i < corners.Length; i++)
        {
            Sides[i] = Incline.LeftOf(corners[i], CornerAfter(i));
            Min = new Planar(Math.Min(Min.X, corners[i].X), Math.Min(Min.Z, corners[i].Z));
            Max = new Planar(Math.Max(Max.X, corners[i].X), Math.Max(Max.Z, corners[i].Z));
            // Sums the triangles that fan out from the first corner. A 2 by 1 rectangle gives 0 +
            // 1 + 1 + 0 = 2.
            Area += (corners[i] - corners[0]).Cross(CornerAfter(i) - corners[0]) / 2;
        }
    }

    public Planar[] Corners { get; }

    /// <summary>The distance from each edge, positive inside. Edge i begins at corner i.</summary>
    public Incline[] Sides { get; }

    public Planar Min { get; }

    public Planar Max { get; }

    public double Area { get; }

    /// <summary>The smallest outline around the points; none if they lie on a line.</summary>
    public static Outline? Around(List<Planar> points)
    {
        // Sorts the caller's own list. The first pass walks it forward for the lower half of the
        // hull, the second backward for the upper half.
        points.Sort((a, b) => (a.X, a.Z).CompareTo((b.X, b.Z)));
        var hull = new List<Planar>();
        for (int half = 0; half < 2 && points.Count > 0; half++)
        {
            int first = hull.Count;
            foreach (Planar point in points)
            {
                // Drops the last corner while the path fails to turn left there, which also
                // removes duplicates. Counting from the start of this half protects the corners of
                // the other one.
                while (hull.Count - first >= 2 && (hull[^1] - hull[^2]).Cross(point - hull[^2]) <= 0)
                {
                    hull.RemoveAt(hull.Count - 1);
                }

                hull.Add(point);
            }

            // The last point of each half is the first of the other, so it would otherwise appear
            // twice.
            hull.RemoveAt(hull.Count - 1);
            points.Reverse();
        }

        // Runs backward so that a removal does not shift the corners still to be checked.
        for (int i = hull.Count - 1; i >= 0 && hull.Count >= 3; i--)
        {
            Planar straight = hull[i].NearestOn(hull[(i + hull.Count - 1) % hull.Count], hull[(i + 1) % hull.Count]);
            if (hull[i].DistanceTo(straight) < HullSlack)
            {
                hull.RemoveAt(i);
            }
        }

        return hull.Count >= 3 ? new Outline([.. hull]) : null;
    }

    /// <summary>All that is within <paramref name="radius"/> of a segment. The first edge is the long one on its left.</summary>
    public static Outline AroundSegment(Planar from, Planar to, double radius)
    {
        Planar ahead = (to - from).Unit * radius;
        Planar left = ahead.Left;
        // Tan(22.5 degrees), about 0.414, makes each end half of a regular octagon whose edges
        // touch the circle, so its corners reach about 1.08 radii. The two points must differ, or
        // all eight corners coincide.
        double bevel = Math.Tan(Math.PI / 8);
        return new Outline(
        [
            to + left + (ahead * bevel), from + left - (ahead * bevel),
            from - ahead + (left * bevel), from - ahead - (left * bevel),
            from - left - (ahead * bevel), to - left + (ahead * bevel),
            to + ahead - (left * bevel), to + ahead + (left * bevel),
        ]);
    }

    public Planar CornerAfter(int index) => Corners[index + 1 == Corners.Length ? 0 : index + 1];

    public bool BoundsMeet(Outline other, double slack = 0) =>
        Min.X <= other.Max.X + slack && other.Min.X <= Max.X + slack && Min.Z <= other.Max.Z + slack && other.Min.Z <= Max.Z + slack;

    public bool Overlaps(Outline other) => BoundsMeet(other) && !HasSideAgainst(other) && !other.HasSideAgainst(this);

    public Planar Nearest(Planar point)
    {
        Planar nearest = point;
        double least = double.MaxValue;
        for (int i = 0; i < Corners.Length; i++)
        {
            // Only edges that the point is outside of can hold the nearest point. Inside there are
            // none, and the point itself is returned.
            if (Sides[i].At(point) < 0)
            {
                Planar candidate = point.NearestOn(Corners[i], CornerAfter(i));
                double distance = (candidate - point).LengthSquared;
                (nearest, least) = distance < least ? (candidate, distance) : (nearest, least);
            }
        }

        return nearest;
    }

    /// <summary>The outline with every edge moved outward.</summary>
    public Outline Grown(double margin)
    {
        var corners = new Planar[Corners.Length];
        for (int i = 0; i < corners.Length; i++)
        {
            (Planar before, Planar after) = (Sides[(i + corners.Length - 1) % corners.Length].Gradient, Sides[i].Gradient);
            // Moves the corner to where the two shifted edges cross. At a right angle the dot
            // product is 0, so a margin of 0.1 moves it 0.1 along both outward normals; sharper
            // corners move further.
            corners[i] = Corners[i] - ((before + after) * (margin / (1 + before.Dot(after))));
        }

        return new Outline(corners);
    }

    /// <summary>The part where the value is positive, if there is one.</summary>
    public Outline? Where(Incline value)
    {
        (double least, double most) = RangeOf(value);
        if (most <= OnLine || least >= -OnLine)
        {
            return most <= OnLine ? null : this;
        }

        Span<Planar> kept = stackalloc Planar[Corners.Length * 2];
        int count = 0;
        for (int i = 0; i < Corners.Length; i++)
        {
            (double here, double next) = (value.At(Corners[i]), value.At(CornerAfter(i)));
            if (here >= -OnLine)
            {
                kept[count++] = Corners[i];
            }

            // A corner on the line was already kept, so only a true crossing adds a point. Values
            // of 3 and -1 put it at 3 / 4 of the edge.
            if (Math.Min(here, next) < -OnLine && Math.Max(here, next) > OnLine)
            {
                kept[count++] = Corners[i] + ((CornerAfter(i) - Corners[i]) * (here / (here - next)));
            }
        }

        return new Outline([.. kept[..count]]);
    }

    /// <summary>Adds the convex pieces that are left of this outline outside the cutter.</summary>
    public void Subtract(Outline cutter, List<Outline> pieces)
    {
        if (!Overlaps(cutter))
        {
            pieces.Add(this);
            return;
        }

        // Each side of the cutter splits off what lies beyond it, and only the remainder meets the
        // next side. A 2 by 2 hole in the middle of a 4 by 4 square leaves pieces of 4, 3, 3 and
        // 2; the last remainder, inside every side, is dropped.
        Outline? rest = this;
        for (int i = 0; i < cutter.Sides.Length && rest is not null; i++)
        {
            if (rest.Where(-cutter.Sides[i]) is { } outside)
            {
                pieces.Add(outside);
            }

            rest = rest.Where(cutter.Sides[i]);
        }
    }

    public (double Least, double Most) RangeOf(Incline value)
    {
        (double least, double most) = (double.MaxValue, double.MinValue);
        foreach (Planar corner in Corners)
        {
            double here = value.At(corner);
            least = here < least ? here : least;
            most = here > most ? here : most;
        }

        return (least, most);
    }

    private bool HasSideAgainst(Outline other)
    {
        foreach (Incline side in Sides)
        {
            // Two convex shapes are apart exactly when an edge of one has the whole of the other
            // beyond it, so Overlaps asks both. Merely touching counts as apart.
            if (other.RangeOf(side).Most <= OnLine)
            {
                return true;
            }
        }

        return false;
    }
}
