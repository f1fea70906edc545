namespace Brellum.Engine;

/// <summary>A picture for images and sprite views, layered from shapes and so sharp at any size.</summary>
public class Sprite : DataAsset
{
    /// <summary>The sprite's own size, in design units.</summary>
    [Authored] public Vector2 Size { get; set; } = new(64f);

    /// <summary>The left, bottom, right and top margin that keeps its size when the sprite is stretched.</summary>
    [Authored] public Vector4 Border { get; set; }

    [Authored] public SpriteShape[] Shapes { get; set; } = [];

    /// <summary>The width of a line around all the shapes together.</summary>
    [Authored] public float Outline { get; set; }

    /// <summary>The colour of outlines.</summary>
    [Authored] public Color Ink { get; set; } = Color.Ink;

    /// <summary>True for kinds whose picture the renderer makes by itself.</summary>
    public virtual bool IsRendered => false;

    protected internal override void OnLoaded()
    {
        if (Size.X <= 0f || Size.Y <= 0f || Border.X + Border.Z > Size.X || Border.Y + Border.W > Size.Y)
        {
            throw new InvalidDataException("A sprite needs a size, with room in it for its border.");
        }

        Array.ForEach(Shapes, shape => shape.Prepare());
    }
}
