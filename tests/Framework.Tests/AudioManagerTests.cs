/*
 * Exercises the audio manager and the saved audio settings against a real host, reading results
 * from the mixer, the store and the sound players. The constructor loads one clip, spawns the
 * manager from a prefab whose default music volume is set to 0.1, and records clips as they are
 * played. Tests then advance time through the host, because fades, throttling and the return of
 * players depend on it.
 */
using DARovozirev.Audio;
using static DARovozirev.Audio.AudioMixerGroupType;

namespace Brellum.Framework.Tests;

public sealed class AudioManagerTests : IDisposable
{
    private readonly TestHost game = new(
        ("Second", "{asset: AudioClip, Seamless: true, Tracks: [{Notes: A4, Instrument: {}}]}"),
        ("Manager", "{use: Sounds/AudioManager, set: {AudioManager.defaultBGMusicVolume: 0.1}}"));

    private readonly List<AudioClip> played = [];
    private readonly AudioClip second;
    private readonly AudioManager manager;

    public AudioManagerTests()
    {
        second = Resources.Load<AudioClip>("Second")!;
        manager = game.Spawn("Manager").RequireComponent<AudioManager>();
        game.Host.Audio.Played += played.Add;
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Settings_are_saved_and_reach_the_mixer_in_decibels()
    {
        QVAudioSettings.SetOn(SFX, false);
        game.RunFrames();
        // Volumes become decibels as 20 · log10(volume): the default 0.1 gives -20 and 0.5 gives
        // -6.02, while a group that is off or at zero reads -120.
        AssertMixer(master: 0f, music: -20f, effects: -120f);
        // The fallback 1 would come back for a missing key, so 0 proves that the setting was
        // saved. The music key stays absent: a default is not written to the store.
        Assert.Equal(0, Store.GetInt("is_audio_on_SFX", 1));
        Assert.False(Store.HasKey("audio_volumn_BgMusic"));

        // A volume set while the group is off changes nothing audible; it is kept and takes effect
        // when Toggle turns the group on.
        QVAudioSettings.SetVolumn(SFX, 0.5f);
        AssertMixer(master: 0f, music: -20f, effects: -120f);

        QVAudioSettings.Toggle(SFX);
        AssertMixer(master: 0f, music: -20f, effects: -6.02f);
        Assert.Equal(0.5f, Store.GetFloat("audio_volumn_SFX"));

        // Volumes out of range are clamped to 0 and 1, hence 0 dB and -120 dB.
        QVAudioSettings.SetVolumn(Master, 1e9f);
        QVAudioSettings.SetVolumn(BgMusic, -1f);
        AssertMixer(master: 0f, music: -120f, effects: -6.02f);
    }

    [Fact]
    public void Effects_play_side_by_side_and_their_players_come_back_also_in_a_pause()
    {
        Clock.TimeScale = 0f;
        manager.Play3DSFX(second, Vector3.One, 10f, Rolloff.Linear);
        manager.PlaySFX([second, second]);
        // The cast selects the overload for a single clip. A null clip takes no player, so three
        // are expected back, one from the 3D call and two from the list.
        manager.PlaySFX((AudioClip?)null);
        Assert.Equal(1.1f, game.RunUntil(() => manager.UnuseAudioItems.Count == 3), 0.02f);

        // Three children after a fourth sound mean that it took a returned player, which must
        // carry no positional setting over from Play3DSFX.
        AudioItem reused = manager.PlaySound(second, BgMusic, isLoop: true)!;
        game.Run(3f);
        Assert.Equal(3, manager.Transform.Children.Count);
        Assert.True(reused.IsPlaying);
        Assert.False(reused.Source.IsPositional);
        Assert.Equal("BgMusic", reused.Source.Group!.AssetName);

        List<AudioItem> held = [reused];
        held.Recyle();
        Assert.Empty(held);
        Assert.False(reused.IsPlaying);
    }

    [Fact]
    public void The_same_music_restarts_only_when_forced()
    {
        manager.ChangeBGMusic(second, false);
        AudioSource music = manager.GetComponentInChildren<AudioSource>()!;
        game.Run(0.5f);
        manager.PauseBGMusic();
        // Neither the same clip unforced nor a forced null disturbs the paused music, so it stays
        // at 0.5 s.
        manager.ChangeBGMusic(second, false);
        manager.ChangeBGMusic(null, true);
        Assert.False(music.IsPlaying);
        Assert.Equal(0.5f, music.Position, 0.001f);

        manager.ChangeBGMusic(second, true);
        Assert.Equal((true, 0f, 1f), (music.IsPlaying, music.Position, music.Volume));
        Assert.Single(manager.Transform.Children);
    }

    [Fact]
    public void A_throttled_effect_waits_out_the_delay_of_the_call_before()
    {
        // The calls come at 0.2, 0.35, 0.5 and 0.75 s. The first plays and blocks until 0.7;
        // refused calls do not extend that, or the last would be refused too.
        foreach ((float wait, int plays) in new[] { (0.2f, 1), (0.15f, 1), (0.15f, 1), (0.25f, 2) })
        {
            game.Run(wait);
            manager.PlayDelaySFX(second, 0.5f);
            Assert.Equal(plays, played.Count);
        }
    }

    [Fact]
    public void A_smooth_pause_fades_first_and_a_smooth_unpause_resumes_last()
    {
        AudioItem item = manager.PlaySound(second, SFX, isLoop: true)!;
        item.PauseSmoothy(10f);
        // Playback stops only when the volume is almost zero. On the way back the volume rises
        // first, so it is already near 1 when IsPlaying turns true.
        Assert.InRange(game.RunUntil(() => !item.IsPlaying), 0.3f, 0.6f);
        Assert.InRange(item.Source.Volume, 0.001f, 0.01f);

        item.UnpauseSmoothy(10f);
        game.RunUntil(() => item.IsPlaying);
        Assert.InRange(item.Source.Volume, 0.99f, 1f);
    }

    private static void AssertMixer(float master, float music, float effects)
    {
        AudioMixer mixer = Resources.Load<AudioMixer>("Sounds/Mixer")!;
        Assert.Equal(master, mixer.GetDecibels("MasterVolume"), 0.01f);
        Assert.Equal(music, mixer.GetDecibels("BgMusicVolume"), 0.01f);
        Assert.Equal(effects, mixer.GetDecibels("SfxVolume"), 0.01f);
    }
}
