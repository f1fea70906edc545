namespace Brellum.Engine;

/// <summary>A way of shading with named colours, numbers and textures.</summary>
public sealed class Material : DataAsset
{
    public const string MainColorName = "_Color";
    public const string MainTextureName = "_MainTex";

    [Authored] private Dictionary<string, Color> colors = [];
    [Authored] private Dictionary<string, float> floats = [];
    [Authored] private Dictionary<string, Texture?> textures = [];

    [Authored] public Shading Shading { get; set; }

    /// <summary>How far the main texture is shifted, in repeats.</summary>
    [Authored] public Vector2 TextureOffset { get; set; }

    /// <summary>The main colour, which multiplies that of the visual.</summary>
    public Color Color
    {
        get => GetColor(MainColorName);
        set => SetColor(MainColorName, value);
    }

    public bool IsTransparent => Shading is Shading.Glass or Shading.Flow || Color.A < 1f;

    /// <summary>The colour of this name; white if there is none.</summary>
    public Color GetColor(string name) => colors.TryGetValue(name, out Color color) ? color : Color.White;

    public void SetColor(string name, Color color) => colors[name] = color;

    public float GetFloat(string name, float fallback = 0f) => floats.TryGetValue(name, out float value) ? value : fallback;

    public void SetFloat(string name, float value) => floats[name] = value;

    public Texture? GetTexture(string name) => textures.GetValueOrDefault(name);

    public void SetTexture(string name, Texture? texture) => textures[name] = texture;

    /// <summary>A material that can be changed without touching the users of this one.</summary>
    public Material Copy() => new()
    {
        AssetName = AssetName,
        Shading = Shading,
        TextureOffset = TextureOffset,
        colors = new(colors),
        floats = new(floats),
        textures = new(textures),
    };
}
