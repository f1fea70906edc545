using System.Runtime.CompilerServices;

namespace Brellum.Engine;

/// <summary>One layer of a sprite: a box, a circle, a star or a path, measured from the sprite's middle with Y up.</summary>
public sealed class SpriteShape
{
    private Contour? contour;
    private Rect core;
    private float growth;

    /// <summary>Centre and size.</summary>
    [Authored] public Vector4? Box { get; set; }

    /// <summary>Centre and radius.</summary>
    [Authored] public Vector3? Circle { get; set; }

    /// <summary>Centre, outer and inner radius.</summary>
    [Authored] public Vector4? Star { get; set; }

    [Authored] public int Tips { get; set; } = 5;

    [Authored] public Contour? Path { get; set; }

    /// <summary>The radius of the corners. A star or a path grows by it.</summary>
    [Authored] public float Round { get; set; }

    /// <summary>Draws only the shape's line, this wide.</summary>
    [Authored] public float Stroke { get; set; }

    [Authored] public Color Fill { get; set; } = Color.White;

    /// <summary>The colour that the fill grades into at the bottom.</summary>
    [Authored] public Color? FillTo { get; set; }

    /// <summary>The width of a line around the shape, in the sprite's ink.</summary>
    [Authored] public float Outline { get; set; }

    /// <summary>How wide the edge fades.</summary>
    [Authored] public float Blur { get; set; }

    /// <summary>Cuts the shape out of the layers before it.</summary>
    [Authored] public bool Erase { get; set; }

    /// <summary>Paints only where the layers before it have.</summary>
    [Authored] public bool Inside { get; set; }

    internal Rect Bounds => core.Grown(growth + (Stroke / 2f));

    internal void Prepare()
    {
        contour = Star is { } star ? Contour.Star(star.AsVector2(), star.Z, star.W, Tips) : Path;
        (core, growth) = (contour, Box, Circle) switch
        {
            ({ } lines, null, null) => (lines.Bounds, Round),
            (null, { } box, null) => (Rect.Around(box.AsVector2(), new Vector2(box.Z, box.W)).Grown(-Round), Round),
            (null, null, { } circle) => (new Rect(circle.XY, circle.XY), circle.Z),
            _ => throw new InvalidDataException("A shape needs exactly one of Box, Circle, Star and Path."),
        };
    }

    /// <summary>How far a point is from the shape's edge; negative inside.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal float Distance(Vector2 point)
    {
        var beyond = Vector2.MaxNative(core.Min - point, point - core.Max);
        float distance = contour?.Distance(point, isFilled: Stroke == 0f)
            ?? (Vector2.MaxNative(beyond, Vector2.Zero).Length() + MathF.Min(MathF.Max(beyond.X, beyond.Y), 0f));
        return Stroke > 0f ? MathF.Abs(distance - growth) - (Stroke / 2f) : distance - growth;
    }
}
