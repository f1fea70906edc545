/*
 * Stacks rings of corners, shifted at random by the form's seed, and has MeshBuilder join them
 * into a closed stone. AddRock and AddCrag give Add their ring table, usual number of sides and
 * the one ring that stays flat, the bottom of a rock or the top of a crag.
 */
namespace Brellum.Engine;

/// <summary>The rough shapes. A seed always gives the same stone.</summary>
internal static class StoneShapes
{
    private const int RockSides = 7;
    private const int CragSides = 10;

    /// <summary>Radius and height of each ring, from the bottom up, in a unit cube.</summary>
    private static readonly Vector2[] RockRings = [new(0.3f, -0.5f), new(0.5f, -0.2f), new(0.47f, 0.2f), new(0.25f, 0.44f), new(0f, 0.5f)];
    private static readonly Vector2[] CragRings =
        [new(0f, -0.5f), new(0.16f, -0.34f), new(0.23f, -0.12f), new(0.37f, -0.02f), new(0.4f, 0.19f), new(0.51f, 0.3f), new(0.5f, 0.5f)];

    public static void AddRock(MeshBuilder mesh, SolidForm form, int level) => Add(mesh, form, level, RockRings, RockSides, flatRing: 0);

    public static void AddCrag(MeshBuilder mesh, SolidForm form, int level) =>
        Add(mesh, form, level, CragRings, CragSides, flatRing: CragRings.Length - 1);

    private static void Add(MeshBuilder mesh, SolidForm form, int level, Vector2[] rings, int usualSides, int flatRing)
    {
        const float RadiusPlay = 0.24f;
        const float HeightPlay = 0.13f;
        const float AnglePlay = 0.45f;
        var dice = new Random(form.Seed);
        int sides = form.Sides > 0 ? form.Sides : usualSides;
        var loops = new List<MeshVertex[]>();
        for (int i = 0; i < rings.Length; i++)
        {
            var loop = new MeshVertex[sides];
            // The flat ring must stay level to be capped, and a ring of radius 0 must stay a
            // single point.
            float play = i == flatRing || rings[i].X == 0f ? 0f : 1f;
            for (int j = 0; j < sides; j++)
            {
                // Each ring is turned half a side against the last, which makes triangles of the facets.
                float corner = j + (0.5f * (flatRing - i)) + (play * AnglePlay * (dice.NextSingle() - 0.5f));
                Vector2 outwards = Outlines.Around(corner / sides) * rings[i].X * (1f - (play * RadiusPlay * dice.NextSingle()));
                float height = rings[i].Y + (play * HeightPlay * (dice.NextSingle() - 0.6f));
                // A zero normal makes AddTriangle use the face's own.
                loop[j] = new MeshVertex(new Vector3(outwards.X, height, outwards.Y) * form.Size, Vector3.Zero);
            }

            // The coarsest level skips odd rings only after their dice are thrown, so the others
            // match the finer levels. Both tables have an odd length, which keeps both end rings.
            if (level < SolidMeshes.Levels - 1 || i % 2 == 0)
            {
                loops.Add(loop);
            }
        }

        mesh.AddLoops([.. loops], closeEnds: true);
    }
}
