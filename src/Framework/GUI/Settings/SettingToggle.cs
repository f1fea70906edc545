namespace DARovozirev.GUI;

/// <summary>Binds the <see cref="ToggleButton"/> beside it to a setting, which it reads anew whenever it is shown.</summary>
public abstract class SettingToggle : Component
{
    private ToggleButton toggle = null!;

    public abstract bool StartState { get; }

    public abstract void OnToggle(bool value);

    protected override void OnCreate()
    {
        toggle = RequireComponent<ToggleButton>();
        toggle.OnToggle += OnToggle;
    }

    protected override void OnEnable() => toggle.SetUp(StartState);
}
