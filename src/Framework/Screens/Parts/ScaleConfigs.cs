namespace DARovozirev.Animation;

/// <summary>One state of a <see cref="GraphicScale"/>.</summary>
public sealed class ScaleConfigs : GraphicAnimConfigs
{
    [Authored] public Vector3 Scale;
}
