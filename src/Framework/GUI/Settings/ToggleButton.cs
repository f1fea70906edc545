namespace DARovozirev.GUI;

/// <summary>Makes the button beside it a switch with two looks.</summary>
public sealed class ToggleButton : Component
{
    [Authored] public bool isActive;
    [Authored] private List<ToggleConfigs> configs = [];

    private Button button = null!;

    /// <summary>Any switch was clicked: its object's name and its new state.</summary>
    public static event Action<string, bool>? OnToggleCallback;

    public event Action<bool>? OnToggle;

    public void SetUp(bool isAtive)
    {
        isActive = isAtive;
        ResetApearance();
    }

    public void ResetApearance()
    {
        foreach (ToggleConfigs config in configs)
        {
            config.Show(isActive);
        }
    }

    public void OnClick()
    {
        isActive = !isActive;
        OnToggle?.Invoke(isActive);
        OnToggleCallback?.Invoke(SceneObject.Name, isActive);
        ResetApearance();
    }

    protected override void OnFirstFrame()
    {
        button = RequireComponent<Button>();
        button.Clicked += OnClick;
    }
}
