using System.Runtime.CompilerServices;

namespace Brellum.Engine;

/// <summary>One letter: its strokes, the room that its outline asks for beside others, and its distance field.</summary>
internal sealed class Glyph
{
    /// <summary>How far from the pen's middle the field reaches; it falls from 1 there to 0 here.</summary>
    public const float FieldReach = 28f;

    public const float FieldPixelsPerUnit = 0.5f;

    /// <summary>The sides of a letter are measured in level bands, from the lowest tail to the highest bracket.</summary>
    private const int Bands = 26;
    private const float BandHeight = 4f;
    private const float LowestBand = -28f;

    /// <summary>White inside a letter's side counts as part of the gap, by this share and to this depth.</summary>
    private const float OpenSideShare = 0.36f;
    private const float OpenSideDepth = 11f;

    /// <summary>Pairs whose nearest strokes are further apart than a gap are closed by this share of the excess, up to a gap.</summary>
    private const float KerningShare = 0.6f;
    private const float TightestGapShare = 0.6f;

    /// <summary>All digits are as wide as this share of the capital height, so that a running number stands still.</summary>
    private const float DigitWidthShare = 1.02f;

    private readonly Contour strokes;
    private readonly float gap;
    private readonly bool isKerned;
    private readonly float[] leftRoom = new float[Bands];
    private readonly float[] rightRoom = new float[Bands];

    public Glyph(char letter, Contour strokes, Typeface face)
    {
        this.strokes = strokes;
        gap = face.Gap;
        isKerned = char.IsAsciiLetter(letter) || letter is '.' or ',';
        MeasureSides();

        float width = strokes.Bounds.Width + face.Weight;
        float top = char.IsLower(letter) ? face.SmallHeight : face.CapHeight;
        float left = (gap / 2f) - (isKerned ? OpenSideShare * MeanDepth(leftRoom, top) : 0f);
        float right = (gap / 2f) - (isKerned ? OpenSideShare * MeanDepth(rightRoom, top) : 0f);
        if (char.IsAsciiDigit(letter))
        {
            left = right = ((face.CapHeight * DigitWidthShare) - width) / 2f;
        }

        Advance = left + width + right;
        Origin = left + (face.Weight / 2f) - strokes.Bounds.Min.X;
        for (int band = 0; band < Bands; band++)
        {
            leftRoom[band] += left;
            rightRoom[band] += right;
        }
    }

    public float Advance { get; }

    /// <summary>Where x = 0 of the strokes lies in the letter's room.</summary>
    public float Origin { get; }

    /// <summary>The area of the distance field, around the strokes.</summary>
    public Rect Field => strokes.Bounds.Grown(FieldReach);

    /// <summary>What to add to the advance when this letter is followed by another.</summary>
    public float KerningBefore(Glyph next)
    {
        if (!isKerned || !next.isKerned)
        {
            return 0f;
        }

        const int Neighbours = 3;
        float nearest = float.MaxValue;
        for (int band = 0; band < Bands; band++)
        {
            for (int other = Math.Max(band - Neighbours, 0); other <= Math.Min(band + Neighbours, Bands - 1); other++)
            {
                nearest = MathF.Min(nearest, rightRoom[band] + next.leftRoom[other]);
            }
        }

        return nearest > gap ? -MathF.Min((nearest - gap) * KerningShare, gap) : MathF.Max((gap * TightestGapShare) - nearest, 0f);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Paint(AtlasPatch patch)
    {
        Vector2 corner = Field.Min;
        Vector2 pixelSize = Field.Size / new Vector2(patch.Width, patch.Height);
        for (int y = 0; y < patch.Height; y++)
        {
            for (int x = 0; x < patch.Width; x++)
            {
                float distance = strokes.Distance(corner + (new Vector2(x + 0.5f, y + 0.5f) * pixelSize), isFilled: false);
                patch.Set(x, y, new Vector4(1f - (distance / FieldReach)));
            }
        }
    }

    private static int BandAt(float height) => Math.Clamp((int)MathF.Round((height - LowestBand) / BandHeight), 0, Bands - 1);

    private static float MeanDepth(float[] room, float top)
    {
        float sum = 0f;
        int count = 0;
        foreach (float depth in room.AsSpan(BandAt(0f)..(BandAt(top) + 1)))
        {
            sum += float.IsFinite(depth) ? MathF.Min(depth, OpenSideDepth) : 0f;
            count += float.IsFinite(depth) ? 1 : 0;
        }

        return sum / Math.Max(count, 1);
    }

    /// <summary>Notes for each band how far the strokes stay from the left and right of their bounds.</summary>
    private void MeasureSides()
    {
        Array.Fill(leftRoom, float.PositiveInfinity);
        Array.Fill(rightRoom, float.PositiveInfinity);
        foreach ((Vector2 from, Vector2 to) in strokes.Segments)
        {
            int steps = (int)(2f * MathF.Abs(to.Y - from.Y) / BandHeight) + 1;
            for (int i = 0; i <= steps; i++)
            {
                var point = Vector2.Lerp(from, to, (float)i / steps);
                int band = BandAt(point.Y);
                leftRoom[band] = MathF.Min(leftRoom[band], point.X - strokes.Bounds.Min.X);
                rightRoom[band] = MathF.Min(rightRoom[band], strokes.Bounds.Max.X - point.X);
            }
        }
    }
}
