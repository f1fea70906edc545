namespace DARovozirev.GUI;

/// <summary>An image, a title or both that follow the state of a <see cref="ToggleButton"/>.</summary>
public sealed class ToggleConfigs
{
    [Authored] public Image? MainImage;
    [Authored] public bool SetNativeSize;
    [Authored] public Sprite? DisableSprite;
    [Authored] public Sprite? ActiveSprite;
    [Authored] public Text? TitleText;
    [Authored] public string DisableTitle = "";
    [Authored] public string ActiveTitle = "";

    public void Show(bool isActive)
    {
        MainImage?.Sprite = isActive ? ActiveSprite : DisableSprite;
        if (SetNativeSize)
        {
            MainImage?.SizeToSprite();
        }

        TitleText?.Content = isActive ? ActiveTitle : DisableTitle;
    }
}
