/*
 * Stores a switch and a volume per mixer group under keys that end in the group's name. Each
 * setter saves first and then raises its event, so that a listener such as AudioManager reads the
 * new value back through GetVolumn. Default volumes live only in memory and fill in for a group
 * with no saved volume.
 */
using System.Diagnostics.CodeAnalysis;

namespace DARovozirev.Audio;

/// <summary>The player's saved switch and volume for each mixer group.</summary>
public static class QVAudioSettings
{
    private static List<float>? defaultVolums;

    public static event Action<AudioMixerGroupType>? OnChangeAudioState;

    public static event Action<AudioMixerGroupType>? OnChangeAudioVolumn;

    public static bool IsOn(AudioMixerGroupType type) => PlayerPrefsExtension.GetBool(PlayerPrefsKeys.IS_AUDIO_ON + type, true);

    public static void SetOn(AudioMixerGroupType type, bool value)
    {
        PlayerPrefsExtension.SetBool(PlayerPrefsKeys.IS_AUDIO_ON + type, value);
        OnChangeAudioState?.Invoke(type);
    }

    public static void Toggle(AudioMixerGroupType type) => SetOn(type, !IsOn(type));

    /// <summary>The volume in effect: 0 while the group is off.</summary>
    public static float GetVolumn(AudioMixerGroupType type) =>
        IsOn(type) ? Store.GetFloat(PlayerPrefsKeys.AUDIO_VOLUMN + type, GetDefault(type)) : 0f;

    /// <summary>
    /// While the group is off the value is saved but GetVolumn stays at 0, so it is heard once the
    /// group is switched on.
    /// </summary>
    public static void SetVolumn(AudioMixerGroupType type, float value)
    {
        Store.SetFloat(PlayerPrefsKeys.AUDIO_VOLUMN + type, value);
        OnChangeAudioVolumn?.Invoke(type);
    }

    public static float GetDefault(AudioMixerGroupType type)
    {
        InitDefault();
        return defaultVolums[(int)type];
    }

    public static void SetDefault(AudioMixerGroupType type, float value)
    {
        InitDefault();
        defaultVolums[(int)type] = value;
    }

    /// <summary>
    /// Makes one slot of 1 per group on first use. The slots are indexed by the enum's number, so
    /// its values must keep running from 0 without gaps.
    /// </summary>
    [MemberNotNull(nameof(defaultVolums))]
    public static void InitDefault() => defaultVolums ??= [.. Array.ConvertAll(Enum.GetValues<AudioMixerGroupType>(), _ => 1f)];
}
