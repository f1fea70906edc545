namespace Brellum.Engine;

/// <summary>How flat rectangles get into a draw list.</summary>
internal readonly record struct Brush()
{
    /// <summary>From the rectangle's plane to pixels, or to the 3D world.</summary>
    public required Matrix4x4 Placement { get; init; }

    /// <summary>How many pixels a unit of that plane comes to.</summary>
    public required float PixelsPerUnit { get; init; }

    public Color Color { get; init; } = Color.White;

    /// <summary>The pixels outside which nothing is drawn.</summary>
    public Rect? Clip { get; init; }

    /// <inheritdoc cref="UiVertex"/>
    public Vector2 Ramp { get; init; } = Vector2.UnitX;

    /// <inheritdoc cref="UiBatch"/>
    public RenderedPicture? Picture { get; init; }
}
