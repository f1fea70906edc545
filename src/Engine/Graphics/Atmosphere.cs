namespace Brellum.Engine;

/// <summary>The running game's sky and fog.</summary>
public static class Atmosphere
{
    /// <summary>A material whose textures are <see cref="SkyTexture"/>s.</summary>
    public static Material? SkyMaterial
    {
        get => Host.Current.Graphics.SkyMaterial;
        set => Host.Current.Graphics.SkyMaterial = value;
    }

    public static Color FogColor
    {
        get => Host.Current.Graphics.FogColor;
        set => Host.Current.Graphics.FogColor = value;
    }
}
