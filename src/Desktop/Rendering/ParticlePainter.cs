/*
 * Walks through the emitters' particles, drops those too near, too far or out of view, and adds a
 * shape for each of the rest to the shared stream. The look picks the shape: quads for glows and
 * streaks, grids for puffs and rings, and fans or single triangles for the others. The caller sets
 * the shader beforehand and flushes afterwards, though a full stream also flushes itself between
 * shapes.
 */
namespace Brellum.Desktop;

/// <summary>Turns particles into soft discs and small flat polygons, so that every look goes into the one batch of marks.</summary>
internal sealed class ParticlePainter(MeshStream stream, ParticleField field)
{
    /// <summary>Particles fade out between these depths, before they fill the view and cost every pixel of it.</summary>
    private const float NearestDepth = 0.8f;
    private const float FullDepth = 2.6f;
    private const float PuffHardness = 0.85f;
    private const float GlowHardness = 0.4f;
    private const float StreakHardness = 0.5f;
    private const int RingSides = 28;
    private const float RingHole = 0.78f;

    /// <summary>Slips and splinters turn over this much faster than they turn round, and darken as they stand edge on.</summary>
    private const float TumbleRate = 1.7f;
    private const float EdgeOnShade = 0.45f;

    private static readonly Vector4 Shade = new(0.74f, 0.78f, 0.9f, 1f);
    private static readonly Vector4 DeepShade = new(0.5f, 0.5f, 0.62f, 1f);

    /// <summary>
    /// Tips at distance 1 alternate with notches near the middle. The outline is not convex, but
    /// the centre sees all of it, so a fan fills it without overlap.
    /// </summary>
    private static readonly Vector2[] Star =
        [new(0f, 1f), new(0.26f, 0.26f), new(1f, 0f), new(0.26f, -0.26f), new(0f, -1f), new(-0.26f, -0.26f), new(-1f, 0f), new(-0.26f, 0.26f)];

    private static readonly Vector2[] Slip = [new(-1f, 0.6f), new(1f, 0.6f), new(1f, -0.6f), new(-1f, -0.6f)];
    private static readonly Vector2[] Splinter = [new(0.1f, 1f), new(0.55f, -0.45f), new(-0.5f, -0.8f)];
    private static readonly Vector2[] Lump = [new(-0.3f, 0.95f), new(0.6f, 0.75f), new(1f, -0.1f), new(0.4f, -0.9f), new(-0.65f, -0.7f), new(-1f, 0.15f)];

    public void Add(SceneView view)
    {
        for (int i = 0; i < field.Emitters.Count; i++)
        {
            ParticleEmitter emitter = field.Emitters[i];
            foreach (ref readonly Particle particle in emitter.Particles)
            {
                Add(view, emitter.Style, particle);
            }
        }
    }

    private void Add(SceneView view, ParticleStyle style, in Particle particle)
    {
        Vector3 centre = particle.Position;
        float radius = style.SizeOf(particle) / 2f;
        // Measured along the view's forward direction, not as a distance, so it is negative behind
        // the eye and such particles fail the first test.
        float depth = Vector3.Dot(centre - view.Eye, view.Forward);
        if (depth < NearestDepth || depth > view.Sky.FogDistance || !view.Sees(centre, radius * style.Stretch))
        {
            return;
        }

        Vector4 color = Vertex.Channels(style.ColorOf(particle));
        // Only the alpha fades: 0 at depth 0.8, half at 1.7, full from 2.6 on.
        color.W *= Maths.Fraction(NearestDepth, FullDepth, depth);
        (float sine, float cosine) = MathF.SinCos(particle.Angle);
        // Turns the view's axes by the particle's angle. At 0 the shape stands upright; after a
        // quarter turn its across points up the screen.
        Vector3 across = ((view.Right * cosine) + (view.Up * sine)) * radius;
        Vector3 up = ((view.Up * cosine) - (view.Right * sine)) * radius;
        switch (style.Look)
        {
            case ParticleLook.Puff:
                // Drawn where the front of a ball would be, or the ground would cut it off in a straight line.
                AddPuff(centre.MovedTowards(view.Eye, radius), view.Right * radius, view.Up * radius, color);
                break;
            case ParticleLook.Glow:
                stream.Geometry.AddQuad(centre, across, up, color, GlowHardness);
                break;
            case ParticleLook.Star:
                // The middle goes halfway to white but keeps the alpha, so a fading star fades
                // evenly.
                AddPolygon(Star, centre, across, up, Vector4.Lerp(color, Vector4.One with { W = color.W }, 0.5f), color);
                break;
            case ParticleLook.Confetti or ParticleLook.Shard:
                // Scaling the up axis by this cosine looks like turning over: full height at 1, a
                // line at 0, upside down at -1. At 0 a red channel of 1 darkens to 0.775.
                float facing = MathF.Cos(particle.Angle * TumbleRate);
                var lit = Vector4.Lerp(color, color * DeepShade, EdgeOnShade * (1f - MathF.Abs(facing)));
                AddPolygon(style.Look == ParticleLook.Shard ? Splinter : Slip, centre, across, up * facing, lit, lit);
                break;
            case ParticleLook.Streak:
                // The quad's long side follows the flight and its width turns towards the eye. The
                // particle's angle plays no part here.
                Vector3 along = particle.Velocity.Normalized;
                Vector3 aside = Vector3.Cross(along, centre - view.Eye).Normalized;
                stream.Geometry.AddQuad(centre, aside * radius, along * (radius * style.Stretch), color, StreakHardness);
                break;
            case ParticleLook.Ring:
                AddRing(centre, radius, color);
                break;
            case ParticleLook.Chunk:
                AddLump(centre, across, up, color);
                break;
        }
    }

