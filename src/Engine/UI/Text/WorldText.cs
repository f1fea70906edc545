namespace Brellum.Engine;

/// <summary>An outlined line of text in the 3D scene, centred on its object and facing the camera.</summary>
public sealed class WorldText : Component
{
    private readonly TextBlock block = new();
    private string? composed;

    [Authored] public string Content { get; set; } = "";

    /// <summary>The font size, in world units.</summary>
    [Authored] public float Size { get; set; } = 0.4f;

    [Authored] public Color Color { get; set; } = Color.White;

    [Authored] public Color OutlineColor { get; set; } = Color.Ink;

    /// <summary>The text fades out towards this distance from the camera. Until then it never gets too small to read.</summary>
    [Authored] public float Range { get; set; } = 45f;

    /// <summary>Of such texts that overlap in the picture, as the names in a crowd do, the farther fades out.</summary>
    [Authored] public bool GivesWay { get; set; }

    internal TextBlock Compose(Typeface face)
    {
        if (composed != Content)
        {
            composed = Content;
            block.Set(Content, face);
        }

        return block;
    }

    protected override void OnEnable() => Host.Current.Ui.WorldTexts.Add(this);

    protected override void OnDisable() => Host.Current.Ui.WorldTexts.Remove(this);
}
