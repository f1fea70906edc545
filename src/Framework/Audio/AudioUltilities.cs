namespace DARovozirev.Audio;

/// <summary>What the mixer calls each group, and volumes as it takes them.</summary>
public static class AudioUltilities
{
    /// <summary>Keeps the logarithm finite: silence comes out as -120 dB.</summary>
    private const float VolumeFloor = 0.000001f;

    public static string GetMixerGroupName(AudioMixerGroupType type) => type switch
    {
        AudioMixerGroupType.Master => "Master",
        AudioMixerGroupType.BgMusic => "BgMusic",
        _ => "Sfx",
    };

    public static string GetVolumnParamName(AudioMixerGroupType type) => type switch
    {
        AudioMixerGroupType.Master => "MasterVolume",
        AudioMixerGroupType.BgMusic => "BgMusicVolume",
        _ => "SfxVolume",
    };

    public static float GetDbValue(float value) => 20f * MathF.Log10(value + VolumeFloor);
}
