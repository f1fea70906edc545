namespace DARovozirev.Animation;

/// <summary>One state of a <see cref="GraphicFade"/>.</summary>
public sealed class GraphicFadeConfig : GraphicAnimConfigs
{
    [Authored] public float Alpha;
}
