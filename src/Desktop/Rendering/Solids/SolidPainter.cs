/*
 * Sorts solids into passes by what their look needs. After UsePlain or UseFading, Add streams
 * plain opaque solids straight away and queues the rest. DrawOpaqueMaterials then draws the opaque
 * part of the queue and notes the see-through part, which DrawSeeThrough draws before it empties
 * both lists. A view needs these calls in that order. Add does not flush, so the caller has to do
 * so before the material passes change the shader.
 */
namespace Brellum.Desktop;

/// <summary>Draws solids with the shader that their material asks for.</summary>
internal sealed class SolidPainter(MeshStream stream) : IDisposable
{
    private const float UsualFlowSpeed = 4f;
    private const int ShadowResolution = 1280;

    /// <summary>
    /// Stands in for see-through solids without a material, so that they can take the same path as
    /// the others. It is shared, so it must not be changed.
    /// </summary>
    private static readonly Material PlainMaterial = new();

    private readonly ShaderProgram plain = new("solid.vert", "solid.frag");
    private readonly ShaderProgram shadowed = new("solid.vert", "solid.frag", "SHADOWED");
    private readonly ShaderProgram fading = new("solid.vert", "solid.frag", "PLAIN FADING");
    private readonly ShaderProgram shadowedFading = new("solid.vert", "solid.frag", "SHADOWED FADING");
    private readonly ShaderProgram water = new("water.vert", "water.frag");
    private readonly ShaderProgram surfaced = new("solid.vert", "material.frag", "MATERIAL");
    private readonly List<(PlacedSolid Solid, Material Material)> withMaterial = [];
    /// <summary>
    /// Index points into withMaterial, which therefore must keep its order until DrawSeeThrough is
    /// done.
    /// </summary>
    private readonly List<(float Distance, int Index)> seeThrough = [];

    public SunShadows Shadows { get; } = new(ShadowResolution);

    /// <summary>What fades in the view that is being drawn.</summary>
    public ViewFades Fades { get; } = new();

    public void Enrol(Rehearsal rehearsal, SceneView view)
    {
        Action[] everywhere =
        [
            () => UsePlain(view, withShadows: true),
            () => surfaced.UseOpaque(view),
            () => surfaced.UseSeeThrough(view),
            () => water.UseOpaque(view),
            () => water.UseSeeThrough(view),
        ];
        // The shadow map, the unshadowed shader and the fading ones are rehearsed for the window
        // alone. A set-up that pictures come to need belongs in the shared list, or its first use
        // would stall.
        rehearsal.AddForWindow([Shadows.UseMap, .. everywhere, () => plain.UseOpaque(view), () => UseFading(view, withShadows: false), () => UseFading(view, withShadows: true)]);
        rehearsal.AddForPictures(everywhere);
    }

    /// <summary>Sets up for opaque solids without a material.</summary>
    /// <param name="shadows">The map of the shadows, if not the world's own.</param>
    public void UsePlain(SceneView view, bool withShadows, SunShadows? shadows = null)
    {
        (withShadows ? shadowed : plain).UseOpaque(view);
        if (withShadows)
        {
            (shadows ?? Shadows).Bind(shadowed);
        }
    }

    /// <summary>Sets up for opaque solids without a material, of which some pixels are left out as the fades ask.</summary>
    public void UseFading(SceneView view, bool withShadows)
    {
        ShaderProgram program = withShadows ? shadowedFading : fading;
        program.UseOpaque(view);
        // The fades depend on the view, so they are sent with each set-up and must be up to date
        // before this call.
        program.Set("sight", Fades.Uniforms);
        if (withShadows)
        {
            Shadows.Bind(program);
        }
    }

    /// <summary>After <see cref="UsePlain"/>: streams a plain solid, and keeps any other for the later passes.</summary>
    public void Add(SceneView view, in PlacedSolid solid, IReadOnlyList<Material> materials)
    {
        if (materials.Count == 0 && solid.IsOpaque)
        {
            Stream(view, solid);
            return;
        }

        // A solid is queued once for each material and so drawn that many times. One that is
        // see-through and has none still gets one turn, with PlainMaterial.
        for (int i = 0; i < Math.Max(materials.Count, 1); i++)
        {
            withMaterial.Add((solid, materials.Count > 0 ? materials[i] : PlainMaterial));
        }
    }

