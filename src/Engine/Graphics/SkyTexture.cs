namespace Brellum.Engine;

/// <summary>The whole sky around the world, and the light that comes from it.</summary>
public sealed class SkyTexture : Texture
{
    public const string FirstName = "_Tex";
    public const string SecondName = "_Tex2";
    public const string BlendName = "_BlendCubemaps";

    private static readonly SkyTexture Daylight = new();

    [Authored] public Color Zenith { get; set; } = new(0.16f, 0.45f, 0.93f);

    [Authored] public Color Middle { get; set; } = new(0.33f, 0.68f, 1f);

    /// <summary>The colour just above the band of fog.</summary>
    [Authored] public Color Horizon { get; set; } = new(0.62f, 0.86f, 1f);

    /// <summary>Points at the sun.</summary>
    [Authored] public Vector3 SunDirection { get; set; } = new(-0.5f, 0.78f, -0.38f);

    [Authored] public Color SunLight { get; set; } = new(0.42f, 0.35f, 0.2f);

    /// <summary>The colour of the sky around the sun; its alpha is the strength.</summary>
    [Authored] public Color SunHalo { get; set; } = new(1f, 0.97f, 0.85f, 0.6f);

    /// <summary>How high above the horizon the sun's disc hangs, in degrees. It may be lower than its light, for long evenings.</summary>
    [Authored] public float SunHeight { get; set; } = 40f;

    /// <summary>The light from above that also reaches the shade.</summary>
    [Authored] public Color SkyLight { get; set; } = new(0.64f, 0.7f, 0.86f);

    /// <summary>The light from below.</summary>
    [Authored] public Color BounceLight { get; set; } = new(0.72f, 0.7f, 0.8f);

    [Authored] public Color CloudLight { get; set; } = Color.White;

    [Authored] public Color CloudShade { get; set; } = new(0.74f, 0.84f, 0.98f);

    /// <summary>From 0 to 1, as are <see cref="Stars"/> and <see cref="Aurora"/>.</summary>
    [Authored] public float CloudCover { get; set; } = 0.8f;

    [Authored] public float Stars { get; set; }

    [Authored] public float Aurora { get; set; }

    /// <summary>The distance at which the fog hides everything.</summary>
    [Authored] public float FogDistance { get; set; } = 300f;

    /// <summary>Becomes the sky that a material shows: its first texture, blended towards its second.</summary>
    public void Show(Material? sky)
    {
        SkyTexture from = sky?.GetTexture(FirstName) as SkyTexture ?? Daylight;
        SkyTexture to = sky?.GetTexture(SecondName) as SkyTexture ?? from;
        float blend = Maths.Clamp01(sky?.GetFloat(BlendName) ?? 0f);
        Zenith = Color.Lerp(from.Zenith, to.Zenith, blend);
        Middle = Color.Lerp(from.Middle, to.Middle, blend);
        Horizon = Color.Lerp(from.Horizon, to.Horizon, blend);
        SunDirection = Vector3.Lerp(from.SunDirection.Normalized, to.SunDirection.Normalized, blend).Normalized;
        SunLight = Color.Lerp(from.SunLight, to.SunLight, blend);
        SunHalo = Color.Lerp(from.SunHalo, to.SunHalo, blend);
        SunHeight = float.Lerp(from.SunHeight, to.SunHeight, blend);
        SkyLight = Color.Lerp(from.SkyLight, to.SkyLight, blend);
        BounceLight = Color.Lerp(from.BounceLight, to.BounceLight, blend);
        CloudLight = Color.Lerp(from.CloudLight, to.CloudLight, blend);
        CloudShade = Color.Lerp(from.CloudShade, to.CloudShade, blend);
        CloudCover = float.Lerp(from.CloudCover, to.CloudCover, blend);
        Stars = float.Lerp(from.Stars, to.Stars, blend);
        Aurora = float.Lerp(from.Aurora, to.Aurora, blend);
        FogDistance = float.Lerp(from.FogDistance, to.FogDistance, blend);
    }
}
