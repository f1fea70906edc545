using DARovozirev.Audio;
using DARovozirev.GUI;

/// <summary>Switches a mixer group on at full volume, or off.</summary>
public sealed class AudioToggle : SettingToggle
{
    [Authored] private AudioMixerGroupType mixerType;

    public override bool StartState => QVAudioSettings.IsOn(mixerType);

    public override void OnToggle(bool value)
    {
        QVAudioSettings.SetOn(mixerType, value);
        QVAudioSettings.SetVolumn(mixerType, value ? 1f : 0f);
    }
}