    public void DrawOpaqueMaterials(SceneView view)
    {
        DrawState.Opaque();
        for (int i = 0; i < withMaterial.Count; i++)
        {
            (PlacedSolid solid, Material material) = withMaterial[i];
            if (material.IsTransparent || !solid.IsOpaque)
            {
                // The squared distance sorts the same as the distance and spares a root.
                seeThrough.Add((Vector3.DistanceSquared(solid.Centre, view.Eye), i));
            }
            else
            {
                Draw(view, solid, material);
            }
        }
    }

    /// <summary>Draws the rest, the farthest first.</summary>
    public void DrawSeeThrough(SceneView view)
    {
        // The sort does not keep the order of equals by itself. The layers of a solid with several
        // materials are equally far, so the index keeps them in the order of its materials;
        // otherwise they could swap and flicker.
        seeThrough.Sort(static (a, b) => a.Distance == b.Distance ? a.Index - b.Index : b.Distance.CompareTo(a.Distance));
        foreach ((_, int index) in seeThrough)
        {
            (PlacedSolid solid, Material material) = withMaterial[index];

            // A stream is also seen from within.
            DrawState.SeeThrough(hidesBackFaces: material.Shading != Shading.Flow);
            Draw(view, solid, material);
        }

        // Emptied here for the next view, which would otherwise draw these solids again.
        seeThrough.Clear();
        withMaterial.Clear();
    }

    public void Dispose()
    {
        plain.Dispose();
        shadowed.Dispose();
        fading.Dispose();
        shadowedFading.Dispose();
        water.Dispose();
        surfaced.Dispose();
        Shadows.Dispose();
    }

    /// <summary>
    /// Measures to the bounds and not to the centre, so a long solid with one end near the eye
    /// still gets fine detail.
    /// </summary>
    private void Stream(SceneView view, in PlacedSolid solid) => solid.AddTo(stream.Geometry, view.ScaleAt(solid.Bounds.DistanceTo(view.Eye)));

    private void Draw(SceneView view, in PlacedSolid solid, Material material)
    {
        if (material.Shading == Shading.Water)
        {
            water.Use(view);
            water.Set("colors", Vertex.Channels(material.Color), Vertex.Channels(material.GetColor("_Shallow")), Vertex.Channels(material.GetColor("_Foam")));
        }
        else
        {
            // Any other texture, or none, counts as no stripes: a clear colour, a period of 1 and
            // no bend.
            var stripes = material.GetTexture(Material.MainTextureName) as StripeTexture;
            Matrix4x4.Invert(solid.Matrix, out Matrix4x4 toUnitCube);
            surfaced.Use(view);
            // Takes a place in the world to the solid's own axes, in world units from its centre.
            // On a solid 4 wide, the face 2 from the centre is at 0.5 in the unit cube and at 2
            // again after the scaling, so patterns are not stretched with the solid.
            surfaced.Set("toSolid", toUnitCube * Matrix4x4.CreateScale(solid.Size));
            // The shader reads these by position, so their order is part of its contract.
            surfaced.Set(
                "material",
                Vertex.Channels(material.Color),
                new Vector4(solid.Size, (float)material.Shading),
                Vertex.Channels(stripes?.Color ?? Color.Clear),
                new Vector4(stripes?.Period ?? 1f, stripes?.Bend ?? 0f, material.TextureOffset.X, material.TextureOffset.Y),
                new Vector4(material.GetFloat("_Speed", UsualFlowSpeed), material.GetFloat("_Body"), 0f, 0f));
        }

        Stream(view, solid);
        // The values set above hold for a whole draw call, so each solid is flushed alone; two in
        // one stream would both get the later one's material.
        stream.Flush();
    }
}
