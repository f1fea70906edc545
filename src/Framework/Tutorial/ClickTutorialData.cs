/// <summary>The rectangle of one step of a tutorial.</summary>
public sealed class ClickTutorialData
{
    [Authored] public Vector2 AnchoredPosition;
    [Authored] public Vector2 AnchorMin;
    [Authored] public Vector2 AnchorMax;
    [Authored] public Vector2 SizeDelta;
}
