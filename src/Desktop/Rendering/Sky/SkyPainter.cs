/*
 * Surrounds the eye with a sky at a fixed radius, so it seems endlessly far however the eye moves.
 * Draw goes from opaque to see-through: streamed clouds, then the ready-made dome, then stars,
 * aurora and sun in one blended flush. The stream is shared, so it has to be flushed before
 * another shader comes into use. The stream and the soft shader belong to the caller and are not
 * disposed here.
 */
namespace Brellum.Desktop;

/// <summary>Draws all that is far away, where nothing opaque has been drawn: clouds, the sky, stars, aurora and the sun.</summary>
internal sealed class SkyPainter : IDisposable
{
    /// <summary>
    /// Kept short of the far plane, which would otherwise clip what is drawn at this distance.
    /// </summary>
    private const float Radius = 0.9f * Viewpoint.Far;

    /// <summary>How far below the horizon the dome reaches, in degrees, with the fog's colour.</summary>
    public const float DepthBelowHorizon = 10f;
    private const int StarCount = 420;

    private readonly ShaderProgram domeShader = new("sky.vert", "tint.frag");
    private readonly ShaderProgram cloudShader = new("cloud.vert", "tint.frag");
    private readonly GpuMesh dome = new(CreateDome());
    private readonly Clouds clouds = new();
    private readonly (Vector3 Direction, float Size)[] stars = new (Vector3, float)[StarCount];
    private readonly MeshStream stream;
    private readonly ShaderProgram soft;

    public SkyPainter(MeshStream stream, ShaderProgram soft)
    {
        this.stream = stream;
        this.soft = soft;
        var dice = new Random(7);
        for (int i = 0; i < stars.Length; i++)
        {
            // The arcsine of an even throw spreads stars evenly over the half sphere, where an
            // even throw of the angle would crowd them overhead: 0.5 gives 30 degrees, and half
            // the area lies below that. The fourth power keeps most stars small, as a throw of 0.5
            // adds only 0.0002 to the size.
            stars[i] = (Direction(dice.NextSingle() * MathF.Tau, MathF.Asin(dice.NextSingle())), 0.0022f + (0.003f * MathF.Pow(dice.NextSingle(), 4f)));
        }
    }

    public void Enrol(Rehearsal rehearsal, SceneView view)
    {
        // The steps run in later frames and read the view as it is then.
        Action[] everywhere = [() => cloudShader.UseOpaque(view), () => domeShader.UseOpaque(view), () => soft.UseSeeThrough(view)];
        rehearsal.AddForWindow(everywhere);
        rehearsal.AddForPictures(everywhere);
    }

    public void Draw(SceneView view)
    {
        cloudShader.UseOpaque(view);
        clouds.AddTo(stream, view);
        // Without this flush the puffs would still be waiting when the dome's shader comes into
        // use, and would be drawn with it.
        stream.Flush();
        // Relies on the opaque state that was set for the clouds.
        domeShader.Use(view);
        dome.Draw(stream.Count);

        soft.UseSeeThrough(view);
        AddStars(view);
        AddAurora(view);
        Vector4 sunColor = Vertex.Channels(Color.Lerp(view.Sky.SunHalo, Color.White, 0.7f) with { A = 1f });
        // A wide, faint glow goes first and the small, hard-edged disc over it, in the order of
        // the stream.
        AddDisc(view, view.SunPlace, 0.16f, sunColor with { W = 0.4f });
        AddDisc(view, view.SunPlace, 0.055f, sunColor, hardness: 0.85f);
        stream.Flush();
    }

    public void Dispose()
    {
        domeShader.Dispose();
        cloudShader.Dispose();
        dome.Dispose();
    }

    /// <summary>
    /// Both angles are in radians. Bearing 0 points along Z and grows towards X, and the result has
    /// length one.
    /// </summary>
    private static Vector3 Direction(float bearing, float height) =>
        new(MathF.Sin(bearing) * MathF.Cos(height), MathF.Sin(height), MathF.Cos(bearing) * MathF.Cos(height));

