namespace Brellum.Engine;

/// <summary>Bands of a second colour across a solid's Z axis.</summary>
public sealed class StripeTexture : Texture
{
    [Authored] public Color Color { get; set; } = Color.White;

    /// <summary>The length of one band and one gap.</summary>
    [Authored] public float Period { get; set; } = 1f;

    /// <summary>Bends the bands into arrowheads that point along Z; 1 makes a right angle.</summary>
    [Authored] public float Bend { get; set; }

    protected internal override void OnLoaded()
    {
        if (Period <= 0f)
        {
            throw new InvalidDataException("The period of stripes must be more than 0.");
        }
    }
}
