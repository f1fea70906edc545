using System.Runtime.CompilerServices;

namespace Brellum.Engine;

/// <summary>A textured rectangle that straight cuts can trim to any convex shape.</summary>
internal struct Facet
{
    /// <summary>Each cut adds at most one corner: two for a wedge and four for a mask.</summary>
    private const int MaxCorners = 10;

    public Corners Points;
    public int Count;

    public Facet(Rect area, Rect uv)
    {
        Points[0] = new Corner(new Vector3(area.Min, 0f), uv.Min);
        Points[1] = new Corner(new Vector3(area.Max.X, area.Min.Y, 0f), new Vector2(uv.Max.X, uv.Min.Y));
        Points[2] = new Corner(new Vector3(area.Max, 0f), uv.Max);
        Points[3] = new Corner(new Vector3(area.Min.X, area.Max.Y, 0f), new Vector2(uv.Min.X, uv.Max.Y));
        Count = 4;
    }

    public void Move(in Matrix4x4 placement)
    {
        for (int i = 0; i < Count; i++)
        {
            Points[i] = Points[i] with { Position = Vector3.Transform(Points[i].Position, placement) };
        }
    }

    public void KeepInside(Rect area)
    {
        KeepSide(area.Min, Vector2.UnitX);
        KeepSide(area.Min, Vector2.UnitY);
        KeepSide(area.Max, -Vector2.UnitX);
        KeepSide(area.Max, -Vector2.UnitY);
    }

    /// <summary>Cuts along a line through a point and keeps the side that the normal points to.</summary>
    public void KeepSide(Vector2 point, Vector2 normal)
    {
        Facet whole = this;
        Count = 0;
        for (int i = 0; i < whole.Count; i++)
        {
            (Corner from, Corner to) = (whole.Points[i], whole.Points[(i + 1) % whole.Count]);
            float fromDepth = Vector2.Dot(from.Position.XY - point, normal);
            float toDepth = Vector2.Dot(to.Position.XY - point, normal);
            if (fromDepth >= 0f)
            {
                Add(from);
            }

            if (fromDepth * toDepth < 0f)
            {
                float share = fromDepth / (fromDepth - toDepth);
                Add(new Corner(Vector3.Lerp(from.Position, to.Position, share), Vector2.Lerp(from.Uv, to.Uv, share)));
            }
        }
    }

    private void Add(Corner corner)
    {
        if (Count < MaxCorners)
        {
            Points[Count++] = corner;
        }
    }

    public readonly record struct Corner(Vector3 Position, Vector2 Uv);

    [InlineArray(MaxCorners)]
    public struct Corners
    {
        private Corner first;
    }
}
