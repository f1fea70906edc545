/*
 * Checks the meshes that a Solid builds from its described shape, and the materials, sky textures
 * and ground shadows that go with them. The mesh tests spawn a model from text and go through its
 * levels of detail, using three helpers: Faces splits the index list into triangles, OpenEdges
 * finds edges with no neighbour, and FacesAbove counts the triangles over a point of the ground
 * plan. Together these show whether a surface is closed, which way it faces and where it has a
 * hole, without comparing against stored meshes.
 */
namespace Brellum.Engine.Tests;

public sealed class SolidTests
{
    [Theory]
    [InlineData("Shape: Box")]
    [InlineData("Shape: Box, Bevel: 0.1, Taper: 0.4")]
    [InlineData("Shape: Box, Bevel: 9")]
    [InlineData("Shape: Sphere")]
    [InlineData("Shape: Dome, Faceted: true")]
    [InlineData("Shape: Cylinder, Bevel: 0.4, Taper: -0.3")]
    [InlineData("Shape: Cylinder, Bevel: 9, Sides: 6")]
    [InlineData("Shape: Cone, Bevel: 0.1")]
    [InlineData("Shape: Capsule")]
    [InlineData("Shape: Torus")]
    [InlineData("Shape: Torus, Arc: 200")]
    [InlineData("Shape: Rock, Seed: 3")]
    [InlineData("Shape: Crag, Seed: 5")]
    [InlineData("Shape: Wedge, Bevel: 0.1")]
    [InlineData("Shape: Star, Bevel: 0.05")]
    [InlineData("Shape: Lathe, Points: [[0, 4], [1, 3], [2, 1], [1, 0]]")]
    [InlineData("Shape: Prism, Points: [[0, 3], [2, 1], [1, 1], [1, 0], [0, 0], [-1, 0], [-1, 1], [-2, 1]]")]
    public void A_shape_is_closed_faces_outwards_and_keeps_to_its_size_at_every_level(string fields)
    {
        using var test = new TestHost(("Model", $"components: {{Solid: {{Size: [2, 3, 1.5], {fields}}}}}"));
        Solid solid = test.Spawn("Model").RequireComponent<Solid>();
        for (int level = 0; level < SolidMeshes.Levels; level++)
        {
            TriangleMesh mesh = solid.Meshes[level];
            float volume = 0f;
            foreach (MeshVertex[] corners in Faces(mesh))
            {
                // The winding order of the corners decides which way this vector points, and twice
                // the face's area is its length.
                var face = Vector3.Cross(corners[1].Position - corners[0].Position, corners[2].Position - corners[0].Position);
                // Adds the signed volume of the tetrahedron between the face and the origin. Over
                // a closed surface these sum to the enclosed volume, which turns out negative if
                // the faces are wound inwards.
                volume += Vector3.Dot(corners[0].Position, face) / 6f;
                Vector3 normals = corners[0].Normal + corners[1].Normal + corners[2].Normal;
                Assert.True(Vector3.Dot(face, normals) > 0f, $"A face of level {level} is inside out.");
            }

            Assert.Empty(OpenEdges(mesh));
            // A box of size 2 by 3 by 1.5 would hold 9, yet no mesh may hold more than about 1:
            // meshes are built to unit size, whatever the Size field says. The lower bound catches
            // shapes that have collapsed.
            Assert.InRange(volume, 0.12f, 1.001f);
            Assert.All(mesh.Vertices, vertex => Assert.True(Bounds.Around(Vector3.Zero, new Vector3(0.52f)).Contains(vertex.Position)));
        }
    }

    [Fact]
    public void A_flat_shape_can_leave_out_its_edges_at_the_coarsest_level()
    {
        using var test = new TestHost(("Frond", "components: {Solid: {Shape: Prism, Points: [[-6, 0], [6, 0], [4, 5], [0, 9], [-4, 5]], Size: [1.2, 1.8, 0.06]}}"));
        Solid solid = test.Spawn("Frond").RequireComponent<Solid>();
        // Judges a face by the normal of its first corner alone, which is enough where faces are
        // flat.
        int FacesTowards(TriangleMesh mesh, Func<float, bool> isTowards)
        {
            int count = 0;
            foreach (MeshVertex[] corners in Faces(mesh))
            {
                count += isTowards(corners[0].Normal.Z) ? 1 : 0;
            }

            return count;
        }

        TriangleMesh faces = solid.Meshes.PlateFaces;
        // An outline of five points takes 5 - 2 = 3 triangles, and there is one such plate on each
        // side, so 6 in all with 3 facing forward.
        Assert.Equal((2 * 3, 3), (faces.Indices.Length / 3, FacesTowards(faces, z => z > 0.9f)));
        // The ordinary coarsest level still has the rim: five edges of two triangles each.
        Assert.Equal(10, FacesTowards(solid.Meshes[SolidMeshes.Levels - 1], z => MathF.Abs(z) < 0.5f));
    }

