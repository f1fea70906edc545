/*
 * Stores a path as a flat list of straight segments, built by Parse from text or by Star. Follow
 * carries out one command at a time; curves and arcs are cut into short lines, and each line goes
 * through LineTo, which alone adds segments, widens Bounds and moves the pen along. Distance then
 * needs to know nothing but segments.
 */
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Brellum.Engine;

/// <summary>
/// Lines and curves in a plane with Y up. In text: <c>M x y</c> starts a stroke, <c>L x y</c> draws a line, <c>Q</c> and
/// <c>C</c> curves with one and two handles, <c>A x y rx ry from to</c> an arc around a centre (degrees), <c>E</c> the
/// same as a stroke of its own, and <c>Z</c> closes the stroke. Further numbers repeat the last command.
/// </summary>
public sealed class Contour
{
    private const int CurveSteps = 12;
    private const float DegreesPerArcStep = 9f;

    private readonly List<(Vector2 From, Vector2 To)> segments = [];
    private Vector2 start;
    private Vector2 pen;

    private Contour()
    {
    }

    /// <summary>
    /// Starts inside out, so that the first line sets both corners. Moves of the pen alone do not
    /// widen it.
    /// </summary>
    public Rect Bounds { get; private set; } = new(new Vector2(float.MaxValue), new Vector2(float.MinValue));

    internal List<(Vector2 From, Vector2 To)> Segments => segments;

    public static Contour Parse(string text)
    {
        var contour = new Contour();
        Span<float> numbers = stackalloc float[6];
        int count = 0;
        char command = ' ';
        foreach (string word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            bool isCommand = char.IsLetter(word[0]);
            if (isCommand)
            {
                // A letter may stand alone or be joined to its first number, as in "M10". It may
                // only come when the previous command has all its numbers.
                command = count == 0 ? word[0] : throw new FormatException($"Numbers are missing before '{word}'.");
            }

            if (word.Length > 1 || !isCommand)
            {
                numbers[count++] = float.Parse(word.AsSpan(isCommand ? 1 : 0), CultureInfo.InvariantCulture);
            }

            // The command stays set after it is carried out, so "L 0 0 10 0" draws two lines. Z
            // needs no numbers and runs at once; a text that begins with a number fails in
            // NumbersOf, as a blank is no command.
            if (count >= NumbersOf(command))
            {
                contour.Follow(command, numbers);
                count = 0;
            }
        }

        return count == 0 && contour.segments.Count > 0 ? contour : throw new FormatException($"'{text}' is not a whole path.");
    }

    /// <summary>A closed star with a tip pointing up.</summary>
    internal static Contour Star(Vector2 centre, float outerRadius, float innerRadius, int tips)
    {
        var star = new Contour { pen = centre + new Vector2(0f, outerRadius) };
        // With five tips the angle grows by 36 degrees a step, even steps on the outer radius and
        // odd ones on the inner. The remainder turns the last angle into exactly 0, so the star
        // ends on the point where it began.
        for (int i = 1; i <= 2 * tips; i++)
        {
            (float sin, float cos) = MathF.SinCos(MathF.PI * (i % (2 * tips)) / tips);
            star.LineTo(centre + (new Vector2(sin, cos) * (i % 2 == 0 ? outerRadius : innerRadius)));
        }

        return star;
    }

    /// <summary>How far a point is from the nearest line; negative inside, if the contour counts as filled.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal float Distance(Vector2 point, bool isFilled)
    {
        // Holds the squared distance; the root is taken once at the end.
        float nearest = float.MaxValue;
        bool isInside = false;
        foreach ((Vector2 from, Vector2 to) in segments)
        {
            (float alongX, float alongY, float x, float y) = (to.X - from.X, to.Y - from.Y, point.X - from.X, point.Y - from.Y);
            float reach = (x * alongX) + (y * alongY);
            float lengthSquared = (alongX * alongX) + (alongY * alongY);
            // A segment without length has a reach of 0 and takes the first case, which avoids
            // dividing by zero.
            float share = reach <= 0f ? 0f : reach >= lengthSquared ? 1f : reach / lengthSquared;
            (float offX, float offY) = (x - (alongX * share), y - (alongY * share));
            nearest = float.MinNative(nearest, (offX * offX) + (offY * offY));
            // Even-odd rule: each segment crossed by a ray to the right flips the result. Counting
            // just one end of a segment as level with the point keeps a shared corner from
            // counting twice, and leaves out level segments, for which alongY would be 0.
            isInside ^= isFilled && (from.Y > point.Y) != (to.Y > point.Y) && x < alongX * y / alongY;
        }

        return isInside ? -MathF.Sqrt(nearest) : MathF.Sqrt(nearest);
    }

    private static int NumbersOf(char command) => command switch
    {
        'Z' => 0,
        'M' or 'L' => 2,
        'Q' => 4,
        'C' or 'A' or 'E' => 6,
        _ => throw new FormatException($"'{command}' is not one of the path commands M, L, Q, C, A, E and Z."),
    };

    /// <summary>
    /// The span has six slots whatever the command, so all three pairs can be read; slots that a
    /// command does not use may hold older numbers.
    /// </summary>
    private void Follow(char command, ReadOnlySpan<float> numbers)
    {
        (Vector2 first, Vector2 second, Vector2 third) = (new Vector2(numbers), new Vector2(numbers[2..]), new Vector2(numbers[4..]));
        switch (command)
        {
            case 'M': start = pen = first; break;
            case 'L': LineTo(first); break;
            case 'Z': LineTo(start); break;
            // Rewrites one handle as the two that give the same curve, each two thirds of the way
            // from an end to it: with ends 0 and 6 and handle 3, they are 2 and 4.
            case 'Q': CurveTo(Vector2.Lerp(first, pen, 1f / 3f), Vector2.Lerp(first, second, 1f / 3f), second); break;
            case 'C': CurveTo(first, second, third); break;
            default: Arc(first, second, third.X, third.Y, startsStroke: command == 'E'); break;
        }
    }

    private void LineTo(Vector2 point)
    {
        segments.Add((pen, point));
        Bounds = new Rect(Vector2.Min(Bounds.Min, Vector2.Min(pen, point)), Vector2.Max(Bounds.Max, Vector2.Max(pen, point)));
        pen = point;
    }

    private void CurveTo(Vector2 leaving, Vector2 arriving, Vector2 end)
    {
        // Copied because LineTo moves the pen at each step.
        Vector2 from = pen;
        for (int i = 1; i <= CurveSteps; i++)
        {
            float t = (float)i / CurveSteps;
            float s = 1f - t;
            LineTo((s * s * s * from) + (3f * s * s * t * leaving) + (3f * s * t * t * arriving) + (t * t * t * end));
        }
    }

    private void Arc(Vector2 centre, Vector2 radius, float fromDegrees, float toDegrees, bool startsStroke)
    {
        // A quarter circle gives 90 / 9 + 1 = 11 steps. The added one keeps steps above zero when
        // both angles are equal.
        int steps = (int)(MathF.Abs(toDegrees - fromDegrees) / DegreesPerArcStep) + 1;
        for (int i = 0; i <= steps; i++)
        {
            (float sin, float cos) = MathF.SinCos(float.Lerp(fromDegrees, toDegrees, (float)i / steps) * Maths.RadiansPerDegree);
            Vector2 point = centre + (radius * new Vector2(cos, sin));
            // E jumps to the arc's first point and makes it the one Z returns to; A draws a line
            // there from the pen.
            if (i == 0 && startsStroke)
            {
                start = pen = point;
            }
            else
            {
                LineTo(point);
            }
        }
    }
}
