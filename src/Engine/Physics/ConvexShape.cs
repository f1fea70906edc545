using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Brellum.Engine;

/// <summary>
/// A collider's form in the world: a box or a cylinder, padded all round by <paramref name="Rounding"/>. A sphere is a
/// padded point and a capsule a padded line. Distances to it have a closed form, so casts are exact and curves smooth.
/// </summary>
/// <param name="HalfSize">Of the core, along its own axes. A cylinder's radius is X and its axis Y.</param>
public readonly record struct ConvexShape(
    Vector3 Center,
    Quaternion Rotation,
    Vector3 HalfSize,
    float Rounding = 0f,
    bool IsCylinder = false)
{
    private const float CastTolerance = 1e-4f;
    private const int MaxCastSteps = 32;
    private const int AxisBisections = 14;

    public Bounds Bounds
    {
        get
        {
            var axes = Matrix4x4.CreateFromQuaternion(Rotation);
            Vector3 up = axes.Y.AsVector3();
            Vector3 across = IsCylinder
                ? Vector3.SquareRoot(Vector3.Max(Vector3.One - (up * up), Vector3.Zero)) * HalfSize.X
                : (Vector3.Abs(axes.X.AsVector3()) * HalfSize.X) + (Vector3.Abs(axes.Z.AsVector3()) * HalfSize.Z);
            return Bounds.Around(Center, across + (Vector3.Abs(up) * HalfSize.Y) + new Vector3(Rounding));
        }
    }

    /// <summary>The radius of the largest sphere that fits inside.</summary>
    internal float InnerRadius => MathF.Min(HalfSize.X, MathF.Min(HalfSize.Y, HalfSize.Z)) + Rounding;

    private bool IsPaddedLine => HalfSize.X == 0f && HalfSize.Z == 0f;

    /// <summary>
    /// A box along this shape's own axes that covers it where it is and moved by each of <paramref name="moves"/>. It is
    /// tight for moves along those axes, as a platform's own travel mostly is, however the platform is turned.
    /// </summary>
    public ConvexShape SweptThrough(IEnumerable<Vector3> moves)
    {
        Vector3 core = IsCylinder ? HalfSize with { Z = HalfSize.X } : HalfSize;
        var covered = Bounds.Around(Vector3.Zero, core);
        foreach (Vector3 move in moves)
        {
            covered = covered.With(Bounds.Around(ToLocal(move), core));
        }

        return new ConvexShape(Center + (Rotation * covered.Center), Rotation, covered.Size / 2f, Rounding);
    }

    public Gap GapTo(Vector3 point) => ToWorld(LocalGapTo(ToLocal(point - Center)));

    public Gap GapTo(in ConvexShape other)
    {
        if (other.IsPaddedLine)
        {
            return GapToPaddedLine(other);
        }

        Quaternion turn = Quaternion.Conjugate(Rotation) * other.Rotation;
        bool isFound = NarrowPhase.Collision(
            new Outline(this),
            new Outline(other),
            new JQuaternion(turn.X, turn.Y, turn.Z, turn.W),
            ToLocal(other.Center - Center),
            out _,
            out _,
            out JVector normal,
            out float depth);
        return isFound ? ToWorld(new Gap(-depth, normal)) : new Gap(float.PositiveInfinity, Vector3.Up);
    }

    /// <summary>Sweeps a sphere along a unit direction. One that starts inside the shape meets nothing.</summary>
    internal bool Cast(Vector3 origin, float radius, Vector3 direction, float reach, out float travel, out Vector3 normal)
    {
        Vector3 start = ToLocal(origin - Center);
        Vector3 heading = ToLocal(direction);
        Gap gap = LocalGapTo(start);
        travel = 0f;
        normal = default;
        if (gap.Distance < radius)
        {
            return false;
        }

        // The shape lies wholly behind the plane at its nearest point, so advancing to that plane never overshoots.
        for (int i = 0; i < MaxCastSteps; i++)
        {
            float approach = -Vector3.Dot(gap.Normal, heading);
            travel += (gap.Distance - radius) / approach;
            if (approach <= CastTolerance || travel > reach)
            {
                return false;
            }

            Gap next = LocalGapTo(start + (heading * travel));
            if (next.Distance - radius <= CastTolerance)
            {
                // Exactly on an edge, the nearest face may be one that the cast only runs along.
                normal = Rotation * (Vector3.Dot(next.Normal, heading) < -CastTolerance ? next.Normal : gap.Normal);
                return true;
            }

            gap = next;
        }

        return false;
    }

    private static Gap GapToBox(Vector3 point, Vector3 halfSize)
    {
        Vector3 beyond = Vector3.Abs(point) - halfSize;
        var outside = Vector3.Max(beyond, Vector3.Zero);
        float distance = outside.Length();
        if (distance > 0f)
        {
            return new Gap(distance, Vector3.CopySign(outside / distance, point));
        }

        Vector3 face = beyond.Y >= beyond.X && beyond.Y >= beyond.Z ? Vector3.UnitY : beyond.X >= beyond.Z ? Vector3.UnitX : Vector3.UnitZ;
        return new Gap(Vector3.Dot(beyond, face), Vector3.CopySign(face, point));
    }

    /// <summary>In the plane through its axis and the point, a cylinder is a rectangle.</summary>
    private static Gap GapToCylinder(Vector3 point, Vector3 halfSize)
    {
        float offAxis = point.Flat.Length();
        Vector3 outward = offAxis > 0f ? point.Flat / offAxis : Vector3.UnitX;
        Gap gap = GapToBox(new Vector3(offAxis, point.Y, 0f), halfSize);
        return gap with { Normal = (outward * gap.Normal.X) + (Vector3.UnitY * gap.Normal.Y) };
    }

    private Vector3 ToLocal(Vector3 direction) => Quaternion.Conjugate(Rotation) * direction;

    private Gap ToWorld(Gap gap) => gap with { Normal = Rotation * gap.Normal };

    private Gap LocalGapTo(Vector3 point)
    {
        Gap gap = IsCylinder ? GapToCylinder(point, HalfSize) : GapToBox(point, HalfSize);
        return gap with { Distance = gap.Distance - Rounding };
    }

    /// <summary>Along a line the distance to a convex shape falls and then rises, so halving finds its lowest point.</summary>
    private Gap GapToPaddedLine(in ConvexShape line)
    {
        Vector3 middle = ToLocal(line.Center - Center);
        Vector3 stride = ToLocal(line.Rotation * line.HalfSize);
        Gap gap = LocalGapTo(middle);
        for (int i = 0; i < AxisBisections; i++)
        {
            float slope = Vector3.Dot(gap.Normal, stride);
            if (slope == 0f)
            {
                break;
            }

            stride /= 2f;
            middle += slope < 0f ? stride : -stride;
            gap = LocalGapTo(middle);
        }

        return ToWorld(gap with { Distance = gap.Distance - line.Rounding });
    }

    /// <summary>The shape in its own space, as the general convex solver wants it.</summary>
    private readonly struct Outline(ConvexShape shape) : ISupportMappable
    {
        public void GetCenter(out JVector point) => point = JVector.Zero;

        public void SupportMap(in JVector direction, out JVector result)
        {
            Vector3 towards = direction;
            Vector3 core = shape.IsCylinder
                ? (towards.Flat.Normalized * shape.HalfSize.X) + (Vector3.UnitY * MathF.CopySign(shape.HalfSize.Y, towards.Y))
                : Vector3.CopySign(shape.HalfSize, towards);
            result = core + (towards.Normalized * shape.Rounding);
        }
    }
}
