namespace Brellum.Engine;

/// <summary>Gives a scene the sky and fog that it opens with.</summary>
public sealed class Backdrop : Component
{
    [Authored] public Material? Sky { get; set; }

    [Authored] public Color FogColor { get; set; } = Color.White;

    protected override void OnCreate()
    {
        Atmosphere.SkyMaterial = Sky;
        Atmosphere.FogColor = FogColor;
    }
}
