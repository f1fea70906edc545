namespace Brellum.Engine;

/// <summary>A sprite whose picture the renderer makes, and the size in pixels that suits how it is shown.</summary>
public readonly record struct RenderedPicture(Sprite Sprite, Vector2 Size);
