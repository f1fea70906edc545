/// <summary>The sliders for the camera's field of view and the look sensitivity.</summary>
public sealed class Settings : Component
{
    [Authored] private Slider fovSetting = null!;
    [Authored] private Slider sensitiveSetting = null!;

    public void OnFovChange(float value) => DataManager.Ins.FOVSetting = value;

    public void OnSensitiveChange(float value) => DataManager.Ins.SensitiveSetting = value;

    protected override void OnFirstFrame()
    {
        // The stored values go in before the handlers are attached, so that placing the sliders
        // does not write back to DataManager, for instance a value that a slider has limited to
        // its range.
        fovSetting.Value = DataManager.Ins.FOVSetting;
        sensitiveSetting.Value = DataManager.Ins.SensitiveSetting;
        fovSetting.ValueChanged += OnFovChange;
        sensitiveSetting.ValueChanged += OnSensitiveChange;
    }
}
