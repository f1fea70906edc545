namespace DARovozirev.Audio;

/// <summary>The groups that the player can switch and turn down. Their names are part of the saved keys.</summary>
public enum AudioMixerGroupType
{
    Master = 0,
    BgMusic = 1,
    SFX = 2,
}
