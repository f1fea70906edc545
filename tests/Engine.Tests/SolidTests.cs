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
            (MeshVertex[] vertices, ushort[] indices) = solid.Meshes[level];
            var openEdges = new List<(Vector3, Vector3)>();
            float volume = 0f;
            for (int i = 0; i < indices.Length; i += 3)
            {
                MeshVertex[] corners = Array.ConvertAll(indices[i..(i + 3)], index => vertices[index]);
                var face = Vector3.Cross(corners[1].Position - corners[0].Position, corners[2].Position - corners[0].Position);
                volume += Vector3.Dot(corners[0].Position, face) / 6f;
                Vector3 normals = corners[0].Normal + corners[1].Normal + corners[2].Normal;
                Assert.True(Vector3.Dot(face, normals) > 0f, $"A face of level {level} is inside out.");
                for (int j = 0; j < 3; j++)
                {
                    (Vector3 from, Vector3 to) = (corners[j].Position, corners[(j + 1) % 3].Position);
                    if (openEdges.RemoveAll(edge => Vector3.Distance(edge.Item1, to) + Vector3.Distance(edge.Item2, from) < 1e-5f) == 0)
                    {
                        openEdges.Add((from, to));
                    }
                }
            }

            Assert.Empty(openEdges);
            Assert.InRange(volume, 0.12f, 1.001f);
            Assert.All(vertices, vertex => Assert.True(Bounds.Around(Vector3.Zero, new Vector3(0.52f)).Contains(vertex.Position)));
        }
    }

    [Fact]
    public void Solids_of_one_form_share_their_meshes_until_one_is_reshaped()
    {
        using var test = new TestHost(("Model", "components: {Solid: {Shape: Lathe, Points: [[1, 0], [2, 1], [0, 2]]}}"));
        Solid first = test.Spawn("Model").RequireComponent<Solid>();
        Solid second = test.Spawn("Model").RequireComponent<Solid>();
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
        Assert.Equal((new Color(0.25f, 0f, 0f), 0.25f), (shown.Zenith, shown.Stars));
    }

    [Fact]
    public void A_shadow_lies_on_the_ground_beneath_and_stops_at_its_edge()
    {
        using var test = new TestHost(
            ("Slab", "components: {BoxCollider: {Size: [4, 1, 4]}}"),
            ("Walker", "components: {CharacterShadow: {Radius: 1}}"));
        test.Spawn("Slab");
        CharacterShadow shadow = test.Spawn("Walker", new Vector3(1.7f, 4f, 0f)).RequireComponent<CharacterShadow>();
        float[] spokes = new float[ShadowPatch.SpokeCount];

        ShadowPatch patch = Assert.NotNull(shadow.Project(spokes));
        Assert.InRange(patch.Centre.Y, 0.5f, 0.6f);
        Assert.InRange(patch.PointOn(0, spokes[0]).X, 1.9f, 2f);
        Assert.Equal(1f, spokes[ShadowPatch.SpokeCount / 2]);

        shadow.Transform.Position = new Vector3(3f, 4f, 0f);
        Assert.Null(shadow.Project(spokes));
    }
}
