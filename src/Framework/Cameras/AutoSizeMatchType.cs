/// <summary>The side of the screen that a camera's size is matched to.</summary>
public enum AutoSizeMatchType
{
    Width = 0,
    Height = 1,
}