    /// <summary>
    /// It is given the view's own axes without the particle's turn, so that the shaded edge stays
    /// at the bottom.
    /// </summary>
    private void AddPuff(Vector3 centre, Vector3 across, Vector3 up, Vector4 color)
    {
        Geometry geometry = stream.Geometry;
        // The middle row confines the shade to the lower half; with two rows it would spread up to
        // the top.
        for (int y = -1; y <= 1; y++)
        {
            for (int x = -1; x <= 1; x += 2)
            {
                Vector3 corner = centre + (across * x) + (up * y);
                geometry.Vertices.Add(new Vertex(corner, new Vector4(x, y, PuffHardness, 0f), y < 0 ? color * Shade : color));
            }
        }

        geometry.JoinGrid(3, 2);
    }

    private void AddPolygon(Vector2[] outline, Vector3 centre, Vector3 across, Vector3 up, Vector4 middleColor, Vector4 rimColor)
    {
        Geometry geometry = stream.Geometry;
        geometry.Vertices.Add(new Vertex(centre, default, middleColor));
        foreach (Vector2 point in outline)
        {
            geometry.Vertices.Add(new Vertex(centre + (across * point.X) + (up * point.Y), default, rimColor));
        }

        geometry.JoinFan(outline.Length);
    }

    /// <summary>Each face has one colour, the darker the more it looks down.</summary>
    private void AddLump(Vector3 centre, Vector3 across, Vector3 up, Vector4 color)
    {
        Geometry geometry = stream.Geometry;
        // Starting from the last point makes the first face close the outline.
        Vector3 from = (across * Lump[^1].X) + (up * Lump[^1].Y);
        foreach (Vector2 point in Lump)
        {
            Vector3 to = (across * point.X) + (up * point.Y);
            // The sum of the two rim points aims at the middle of the face's outer edge. Its
            // height in the world, from -1 to 1, becomes a share from 0, fully shaded, to 1,
            // plain.
            var lit = Vector4.Lerp(color * DeepShade, color, ((from + to).Normalized.Y + 1f) / 2f);
            // Faces share no vertices, because each needs its own colour: 18 vertices for the six
            // of them.
            int first = geometry.Vertices.Count;
            geometry.Vertices.Add(new Vertex(centre, default, lit));
            geometry.Vertices.Add(new Vertex(centre + from, default, lit));
            geometry.Vertices.Add(new Vertex(centre + to, default, lit));
            geometry.AddTriangle(first, first + 1, first + 2);
            from = to;
        }
    }

    private void AddRing(Vector3 centre, float radius, Vector4 color)
    {
        Geometry geometry = stream.Geometry;
        // One step more than there are sides: the 29th pair lies on the first and closes the ring,
        // since JoinGrid does not wrap round.
        for (int i = 0; i <= RingSides; i++)
        {
            (float sine, float cosine) = MathF.SinCos(MathF.Tau * i / RingSides);
            // The ring lies level in the world, whatever the view or the particle's angle.
            Vector3 spoke = new Vector3(cosine, 0f, sine) * radius;
            // Clear at the inner edge and full at the rim, so the band fades inwards; nothing is
            // drawn inside 0.78 of the radius.
            geometry.Vertices.Add(new Vertex(centre + (spoke * RingHole), default, color with { W = 0f }));
            geometry.Vertices.Add(new Vertex(centre + spoke, default, color));
        }

        geometry.JoinGrid(RingSides + 1, 2);
    }
}
