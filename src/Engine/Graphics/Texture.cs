namespace Brellum.Engine;

/// <summary>A picture for a material, described by numbers rather than pixels.</summary>
public abstract class Texture : DataAsset;