    /// <summary>The sky is coloured at the vertices, so the rings are close where its colour changes fast.</summary>
    /// <remarks>
    /// Below the horizon it is only the fog's colour. The dome goes on a little way below, so that a sea under all that
    /// looks further down leaves nothing of the window undrawn.
    /// </remarks>
    private static Geometry CreateDome()
    {
        const int Sides = 28;
        ReadOnlySpan<float> heights = [-DepthBelowHorizon, 0f, 2f, 4.5f, 8f, 13f, 19f, 27f, 37f, 50f, 68f, 90f];
        var dome = new Geometry();
        foreach (float height in heights)
        {
            for (int side = 0; side <= Sides; side++)
            {
                // The last column repeats the first, and the remainder makes its angle exactly 0
                // instead of a rounded full turn, so the seam closes without a gap.
                dome.Vertices.Add(new Vertex(Direction(MathF.Tau * (side % Sides) / Sides, height * Maths.RadiansPerDegree), default, default));
            }
        }

        dome.JoinGrid(heights.Length, Sides + 1);
        return dome;
    }

    private void AddDisc(SceneView view, Vector3 direction, float size, Vector4 color, float hardness = 0f)
    {
        // The offset and the size both scale with Radius, so how large a disc looks does not
        // depend on it.
        Vector3 centre = view.Eye + (direction * Radius);
        if (view.Sees(centre, size * Radius))
        {
            stream.Geometry.AddQuad(centre, view.Right * (size * Radius), view.Up * (size * Radius), color, hardness);
        }
    }

    private void AddStars(SceneView view)
    {
        // Brightness of the night sets how many stars there are: 0.5 shows the first 210. The
        // clamp keeps the index within the array.
        for (int i = 0; i < (int)(stars.Length * Maths.Clamp01(view.Sky.Stars)); i++)
        {
            (Vector3 direction, float size) = stars[i];
            // The index shifts the phase, so that stars do not twinkle together; the result stays
            // between 0.5 and 1.
            float twinkle = 0.75f + (0.25f * MathF.Sin((view.Time * 2f) + i));
            AddDisc(view, direction, size, Vector4.One with { W = twinkle * Maths.Fraction(0.08f, 0.35f, direction.Y) }, hardness: 0.3f);
        }
    }

    /// <summary>Curtains that wave around the sky: a sharp green hem that fades upwards into violet.</summary>
    private void AddAurora(SceneView view)
    {
        const int Curtains = 4;
        const int Folds = 48;
        // In radians. Curtains start a quarter turn apart, about 1.57, so neighbours overlap by
        // about 0.43 and their faded ends cover each other.
        const float Span = 2f;
        // Opacity is 0 in the lowest and highest rows and greatest at the hem, so neither edge
        // ends in a hard line.
        ReadOnlySpan<(float Rise, Vector4 Color)> rows =
        [
            (-0.12f, new(0.3f, 1f, 0.75f, 0f)),
            (0f, new(0.4f, 1f, 0.75f, 0.62f)),
            (0.4f, new(0.3f, 0.8f, 0.95f, 0.3f)),
            (1f, new(0.75f, 0.4f, 1f, 0f)),
        ];
        for (int curtain = 0; curtain < Curtains && view.Sky.Aurora > 0f; curtain++)
        {
            Geometry geometry = stream.Geometry;
            for (int fold = 0; fold <= Folds; fold++)
            {
                float along = (float)fold / Folds;
                float bearing = (curtain * MathF.Tau / Curtains) + ((along - 0.5f) * Span);
                float hem = 0.085f + (0.11f * along) + (0.035f * MathF.Sin((bearing * 5f) + (view.Time * 0.2f)));
                // Stays between 0.6 and 1, and also stretches the curtain's height below, so
                // brighter folds stand taller.
                float shimmer = 0.8f + (0.2f * MathF.Sin((bearing * 31f) + (view.Time * 0.7f)) * MathF.Sin((bearing * 13f) - (view.Time * 0.4f)));
                // The ends fade out: at fold 4 of 48 the last factor is about 0.52, and from fold
                // 8 to fold 40 it is 1.
                float strength = view.Sky.Aurora * shimmer * MathF.Min(1f, 2f * float.SinPi(along));
                foreach ((float rise, Vector4 color) in rows)
                {
                    Vector3 place = view.Eye + (Direction(bearing + (0.05f * rise), hem + (0.3f * rise * shimmer)) * Radius);
                    geometry.Vertices.Add(new Vertex(place, default, color with { W = color.W * strength }));
                }
            }

            // Must match the loops above: 49 folds, each adding its four rows in turn.
            geometry.JoinGrid(Folds + 1, rows.Length);
        }
    }
}