    /// <summary>
    /// The counts are of faces above each other at a point: 2 means top and bottom, 1 means the
    /// bottom only. Values out of range still give a sound mesh: -2 leaves the top whole, and 7
    /// takes it away even over the rim point.
    /// </summary>
    [Theory]
    [InlineData("Shape: Box, OpenTop: 0.8", 1, 2)]
    [InlineData("Shape: Cylinder, Sides: 12, Bevel: 0.05, OpenTop: 0.8", 1, 2)]
    [InlineData("Shape: Crag, Seed: 2, OpenTop: 0.8", 1, 2)]
    [InlineData("Shape: Box, OpenTop: -2", 2, 2)]
    [InlineData("Shape: Box, OpenTop: 7", 1, 1)]
    public void An_open_top_leaves_out_the_middle_of_the_top_and_nothing_else(string fields, int overMiddle, int overRim)
    {
        using var test = new TestHost(("Model", $"components: {{Solid: {{{fields}}}}}"));
        Solid solid = test.Spawn("Model").RequireComponent<Solid>();
        for (int level = 0; level < SolidMeshes.Levels; level++)
        {
            TriangleMesh mesh = solid.Meshes[level];
            float top = float.MinValue;
            Array.ForEach(mesh.Vertices, vertex => top = MathF.Max(top, vertex.Position.Y));
            bool IsAtTop(Vector3 point) => MathF.Abs(point.Y - top) < 1e-5f;

            List<(Vector3 From, Vector3 To)> openEdges = OpenEdges(mesh);

            // The odd coordinates keep the line off the edges and diagonals of the faces, where
            // FacesAbove counts nothing.
            Assert.Equal(overMiddle, FacesAbove(mesh, new Vector2(0.031f, 0.017f)));
            Assert.Equal(overRim, FacesAbove(mesh, new Vector2(0.457f, 0.013f)));
            // A hole has a border of open edges, so there must be some exactly when the top is
            // missing over the middle.
            Assert.Equal(overMiddle == 1, openEdges.Count > 0);
            // Any open edge lower down would be a tear in the sides or the bottom.
            Assert.All(openEdges, edge => Assert.True(IsAtTop(edge.From) && IsAtTop(edge.To)));
            Assert.All(mesh.Vertices, vertex => Assert.True(Bounds.Around(Vector3.Zero, new Vector3(0.52f)).Contains(vertex.Position)));
        }
    }

    [Fact]
    public void Solids_of_one_form_share_their_meshes_until_one_is_reshaped()
    {
        using var test = new TestHost(("Model", "components: {Solid: {Shape: Lathe, Points: [[1, 0], [2, 1], [0, 2]]}}"));
        Solid first = test.Spawn("Model").RequireComponent<Solid>();
        Solid second = test.Spawn("Model").RequireComponent<Solid>();
        // Size is not part of the form, so a change of it keeps the shared meshes; the number of
        // sides is.
        second.Size = new Vector3(4f, 1f, 2f);
        Assert.Same(first.Meshes, second.Meshes);

        second.Sides = 5;
        Assert.NotSame(first.Meshes, second.Meshes);
    }

    [Fact]
    public void Fading_an_own_material_leaves_the_other_users_of_the_shared_one_alone()
    {
        using var test = new TestHost(("Pane", "components: {Solid: {Material: Materials/Glass}}"));
        Solid fading = test.Spawn("Pane").RequireComponent<Solid>();
        Solid other = test.Spawn("Pane").RequireComponent<Solid>();
        fading.OwnMaterial.Color = Color.Clear;
        Assert.Equal(0f, fading.OwnMaterial.GetColor("_Color").A);

        // Hands the faded solid the shared materials again. The next use of OwnMaterial must make
        // a fresh copy, or clearing its colour would fade the other pane as well.
        fading.Materials = other.Materials;
        fading.OwnMaterial.Color = Color.Clear;
        Assert.Equal(1f, other.Material!.Color.A);
    }

