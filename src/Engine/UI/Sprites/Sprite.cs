namespace Brellum.Engine;

/// <summary>A picture for images and sprite views.</summary>
public class Sprite : DataAsset
{
    /// <summary>The sprite's own size, in design units.</summary>
    [Authored] public Vector2 Size { get; set; } = new(64f);

    /// <summary>The left, bottom, right and top margin that keeps its size when the sprite is stretched.</summary>
    [Authored] public Vector4 Border { get; set; }

    /// <summary>True for kinds whose picture the renderer makes by itself.</summary>
    public virtual bool IsRendered => false;
}
