/*
 * Builds boxes, wedges, prisms and stars as loops of vertices that the mesh builder joins and
 * closes. A box stacks its loops upwards and may taper, while the other three hand an outline, and
 * a function that turns it into place, to one shared extrusion across Z. Without bevel steps the
 * bevel is zero wide, and neighbouring loops coincide but keep different normals, so that edges
 * stay sharp.
 */
namespace Brellum.Engine;

/// <summary>The shapes with flat faces and bevelled edges.</summary>
internal static class FlatShapes
{
    private const int StarPoints = 5;
    private const float StarWaist = 0.52f;

    /// <summary>Keeps the bevel of a very sharp corner from reaching far into the face.</summary>
    private const float SharpestMitre = 0.25f;

    public static void AddBox(MeshBuilder mesh, SolidForm form, int level)
    {
        Vector3 half = form.Size / 2f;
        int bevelSteps = Outlines.BevelSteps(form, level);
        // Held to the smallest half extent, or the core that the bevel is laid around would turn
        // inside out.
        float bevel = bevelSteps == 0 ? 0f : MathF.Min(form.Bevel, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        int steps = Math.Max(bevelSteps, 1);
        ReadOnlySpan<Vector2> corners = [new(1f, 1f), new(-1f, 1f), new(-1f, -1f), new(1f, -1f)];
        var loops = new MeshVertex[2 * (steps + 1)][];
        for (int i = 0; i < loops.Length; i++)
        {
            bool isUpper = i > steps;
            // With two steps the six loops stand at -1/4, -1/8, 0, 0, 1/8 and 1/4 of a turn. The
            // level one comes twice, for the lower and the upper core, and the side walls span the
            // two.
            Vector2 rise = Outlines.Around(((isUpper ? i - 1f : i) - steps) / (4f * steps));
            loops[i] = new MeshVertex[corners.Length * (steps + 1)];
            for (int j = 0; j < loops[i].Length; j++)
            {
                int corner = j / (steps + 1);
                // Taking off the corner repeats a direction where two corners meet, which keeps
                // the face between them flat: with two steps, j = 2 and j = 3 both give a quarter
                // turn.
                Vector2 outwards = Outlines.Around((j - corner) / (4f * steps));
                var normal = new Vector3(outwards.X * rise.X, rise.Y, outwards.Y * rise.X);
                Vector3 core = new Vector3(corners[corner].X, isUpper ? 1f : -1f, corners[corner].Y) * (half - new Vector3(bevel));
                loops[i][j] = Taper(core + (normal * bevel), normal, form);
            }
        }

        mesh.AddLoops(loops, closeEnds: true);
    }

    public static void AddWedge(MeshBuilder mesh, SolidForm form, int level)
    {
        // The outline's X ends up along Z, so width and depth are swapped before it is fitted.
        SolidForm sideways = form with { Size = new Vector3(form.Size.Z, form.Size.Y, form.Size.X) };
        Extrude(mesh, sideways, level, [new(0f, 0f), new(1f, 0f), new(1f, 1f)], point => new Vector3(-point.Z, point.Y, point.X));
    }

    public static void AddPrism(MeshBuilder mesh, SolidForm form, int level) =>
        Extrude(mesh, form, level, form.Points.Items, point => point);

    public static void AddStar(MeshBuilder mesh, SolidForm form, int level)
    {
        var outline = new Vector2[2 * (form.Sides > 0 ? form.Sides : StarPoints)];
        for (int i = 0; i < outline.Length; i++)
        {
            outline[i] = Outlines.Around(0.25f + ((float)i / outline.Length)) * (i % 2 == 0 ? 1f : StarWaist);
        }

        Extrude(mesh, form, level, outline, point => point);
    }

    private static MeshVertex Taper(Vector3 point, Vector3 normal, SolidForm form)
    {
        float slope = -form.Taper / form.Size.Y;
        // The wider end keeps its full size: a taper of 0.4 gives 1 at the bottom and 0.6 at the
        // top, and -0.4 the reverse.
        float width = 1f - (MathF.Abs(form.Taper) / 2f) + (slope * point.Y);
        Vector3 tilt = Vector3.Up * (slope * Vector3.Dot(point.Flat, normal));
        return new MeshVertex(point * new Vector3(width, 1f, width), normal - tilt);
    }

    private static void Extrude(MeshBuilder mesh, SolidForm form, int level, Vector2[] given, Func<Vector3, Vector3> orient)
    {
        Vector2[] outline = Outlines.Fit(given, form.Size.XY);
        Vector2 At(int i) => outline[(i + outline.Length) % outline.Length];
        float area = 0f;
        for (int i = 0; i < outline.Length; i++)
        {
            area += Vector2.Cross(At(i), At(i + 1));
        }

        // A negative sum means a clockwise outline, whose normals and faces would point inwards.
        if (area < 0f)
        {
            Array.Reverse(outline);
        }

        float half = form.Size.Z / 2f;
        // More than half the depth would make the two middle loops pass each other.
        float bevel = Outlines.BevelSteps(form, level) == 0 ? 0f : MathF.Min(form.Bevel, half);
        MeshVertex[] Loop(float z, bool isFace)
        {
            var loop = new MeshVertex[2 * outline.Length];
            for (int i = 0; i < outline.Length; i++)
            {
                Vector2 before = Outlines.NormalOf(At(i - 1), At(i));
                Vector2 after = Outlines.NormalOf(At(i), At(i + 1));
                // Moves both edges in by exactly the bevel: at a square corner the divisor is 1
                // and the mitre is the sum of the normals. The floor limits it to about 2.8
                // bevels.
                Vector2 mitre = (before + after) / MathF.Max(1f + Vector2.Dot(before, after), SharpestMitre);
                Vector3 point = orient(new Vector3(isFace ? At(i) - (mitre * bevel) : At(i), z));
                Vector3 Normal(Vector2 side) => orient(isFace ? Vector3.Forward * z : new Vector3(side, 0f));
                loop[2 * i] = new MeshVertex(point, Normal(Outlines.Soften(before, after)));
                loop[(2 * i) + 1] = new MeshVertex(point, Normal(Outlines.Soften(after, before)));
            }

            return loop;
        }

        // The two faces, which lie across Z, without the edges between them.
        if (mesh.LeavesOutEdges)
        {
            mesh.AddEnds(Loop(half, true), Loop(-half, true));
            return;
        }

        mesh.AddLoops([Loop(half, true), Loop(half - bevel, false), Loop(bevel - half, false), Loop(-half, true)], closeEnds: true);
    }
}
