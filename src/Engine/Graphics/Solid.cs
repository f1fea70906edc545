namespace Brellum.Engine;

/// <summary>One shaded shape of a model. It fills a box of <see cref="Size"/> around <see cref="Offset"/>.</summary>
public sealed class Solid : Visual
{
    private SolidForm form = new();
    private SolidMeshes? meshes;

    [Authored] public SolidShape Shape { get => form.Shape; set => Reshape(form with { Shape = value }); }

    [Authored] public Vector3 Size { get => form.Size; set => Reshape(form with { Size = value }); }

    [Authored] public Vector3 Offset { get; set => Change(ref field, value); }

    /// <summary>Euler angles about the solid's own centre.</summary>
    [Authored] public Vector3 Rotation { get; set => Change(ref field, value); }

    /// <summary>The radius of the edges of a box, cylinder, wedge, prism or star.</summary>
    [Authored] public float Bevel { get => form.Bevel; set => Reshape(form with { Bevel = value }); }

    /// <summary>How much narrower the top of a box or cylinder is than its bottom, from 0 to 1; below 0 the bottom is narrower.</summary>
    [Authored] public float Taper { get => form.Taper; set => Reshape(form with { Taper = value }); }

    /// <summary>The corners of a round shape or the points of a star; 0 takes as many as the distance calls for.</summary>
    [Authored] public int Sides { get => form.Sides; set => Reshape(form with { Sides = value }); }

    /// <summary>The degrees of a torus that are there, from +X towards +Z.</summary>
    [Authored] public float Arc { get => form.Arc; set => Reshape(form with { Arc = value }); }

    /// <summary>Chooses among rocks and crags.</summary>
    [Authored] public int Seed { get => form.Seed; set => Reshape(form with { Seed = value }); }

    /// <summary>The profile of a lathe or the outline of a prism, in any unit.</summary>
    [Authored] public Vector2[] Points { get => form.Points.Items; set => Reshape(form with { Points = new PointList(value) }); }

    /// <summary>Shades each face flat.</summary>
    [Authored] public bool Faceted { get => form.Faceted; set => Reshape(form with { Faceted = value }); }

    /// <summary>The share of a flat top's width that is left out around its middle, because something else covers it.</summary>
    [Authored] public float OpenTop { get => form.OpenTop; set => Reshape(form with { OpenTop = value }); }

    /// <summary>Above 1 the solid stays fine and visible farther away; below 1 it coarsens and goes sooner.</summary>
    [Authored] public float Detail { get; set => Change(ref field, value); } = 1f;

    [Authored] public Color Color { get; set => Change(ref field, value); } = Color.White;

    /// <summary>If given, the colour runs from this at the bottom to <see cref="Color"/> at the top.</summary>
    [Authored] public Color? BottomColor { get; set => Change(ref field, value); }

    /// <summary>The share of the colour that needs no light, from 0 to 1.</summary>
    [Authored] public float Glow { get; set => Change(ref field, value); }

    public SolidMeshes Meshes => meshes ??= SolidMeshes.Of(form);

    /// <summary>Takes the meshes, which fill a unit cube, into the space of the solid's object.</summary>
    public Matrix4x4 ShapeMatrix
    {
        get
        {
            var matrix = Matrix4x4.CreateScale(Size);
            if (Rotation != Vector3.Zero)
            {
                matrix *= Matrix4x4.CreateFromQuaternion(Quaternion.FromEuler(Rotation));
            }

            matrix.Translation = Offset;
            return matrix;
        }
    }

    private void Reshape(SolidForm value)
    {
        meshes = null;
        Change(ref form, value);
    }
}
