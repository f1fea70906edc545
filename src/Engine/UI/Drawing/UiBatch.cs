namespace Brellum.Engine;

/// <summary>A run of vertices with one texture: the picture of a rendered sprite, or else the atlas.</summary>
public readonly record struct UiBatch(RenderedPicture? Picture, int First, int Count);
