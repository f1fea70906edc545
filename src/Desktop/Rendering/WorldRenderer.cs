namespace Brellum.Desktop;

/// <summary>Draws a host's 3D scene through its main camera.</summary>
public sealed class WorldRenderer : IDisposable
{
    /// <summary>
    /// How far round a point ahead of the eye the sun's shadows reach. The camera looks down on the land, so what is
    /// farther off is small, and every pixel of ground within reach pays for reading the map.
    /// </summary>
    private const float ShadowRadius = 30f;
    private const float ShadowLead = 14f;

    /// <summary>The scale (see <see cref="SceneView.ScaleAt"/>) whose detail is enough for a shadow.</summary>
    private const float CasterScale = 0.028f;

    /// <summary>After a leap of the eye, what is farther off follows in the next few frames.</summary>
    private const int VerticesMergedInFrame = 8_000;

    private readonly Host host;
    private readonly SolidSet solids = new();
    private readonly List<SolidBatch> visibleBatches = [];
    private readonly List<SolidBatch> fadingBatches = [];
    private readonly List<(TrackedSolid Solid, float Opacity)> fadingLoose = [];
    private readonly ShaderProgram soft = new("soft.vert", "soft.frag");
    private readonly SolidPainter painter;
    private readonly SkyPainter sky;
    private readonly MarkPainter marks;
    private int mergedVertices;

    public WorldRenderer(Host host)
    {
        this.host = host;
        painter = new SolidPainter(Stream);
        sky = new SkyPainter(Stream, soft);
        marks = new MarkPainter(Stream, soft, host.Particles);
        var studio = new PictureStudio(Stream, painter, sky);
        Pictures = new ModelPictures(host, studio);
        Rehearsal = new Rehearsal(Stream);
        sky.Enrol(Rehearsal, View);
        painter.Enrol(Rehearsal, View);
        studio.Enrol(Rehearsal);
        Rehearsal.Add(DrawUnseen);
        solids.CastersChanged += painter.Shadows.NoteChange;
        host.Graphics.Shown += Show;
        host.Graphics.Hidden += Hide;
        host.Graphics.Changed += NoteChange;
    }

    public MeshStream Stream { get; } = new();

    public ModelPictures Pictures { get; }

    /// <summary>The view of the frame that is being drawn.</summary>
    public SceneView View { get; } = new();

    internal Rehearsal Rehearsal { get; }

    /// <summary>Once in every frame, whether the world is drawn in it or not.</summary>
    public void FollowScene() => solids.Update();

    /// <summary>Draws into the window, and leaves the depth of what is opaque there for later passes.</summary>
    /// <param name="meanwhile">Work of the frame's own that is done while the driver works on what is near.</param>
    public void Draw(Viewpoint viewpoint, Action? meanwhile = null)
    {
        View.Set(viewpoint, host.Graphics.SkyMaterial, host.Graphics.FogColor, host.Clock.Time);
        painter.Fades.Update(View, host.Graphics.Fades);
        UpdateShadows();
        RenderTarget.UseWindow();

        // Below the horizon the sky is only the fog's colour, which the window starts as; the sky is drawn above it.
        // A view without perspective sees no sky at all, since the sky lies at an endless distance. Where the sky and
        // the sea leave nothing undrawn, the colours are not cleared: that takes as long as drawing much of the frame.
        if (IsCoveredBySea())
        {
            DrawState.ClearDepth();
        }
        else
        {
            DrawState.Clear(Vertex.Channels(View.FogColor));
        }

        // Near things come first and the sky last, so that few pixels are shaded twice.
        GpuQueue.Start();
        FindVisibleBatches();
        DrawLoose();
        DrawBatches(meanwhile);
        sky.Draw(View);
        painter.DrawSeeThrough(View);
        marks.Draw(View);
    }

    public void Dispose()
    {
        host.Graphics.Shown -= Show;
        host.Graphics.Hidden -= Hide;
        host.Graphics.Changed -= NoteChange;
        solids.Dispose();
        Pictures.Dispose();
        soft.Dispose();
        painter.Dispose();
        sky.Dispose();
        Stream.Dispose();
    }

    /// <summary>The frame's own picture is drawn over this one.</summary>
    private void DrawUnseen() => Draw(new Viewpoint(Vector3.Zero, Quaternion.Identity, FieldOfView: 60f, Aspect: 1f));

    private void Show(Visual visual)
    {
        switch (visual)
        {
            case Solid solid: solids.Add(solid); break;
            case CharacterShadow shadow: marks.Shadows.Add(shadow); break;
            case LineStrip line: marks.Lines.Add(line); break;
        }
    }

    private void Hide(Visual visual)
    {
        switch (visual)
        {
            case Solid solid: solids.Remove(solid); break;
            case CharacterShadow shadow: marks.Shadows.Remove(shadow); break;
            case LineStrip line: marks.Lines.Remove(line); break;
        }
    }

    private void NoteChange(Visual visual)
    {
        if (visual is Solid solid)
        {
            solids.NoteChange(solid);
        }
    }

    private void UpdateShadows()
    {
        if (!painter.Shadows.BeginIfStale(View, View.Eye + (View.Forward * ShadowLead), ShadowRadius))
        {
            return;
        }

        foreach (SolidBatch batch in solids.Batches)
        {
            if (batch.Key.CastsShadow && painter.Shadows.Covers(batch.Bounds))
            {
                AddCasters(batch);
            }
        }

        Stream.Flush();
    }

    private void AddCasters(SolidBatch batch)
    {
        foreach (TrackedSolid solid in batch.Members)
        {
            if (painter.Shadows.Covers(solid.Placed.Bounds))
            {
                solid.Placed.AddTo(Stream.Geometry, CasterScale);
            }
        }
    }

