using DARovozirev.Audio;

/// <summary>The volume slider of a mixer group.</summary>
public sealed class AudioSettingSlider : Component
{
    [Authored] private AudioMixerGroupType mixerType;
    [Authored] private Slider slider = null!;

    public void OnSliderValueChange(float value) => QVAudioSettings.SetVolumn(mixerType, value);

    protected override void OnFirstFrame()
    {
        // The value comes first: a muted group reads as 0, and that must not replace its saved volume.
        slider.Value = QVAudioSettings.GetVolumn(mixerType);
        slider.ValueChanged += OnSliderValueChange;
    }
}
