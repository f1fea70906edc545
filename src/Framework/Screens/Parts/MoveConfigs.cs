namespace DARovozirev.Animation;

/// <summary>One state of a <see cref="GraphicMove"/>.</summary>
public sealed class MoveConfigs : GraphicAnimConfigs
{
    [Authored] public Vector2 AnchorPosition;
}
