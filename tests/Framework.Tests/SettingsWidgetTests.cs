/*
 * Checks that the settings widgets and the stored settings agree in both directions. One spawned
 * screen carries a music switch, a vibration switch and an effects slider; the tests click them
 * and read Store, or change the settings from code and read the widgets.
 */
using DARovozirev.Audio;

namespace Brellum.Framework.Tests;

public sealed class SettingsWidgetTests : IDisposable
{
    private readonly TestHost game = new(("Screen", """
        rect: {fill: 0}
        components: {Canvas: {}}
        children:
          - id: music
            rect: {size: [100, 50]}
            components:
              Image: {}
              Button: {}
              DARovozirev.GUI.AudioToggle: {mixerType: BgMusic}
              DARovozirev.GUI.ToggleButton: {configs: [{MainImage: $self}, {TitleText: $title, ActiveTitle: Loud, DisableTitle: Quiet}]}
            children: [{id: title, rect: {fill: 0}, components: {Text: {}}}]
          - id: vibration
            rect: {position: [0, 100], size: [100, 50]}
            components: {Image: {}, Button: {}, DARovozirev.GUI.ToggleButton: {}, VibrateToggler: {}}
          - id: effects
            rect: {position: [0, -100], size: [300, 50]}
            components: {Image: {}, Slider: {value: 1}, DARovozirev.GUI.AudioSettingSlider: {mixerType: SFX, slider: $self}}
        """));

    public void Dispose() => game.Dispose();

    [Fact]
    public void Switches_write_their_settings_and_read_them_anew_when_shown()
    {
        SceneObject screen = game.Spawn("Screen");
        Text title = screen.GetComponentInChildren<Text>()!;
        game.RunFrames();
        Assert.Equal("Loud", title.Content);
        // Showing the switch only reads the setting: it is on by default, and no key is written
        // until a click.
        Assert.False(Store.HasKey("is_audio_on_BgMusic"));

        game.Click(screen.Transform, "music");
        game.Click(screen.Transform, "vibration");
        // The fallback passed to GetInt is 1, so a 0 proves that the click really stored a value.
        Assert.Equal(("Quiet", 0, 0), (title.Content, Store.GetInt("is_audio_on_BgMusic", 1), Store.GetInt("can_vibrate", 1)));

        screen.SetActive(false);
        // The setting changes while the screen is hidden, so the title can only be right if the
        // switch reads it again on being shown.
        QVAudioSettings.SetOn(AudioMixerGroupType.BgMusic, true);
        screen.SetActive(true);
        Assert.Equal("Loud", title.Content);
    }

    [Fact]
    public void The_slider_of_a_muted_group_shows_zero_and_keeps_the_saved_volume_until_moved()
    {
        QVAudioSettings.SetVolumn(AudioMixerGroupType.SFX, 0.7f);
        QVAudioSettings.SetOn(AudioMixerGroupType.SFX, false);
        Slider slider = game.Spawn("Screen").GetComponentInChildren<Slider>()!;
        game.RunFrames();
        // Showing zero for a muted group must not be written back, or the saved 0.7 would be lost.
        Assert.Equal((0f, 0.7f), (slider.Value, Store.GetFloat("audio_volumn_SFX")));

        // The click lands in the middle of the slider, which sets and saves 0.5.
        game.Click(slider);
        Assert.Equal(0.5f, Store.GetFloat("audio_volumn_SFX"), 0.01f);
    }
}