    /// <summary>Whether an opaque sea lies under every way that looks further down than the sky reaches.</summary>
    private bool IsCoveredBySea()
    {
        if (View.IsOrthographic)
        {
            return false;
        }

        float slope = MathF.Tan(SkyPainter.DepthBelowHorizon * Maths.RadiansPerDegree);
        foreach (TrackedSolid solid in solids.Loose)
        {
            if (!IsLevelSea(solid))
            {
                continue;
            }

            Bounds bounds = solid.Placed.Bounds;
            float height = View.Eye.Y - bounds.Max.Y;
            float reach = height / slope;
            var under = Bounds.Around(View.Eye with { Y = bounds.Max.Y }, new Vector3(reach, 0f, reach));
            if (height > 0f && MathF.Sqrt((reach * reach) + (height * height)) < Viewpoint.Far && bounds.Contains(under) && IsVisible(bounds))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>An opaque box of water with its sides along the axes, whose top is whole.</summary>
    private static bool IsLevelSea(TrackedSolid solid)
    {
        Solid shape = solid.Solid;
        if (shape.Shape != SolidShape.Box || shape.OpenTop != 0f || !solid.Placed.IsOpaque)
        {
            return false;
        }

        // Counted through, for the list's enumerator would take memory in every frame.
        bool isWater = false;
        IReadOnlyList<Material> materials = shape.Materials;
        for (int i = 0; i < materials.Count; i++)
        {
            isWater |= materials[i].Shading == Shading.Water && !materials[i].IsTransparent;
        }

        Matrix4x4 m = solid.Placed.Matrix;
        return isWater && MathF.Abs(m.M12) + MathF.Abs(m.M13) + MathF.Abs(m.M21) + MathF.Abs(m.M23) + MathF.Abs(m.M31) + MathF.Abs(m.M32) < 1e-4f;
    }

    private bool IsVisible(Bounds bounds) => View.Sees(bounds) && bounds.DistanceTo(View.Eye) < View.Sky.FogDistance;

    private void DrawLoose()
    {
        painter.UsePlain(View, withShadows: true);
        foreach (TrackedSolid solid in solids.Loose)
        {
            Bounds bounds = solid.Placed.Bounds;
            if (!IsVisible(bounds))
            {
                continue;
            }

            painter.Fades.NoteAround(solid);
            float opacity = solid.IsPlain ? painter.Fades.OpacityOf(bounds) : 1f;
            if (opacity == 0f)
            {
                continue;
            }

            if (solid.IsPlain && (opacity < 1f || painter.Fades.InSight(bounds)))
            {
                fadingLoose.Add((solid, opacity));
            }
            else
            {
                painter.Add(View, solid.Placed, solid.Solid.Materials);
            }
        }

        Stream.Flush();
        if (fadingLoose.Count > 0)
        {
            painter.UseFading(View, withShadows: true);
            foreach ((TrackedSolid solid, float opacity) in fadingLoose)
            {
                solid.Placed.AddTo(Stream.Geometry, View.ScaleAt(solid.Placed.Bounds.DistanceTo(View.Eye)), opacity);
            }

            Stream.Flush();
            fadingLoose.Clear();
        }
    }

    /// <summary>Also notes what the eye is inside, before anything that may fade is drawn.</summary>
    private void FindVisibleBatches()
    {
        foreach (SolidBatch batch in solids.Batches)
        {
            if (!IsVisible(batch.Bounds))
            {
                continue;
            }

            batch.Distance = batch.Bounds.DistanceTo(View.Eye);
            visibleBatches.Add(batch);
            if (batch.Distance <= ViewFades.Near)
            {
                foreach (TrackedSolid solid in batch.Members)
                {
                    painter.Fades.NoteAround(solid);
                }
            }
        }
    }

    private void DrawBatches(Action? meanwhile)
    {
        visibleBatches.Sort(static (a, b) => a.Key.IsBroad == b.Key.IsBroad ? a.Distance.CompareTo(b.Distance) : a.Key.IsBroad ? 1 : -1);
        mergedVertices = 0;
        DrawBatches(withShadows: true);

        // The sea is wide and dear to shade. It goes to the driver with what is near, so that its pixels are worked on
        // while what is far is being laid out.
        painter.DrawOpaqueMaterials(View);
        GpuQueue.Start();
        if (meanwhile is not null)
        {
            meanwhile();
            RenderTarget.UseWindow();
        }

        DrawBatches(withShadows: false);
        visibleBatches.Clear();
    }

    /// <summary>A batch is wide, and the fading shader dearer, so its solids are looked at one by one.</summary>
    private bool StandsInSight(SolidBatch batch)
    {
        if (!painter.Fades.InSight(batch.Bounds))
        {
            return false;
        }

        foreach (TrackedSolid solid in batch.Members)
        {
            if (painter.Fades.InSight(solid.Placed.Bounds))
            {
                return true;
            }
        }

        return false;
    }

    private void DrawBatches(bool withShadows)
    {
        painter.UsePlain(View, withShadows);
        foreach (SolidBatch batch in visibleBatches)
        {
            if (painter.Shadows.FallOn(batch.Bounds) != withShadows)
            {
                continue;
            }

            if (batch.HasChanged || (mergedVertices < VerticesMergedInFrame && !batch.Suits(View)))
            {
                mergedVertices += batch.Merge(View, Stream.Geometry);
            }

            if (StandsInSight(batch))
            {
                fadingBatches.Add(batch);
            }
            else
            {
                batch.Draw(Stream.Count);
            }
        }

        if (fadingBatches.Count > 0)
        {
            painter.UseFading(View, withShadows);
            foreach (SolidBatch batch in fadingBatches)
            {
                batch.Draw(Stream.Count);
            }

            fadingBatches.Clear();
        }
    }
}
