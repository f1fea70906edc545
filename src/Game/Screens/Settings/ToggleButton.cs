/// <summary>A look with two states, set from code.</summary>
public sealed class ToggleButton : Component
{
    public static Action<string, bool>? OnToggleCallback;

    public Action<bool>? OnToggle;

    [Authored] private List<ToggleConfigs> configs = [];
    [Authored] private bool isActive;

    /// <summary>
    /// Stores the new state and redraws at once, so the caller needs no further call.
    /// </summary>
    public void SetUp(bool isAtive)
    {
        isActive = isAtive;
        ResetApearance();
    }

    /// <summary>
    /// Redraws from isActive without changing it, so repeated calls are harmless and an empty list
    /// does nothing.
    /// </summary>
    public void ResetApearance()
    {
        foreach (ToggleConfigs config in configs)
        {
            config.MainImage.Sprite = isActive ? config.ActiveSprite : config.DisableSprite;
            if (config.SetNativeSize)
            {
                // Must follow the sprite swap, since the size is taken from the sprite now in
                // place and the two states may differ in size.
                config.MainImage.SizeToSprite();
            }

            if (config.HasTitle)
            {
                config.TitleText.Content = isActive ? config.ActiveTitle : config.DisableTitle;
            }
        }
    }
}
