/*
 * Serves sounds from a pool of AudioItem players. A request takes an idle player or instantiates
 * one, routes it to a mixer group and starts the clip. Effects send their player back when the
 * clip ends, whereas the music keeps a single player in bgAudioItem. From the first frame on,
 * changes in QVAudioSettings are passed on to the mixer's volume parameters.
 */
namespace DARovozirev.Audio;

/// <summary>Plays the music and the sound effects, and keeps the mixer in line with the player's settings.</summary>
public sealed class AudioManager : Singleton<AudioManager>
{
    private const float FirstThrottleSeconds = 0.1f;

    [Authored] private AudioMixer mainMixer = null!;
    [Authored] private AudioItem audioItemPrefab = null!;
    [Authored] private float defaultBGMusicVolume = 1f;
    [Authored] private float defaultSfxVolume = 1f;
    [Authored] public AudioClip? buttonClickAudio;

    /// <summary>
    /// One throttle per clip, keyed by instance id, so that a frequent sound does not hold back a
    /// different one.
    /// </summary>
    private readonly Dictionary<int, SoundPlayer> soundPlayers = [];
    private int playingBGMusicID;
    private AudioItem? bgAudioItem;

    /// <summary>The idle players, oldest first.</summary>
    public Queue<AudioItem> UnuseAudioItems { get; } = new();

    public void PlaySFX(AudioClip? clip)
    {
        AudioItem? item = PlaySound(clip, AudioMixerGroupType.SFX, isLoop: false);
        // Setting the callback after the start is soon enough, because the player waits at least
        // SecondsAfterClip before it looks for one. A null clip gives no player and so nothing to
        // recycle.
        item?.OnCompleted(() => RecycleAudioItem(item));
    }

    public void PlaySFX(List<AudioClip> clips) => clips.ForEach(PlaySFX);

    /// <summary>The player belongs to the caller until it is recycled. Null for no clip.</summary>
    public AudioItem? PlaySound(AudioClip? clip, AudioMixerGroupType mixerType, bool isLoop)
    {
        if (clip is null)
        {
            return null;
        }

        AudioItem item = GetAudioItem(mixerType);
        if (isLoop)
        {
            item.PlaySoundLoop(clip);
        }
        else
        {
            item.PlaySoundOnce(clip);
        }

        return item;
    }

    public void Play3DSFX(AudioClip? clip, Vector3 position, float maxDistance, Rolloff mode)
    {
        if (PlaySound(clip, AudioMixerGroupType.SFX, isLoop: false) is not { } item)
        {
            return;
        }

        item.Transform.Position = position;
        item.Set3DSound(mode, 0f, maxDistance);
        item.OnCompleted(() =>
        {
            // Undone before the player goes back, or its next sound would still be positional.
            item.SetNormalSound();
            RecycleAudioItem(item);
        });
    }

    /// <summary>Plays the clip unless it was played too recently. The delay given holds from the next call on.</summary>
    public void PlayDelaySFX(AudioClip? clip, float timeDelay)
    {
        if (clip is not null)
        {
            // Played at 5.0 with a delay of 1, the clip is refused at 5.5 and allowed again once
            // the time has passed 6.0. A clip's first call is measured against
            // FirstThrottleSeconds instead.
            GetSoundPlayer(clip.InstanceId).PlaySound(clip).SetTimeDelay(timeDelay);
        }
    }

    public void PlayButtonClickSFX() => PlaySFX(buttonClickAudio);

    /// <summary>Switches the music at once. The clip that is already on restarts only with <paramref name="overrideClip"/>.</summary>
    public void ChangeBGMusic(AudioClip? clip, bool overrideClip)
    {
        // Pausing does not clear the id, so asking for the paused clip without the override
        // changes nothing.
        if (clip is null || (clip.InstanceId == playingBGMusicID && !overrideClip))
        {
            return;
        }

        playingBGMusicID = clip.InstanceId;
        // Taken from the pool on the first change of music and then reused for every later clip.
        bgAudioItem ??= GetAudioItem(AudioMixerGroupType.BgMusic);
        bgAudioItem.PlaySoundLoop(clip);
    }

    public void PauseBGMusic() => bgAudioItem?.PauseImmedietely();

    public void UnPauseBGMusic() => bgAudioItem?.UnpauseImmedietely();

    public void ReplayBGMusic()
    {
        // Pausing left the volume at 0, and Play does not raise it, so this has to come first.
        bgAudioItem?.UnpauseImmedietely();
        bgAudioItem?.Play();
    }

    /// <summary>
    /// A reused player still has the mixer group of its last use; the overload with a type sets the
    /// group.
    /// </summary>
    public AudioItem GetAudioItem() =>
        UnuseAudioItems.TryDequeue(out AudioItem? idle) ? idle : Scenes.Instantiate(audioItemPrefab, Transform);

    public AudioItem GetAudioItem(AudioMixerGroupType mixerType)
    {
        AudioItem item = GetAudioItem();
        item.SetMixer(GetMixerGroup(mixerType));
        return item;
    }

    public AudioMixerGroup GetMixerGroup(AudioMixerGroupType mixerType) => mainMixer.FindGroup(AudioUltilities.GetMixerGroupName(mixerType))
        ?? throw new InvalidOperationException($"{mainMixer} has no group for {mixerType}.");

    /// <summary>
    /// Call it once for each time a player is taken: a second call would queue the same player
    /// twice and hand it to two users.
    /// </summary>
    public void RecycleAudioItem(AudioItem item)
    {
        UnuseAudioItems.Enqueue(item);
        // Ends a running fade and brings the volume back to 1, so the next user does not inherit a
        // silent player.
        item.UnpauseImmedietely();
        item.Transform.SetParent(Transform);
        item.SceneObject.SetActive(false);
    }

    /// <summary>
    /// A group that is switched off reads as volume 0, which reaches the mixer as -120 dB; a volume
    /// of 1 comes out at about 0 dB.
    /// </summary>
    public void ResetMixerVolumn(AudioMixerGroupType type) => SetMixerVolume(type, QVAudioSettings.GetVolumn(type));

    public void SetMixerVolume(AudioMixerGroupType mixerType, float value) =>
        SetMixerVolume(AudioUltilities.GetVolumnParamName(mixerType), value);

    /// <summary>The value is held to 0 to 1, so that a damaged save can neither deafen the player nor make the mix NaN.</summary>
    public void SetMixerVolume(string key, float value) =>
        mainMixer.SetDecibels(key, AudioUltilities.GetDbValue(UntrustedNumber.Clamp(key, value, 0f, 1f)));

    public SoundPlayer GetSoundPlayer(int id)
    {
        if (!soundPlayers.TryGetValue(id, out SoundPlayer? player))
        {
            soundPlayers[id] = player = new SoundPlayer(FirstThrottleSeconds);
        }

        return player;
    }

    protected override void OnFirstFrame()
    {
        QVAudioSettings.OnChangeAudioState += ResetMixerVolumn;
        QVAudioSettings.OnChangeAudioVolumn += ResetMixerVolumn;
        // The defaults must be in place before the volumes are read below, since a group without a
        // saved volume falls back to them. Master is given none here and keeps the initial 1.
        QVAudioSettings.SetDefault(AudioMixerGroupType.BgMusic, defaultBGMusicVolume);
        QVAudioSettings.SetDefault(AudioMixerGroupType.SFX, defaultSfxVolume);
        Array.ForEach(Enum.GetValues<AudioMixerGroupType>(), ResetMixerVolumn);
    }
}
