using DARovozirev.Audio;

namespace DARovozirev.GUI;

/// <summary>Switches a mixer group on and off.</summary>
public sealed class AudioToggle : SettingToggle
{
    [Authored] private AudioMixerGroupType mixerType;

    public override bool StartState => QVAudioSettings.IsOn(mixerType);

    public override void OnToggle(bool value) => QVAudioSettings.SetOn(mixerType, value);
}
