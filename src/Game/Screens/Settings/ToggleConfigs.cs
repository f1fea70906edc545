/// <summary>An image, and perhaps a title, that follow the state of a <see cref="ToggleButton"/>.</summary>
public sealed class ToggleConfigs
{
    [Authored] public Image MainImage = null!;
    [Authored] public bool SetNativeSize;
    [Authored] public Sprite? DisableSprite;
    [Authored] public Sprite? ActiveSprite;
    [Authored] public bool HasTitle;
    [Authored] public Text TitleText = null!;
    [Authored] public string DisableTitle = "";
    [Authored] public string ActiveTitle = "";
}
