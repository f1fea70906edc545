/*
 * Lays out a fixed set of clouds once, then rebuilds those in view as fans of triangles for each
 * look. AddTo places them around the eye's position on the ground, so walking never brings one
 * nearer, while climbing does change how they are seen. Cloud i owns the run of PuffsEach entries
 * in the puffs array that starts at i * PuffsEach, and the puffs share one rim. The caller puts
 * the shader in use and flushes the stream.
 */
namespace Brellum.Desktop;

/// <summary>Heaps of round puffs that drift around the eye at every height of the climb, and never come near.</summary>
internal sealed class Clouds
{
    private const int Count = 76;
    private const int PuffsEach = 8;
    private const int RimCorners = 20;
    private const float Nearest = 150f;
    private const float Farthest = 480f;
    private const float Highest = 250f;
    /// <summary>
    /// AddTo divides this by the distance to get an angle, so clouds cover the same ground at any
    /// distance: 0.006 radians per unit of time at 150, but about 0.0019 at 480.
    /// </summary>
    private const float DriftSpeed = 0.9f;
    private const float GoldenTurn = 0.618034f;

    /// <summary>Puffs are squashed from below, which gives a cloud its flat base.</summary>
    private const float BaseSquash = 0.5f;

    private readonly (float Bearing, float Distance, float Height, float Size)[] clouds = new (float, float, float, float)[Count];
    private readonly Vector4[] puffs = new Vector4[Count * PuffsEach];
    private readonly Vector2[] rim = new Vector2[RimCorners];

    public Clouds()
    {
        // The fixed seed gives the same sky in each run. One more or one fewer throw would change
        // all that follows it.
        var dice = new Random(11);
        for (int i = 0; i < Count; i++)
        {
            // Every other cloud belongs to a low bank over the sea, which the climber later looks down on.
            float distance = float.Lerp(Nearest, Farthest, dice.NextSingle());
            float height = i % 2 == 0 ? 4f + (14f * dice.NextSingle()) : float.Lerp(35f, Highest, dice.NextSingle());
            // Steps of 0.618 of a turn spread the bearings evenly however many clouds are shown.
            // Size grows with distance, from 17 at 150 to about 37 at 480 before the random
            // factor, so far clouds do not dwindle.
            clouds[i] = (i * GoldenTurn * MathF.Tau, distance, height, (8f + (distance * 0.06f)) * (0.7f + (0.6f * dice.NextSingle())));
            for (int j = 0; j < PuffsEach; j++)
            {
                float along = (2f * j / (PuffsEach - 1)) - 1f;
                float radius = float.Lerp(0.56f, 0.2f, MathF.Abs(along)) * (0.72f + (0.5f * dice.NextSingle()));
                // Offsets and radius are shares of the cloud's size. A puff's squashed lower half
                // reaches down by radius * BaseSquash, and lifting it by as much sets the puffs on
                // a common base.
                puffs[(i * PuffsEach) + j] = new Vector4(along * 1.1f, radius * BaseSquash, (dice.NextSingle() - 0.5f) * 0.7f, radius);
            }
        }

        for (int i = 0; i < RimCorners; i++)
        {
            (rim[i].Y, rim[i].X) = MathF.SinCos(MathF.Tau * i / RimCorners);
        }
    }

    public void AddTo(MeshStream stream, SceneView view)
    {
        for (int i = 0; i < Count; i++)
        {
            (float bearing, float distance, float height, float size) = clouds[i];
            // Cover brings clouds in one by one, the next one growing: 38.4 / 76 shows clouds 0 to
            // 37 in full and cloud 38 at 0.4 of its size.
            size *= Maths.Clamp01((view.Sky.CloudCover * Count) - i);
            (float sine, float cosine) = MathF.SinCos(bearing + (view.Time * DriftSpeed / distance));
            var outwards = new Vector3(sine, 0f, cosine);
            Vector3 centre = view.Eye.Flat + (outwards * distance) + (Vector3.Up * height);
            // The outermost puffs reach about 1.4 times the size, so 1.6 keeps a cloud whose edge
            // is still in view.
            if (size == 0f || !view.Sees(centre, 1.6f * size))
            {
                continue;
            }

            var across = Vector3.Cross(Vector3.Up, outwards);
            // Square to both the line of sight and the horizontal, which turns the puffs to face
            // the eye from above or below.
            var up = Vector3.Cross((centre - view.Eye).Normalized, across);
            float haze = 0.6f * Maths.Fraction(Nearest * 0.7f, Farthest, distance);
            foreach (Vector4 puff in puffs.AsSpan(i * PuffsEach, PuffsEach))
            {
                Vector3 place = centre + (size * ((across * puff.X) + (Vector3.Up * puff.Y) + (outwards * puff.Z)));
                AddPuff(stream.Geometry, view, place, across * (size * puff.W), up * (size * puff.W), puff.W, haze);
            }
        }
    }

    private void AddPuff(Geometry geometry, SceneView view, Vector3 centre, Vector3 across, Vector3 up, float share, float haze)
    {
        Vector4 shade = Vertex.Channels(view.Sky.CloudShade);
        Vector4 light = Vertex.Channels(view.Sky.CloudLight);
        float sunSide = Vector3.Dot(across.Normalized, view.SunPlace);
        Vertex At(Vector2 point)
        {
            // Larger puffs, their tops and the side towards the sun are lighter. With a share of
            // 0.4 and no sun to the side, the top gets 1.17, clamped to 1, and the bottom 0.07.
            float lit = 0.42f + (0.5f * share) + (0.55f * point.Y) + (0.16f * sunSide * point.X);
            Vector3 place = centre + (across * point.X) + (up * (point.Y < 0f ? point.Y * BaseSquash : point.Y));
            return new Vertex(place, new Vector4(0f, 0f, 0f, haze), Vector4.Lerp(shade, light, Maths.Clamp01(lit)));
        }

        // The hub goes in before the rim, slightly above the middle, so the brightest part lies
        // high in the puff.
        geometry.Vertices.Add(At(new Vector2(0f, 0.2f)));
        foreach (Vector2 point in rim)
        {
            geometry.Vertices.Add(At(point));
        }

        geometry.JoinFan(RimCorners);
    }
}