    [Fact]
    public void A_sky_material_blends_its_two_textures()
    {
        var material = new Material();
        material.SetTexture("_Tex", new SkyTexture { Zenith = Color.Black });
        material.SetTexture("_Tex2", new SkyTexture { Zenith = Color.Red, Stars = 1f });
        material.SetFloat("_BlendCubemaps", 0.25f);
        var shown = new SkyTexture();
        shown.Show(material);
        // A quarter of the way from black to red is 0.25 red, and from no stars to 1 is 0.25.
        Assert.Equal((new Color(0.25f, 0f, 0f), 0.25f), (shown.Zenith, shown.Stars));
    }

    [Fact]
    public void A_shadow_lies_on_the_ground_beneath_and_stops_at_its_edge()
    {
        using var test = new TestHost(
            ("Slab", "components: {BoxCollider: {Size: [4, 1, 4]}}"),
            ("Walker", "components: {CharacterShadow: {Radius: 1}}"));
        test.Spawn("Slab");
        // The slab's top is at height 0.5 and ends at x = 2, so a walker at 1.7 has 0.3 of ground
        // on that side, less than the radius of 1.
        CharacterShadow shadow = test.Spawn("Walker", new Vector3(1.7f, 4f, 0f)).RequireComponent<CharacterShadow>();
        float[] spokes = new float[ShadowPatch.SpokeCount];

        // Project fills the caller's array with the reach of each spoke and returns null when
        // there is no ground beneath.
        ShadowPatch patch = Assert.NotNull(shadow.Project(spokes));
        Assert.InRange(patch.Centre.Y, 0.5f, 0.6f);
        Assert.InRange(patch.PointOn(0, spokes[0]).X, 1.9f, 2f);
        // The opposite spoke has ground all along and keeps the full radius.
        Assert.Equal(1f, spokes[ShadowPatch.SpokeCount / 2]);

        // At x = 3 the radius would just touch the slab, but there is no ground under the centre.
        shadow.Transform.Position = new Vector3(3f, 4f, 0f);
        Assert.Null(shadow.Project(spokes));
    }

    private static IEnumerable<MeshVertex[]> Faces(TriangleMesh mesh)
    {
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            yield return Array.ConvertAll(mesh.Indices[i..(i + 3)], index => mesh.Vertices[index]);
        }
    }

    /// <summary>The edges that only one face has, from its side.</summary>
    private static List<(Vector3 From, Vector3 To)> OpenEdges(TriangleMesh mesh)
    {
        var openEdges = new List<(Vector3 From, Vector3 To)>();
        foreach (MeshVertex[] corners in Faces(mesh))
        {
            for (int j = 0; j < 3; j++)
            {
                (Vector3 from, Vector3 to) = (corners[j].Position, corners[(j + 1) % 3].Position);
                // In a well-wound mesh the neighbouring face runs along a shared edge the other
                // way round, so an edge is closed by its reverse. Positions are compared, not
                // indices, because corners at one place may be separate vertices with different
                // normals.
                if (openEdges.RemoveAll(edge => Vector3.Distance(edge.From, to) + Vector3.Distance(edge.To, from) < 1e-5f) == 0)
                {
                    openEdges.Add((from, to));
                }
            }
        }

        return openEdges;
    }

    /// <summary>How many faces an upright line through a point of the ground plan passes through.</summary>
    private static int FacesAbove(TriangleMesh mesh, Vector2 point)
    {
        int count = 0;
        foreach (MeshVertex[] corners in Faces(mesh))
        {
            Vector2[] plan = Array.ConvertAll(corners, corner => new Vector2(corner.Position.X, corner.Position.Z));
            // Tells by its sign on which side of an edge the point lies.
            float Side(int from) => Cross(plan[(from + 1) % 3] - plan[from], point - plan[from]);
            (float a, float b, float c) = (Side(0), Side(1), Side(2));
            // The point is inside when all three signs agree. Both signs are accepted because
            // upward and downward faces wind oppositely in the plan. An upright face flattens to a
            // line there, its three values sum to zero, and so it is not counted.
            count += (a > 0f && b > 0f && c > 0f) || (a < 0f && b < 0f && c < 0f) ? 1 : 0;
        }

        return count;
    }

    private static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);
}
