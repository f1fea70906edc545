using DARovozirev.Audio;

namespace DARovozirev.GUI;

/// <summary>Binds a slider to the volume of a mixer group.</summary>
public sealed class AudioSettingSlider : Component
{
    [Authored] private AudioMixerGroupType mixerType;
    [Authored] private Slider slider = null!;

    public void OnSliderValueChange(float value) => QVAudioSettings.SetVolumn(mixerType, value);

    protected override void OnFirstFrame()
    {
        // Silently: a group that is off shows 0, which must not replace its saved volume.
        slider.SetSilently(QVAudioSettings.GetVolumn(mixerType));
        slider.ValueChanged += OnSliderValueChange;
    }
}
