namespace Brellum.Engine;

/// <summary>
/// Sprites are made at a few sizes only, and a little finer than asked, so that one serves while an element grows or shrinks.
/// </summary>
internal static class SpriteResolution
{
    private const float StepsPerDoubling = 2f;
    private const float Oversampling = 1.15f;

    /// <summary>The size in pixels for showing a sprite with so many pixels to one of its units.</summary>
    public static Vector2 For(Sprite sprite, float density, float longestSide)
    {
        float step = MathF.Ceiling(StepsPerDoubling * MathF.Log2(density * Oversampling));
        float largest = longestSide / MathF.Max(sprite.Size.X, sprite.Size.Y);
        Vector2 size = sprite.Size * MathF.Min(MathF.Pow(2f, step / StepsPerDoubling), largest);
        return new Vector2(MathF.Ceiling(size.X), MathF.Ceiling(size.Y));
    }
}
