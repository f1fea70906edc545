/*
 * Checks the settings screen and the readouts shown during play: play time, countdown, height and
 * the first hints. Settings are changed through the real sliders and buttons, then compared with
 * the saved keys, the audio state and the camera, once after a relaunch as well. The readouts are
 * compared as text after a known time or at a known height, which pins down their rounding. The
 * countdown runs alone in a bare host, the others in a launched game.
 */
using DARovozirev.Audio;

namespace Brellum.Game.Tests.Flow;

public sealed class SettingsAndHudTests
{
    [Fact]
    public void Settings_take_effect_at_once_and_a_relaunch_shows_them()
    {
        (string Slider, string Key)[] sliders =
        [
            ("Music", "audio_volumn_BgMusic"),
            ("Effects", "audio_volumn_SFX"),
            ("FieldOfView", "fov_setting"),
            ("Sensitivity", "sensitive_setting"),
        ];
        using var game = TestGame.Launch();
        float fieldOfView = Scenes.Find<FollowCamera>()!.FieldOfView;
        SettingGUI settings = game.Open<SettingGUI>("Settings");
        // Opening the screen sets the sliders to their values, and that alone must not write
        // anything to the save.
        Assert.All(sliders, each => Assert.False(Store.HasKey(each.Key)));
        // Drags each handle 64 to the left, which brings it to the 0.25 checked after the
        // relaunch.
        Array.ForEach(sliders, each => game.Drag(game.Find(settings, each.Slider), new Vector2(-64f, 0f)));
        game.Click(settings, "Sound");
        game.Click(settings, "Vibration");
        game.Click(settings, "close");
        game.AssertInPlay();
        Assert.True(Scenes.Find<FollowCamera>()!.FieldOfView < fieldOfView);
        Assert.Single(game.Analytics.Named("click_setting_button"));

        using TestGame again = game.Relaunch();
        settings = again.Open<SettingGUI>("Settings");
        Assert.All(sliders, each => Assert.Equal(0.25f, Store.GetFloat(each.Key), 0.01f));
        Assert.All(sliders, each => Assert.Equal(0.25f, again.Find(settings, each.Slider).RequireComponent<Slider>().Value, 0.01f));
        // The fallback of 1 makes a missing key fail, so the switched-off state must really have
        // been saved.
        Assert.Equal(0, Store.GetInt("can_vibrate", 1));
        Assert.Equal(0f, QVAudioSettings.GetVolumn(AudioMixerGroupType.Master));
        again.Click(settings, "Sound");
        Assert.Equal(1f, QVAudioSettings.GetVolumn(AudioMixerGroupType.Master));
    }

    [Fact]
    public void The_slider_of_a_muted_group_leaves_its_saved_volume_alone()
    {
        using var game = TestGame.Launch();
        // The volume is set before the group is muted. The slider then shows 0, and showing it
        // must not overwrite the saved 0.7.
        QVAudioSettings.SetVolumn(AudioMixerGroupType.BgMusic, 0.7f);
        QVAudioSettings.SetOn(AudioMixerGroupType.BgMusic, false);
        Assert.Equal(0f, game.Find(game.Open<SettingGUI>("Settings"), "Music").RequireComponent<Slider>().Value);
        Assert.Equal(0.7f, Store.GetFloat("audio_volumn_BgMusic"));
    }

    [Fact]
    public void Sound_switched_off_and_on_again_comes_back_at_full_volume()
    {
        using var game = TestGame.Launch();
        QVAudioSettings.SetVolumn(AudioMixerGroupType.Master, 0.4f);
        SettingGUI settings = game.Open<SettingGUI>("Settings");
        game.Click(settings, "Sound");
        Assert.Equal(0f, Store.GetFloat("audio_volumn_Master"));

        // The button stores 0 when it switches sound off, so the earlier 0.4 is lost and switching
        // on gives 1. Muting with SetOn, as in the test above, keeps the stored volume.
        game.Click(settings, "Sound");
        Assert.True(QVAudioSettings.IsOn(AudioMixerGroupType.Master));
        Assert.Equal(1f, Store.GetFloat("audio_volumn_Master"));
    }

    [Fact]
    public void Play_time_goes_on_from_the_save_and_stands_still_behind_a_popup()
    {
        var store = new KeyValueStore();
        // 6000 seconds read as 100:00, since minutes run on past 60. The five seconds in play make
        // 100:05, and the five behind the map must not count.
        store.SetFloat("PlayTime", 6000f);
        using var game = TestGame.Launch(store);
        game.Run(5f);
        game.Open<MapGUI>("Map");
        game.Run(5f);
        Assert.Equal("100:05", game.TextOf(game.Showing<HomeGUI>()!, "time"));
    }

    [Fact]
    public void A_countdown_started_again_runs_from_the_full_time_and_the_old_one_falls_silent()
    {
        using var host = new TestHost();
        CountDownGroup countDown = host.Spawn("Hud/CountDown").RequireComponent<CountDownGroup>();
        countDown.CountDown(5f);
        host.Run(2.5f);
        countDown.CountDown(5f);

        // Had the first gone on, it would show 0 by now.
        host.Run(1.75f);
        // The restarted countdown has 5 - 1.75 = 3.25 seconds left, shown as 3, and the ring is
        // 3.25 / 5 = 0.65 full. The first would have had 0.75 left.
        Assert.Equal("3", host.TextOf(countDown, "seconds"));
        Assert.Equal(0.65f, host.Find(countDown, "ring").RequireComponent<Image>().FillAmount, 0.01f);
    }

    [Fact]
    public void The_height_is_cut_to_whole_units_and_steady_on_ground_at_a_whole_height()
    {
        using var game = TestGame.Launch();
        HeightFromGround readout = Scenes.Find<HeightFromGround>()!;
        BoxCollider ground = new SceneObject("Ground").AddComponent<BoxCollider>(box => box.Size = new Vector3(40f, 1f, 40f));
        // Moves the box down by half its thickness, so that its top lies exactly at the height
        // given to its transform.
        ground.Center = Vector3.Down / 2f;
        (float Height, string Shown)[] readings = [(32f, "32米"), (112f, "112米"), (12.9f, "12米"), (-3f, "-3米"), (-3.7f, "-3米")];
        foreach ((float height, string shown) in readings)
        {
            // Far to the side, where the ground box is clear of the starting land.
            ground.Transform.Position = new Vector3(1000f, height, 0f);
            game.DropPlayerAt(ground);
            game.Run(1f);
            game.Hold(Control.W);
            // Walking for 60 frames catches a readout that flickers, as 31.999 cut to 31 would at
            // a height of 32. The cut goes towards zero, so -3.7 reads -3 and not -4.
            for (int frame = 0; frame < 60; frame++)
            {
                game.RunFrames();
                Assert.Contains(readout.SceneObject.GetComponentsInChildren<Text>(), text => text.Content == shown);
            }

            game.Release(Control.W);
        }
    }

    [Fact]
    public void Each_hint_goes_once_it_has_been_followed()
    {
        using var game = TestGame.Launch();
        InputGroup hud = Scenes.Find<InputGroup>()!;
        // Brings up the jump hint, which is the last of the three followed below.
        hud.OnEnterJumpTutorial();
        (string Hint, Action Follow)[] hints =
        [
            ("lookHint", () => game.Drag(game.Host.Display.Size / 2f, new Vector2(40f, 0f))),
            ("moveHint", () => game.Press(Control.W)),
            ("jumpHint", () => game.Click(hud, "jump")),
        ];
        foreach ((string hint, Action follow) in hints)
        {
            // The hint's name is passed as the message, so a failure tells which of them it was.
            Assert.True(game.Shows(hud, hint), hint);
            follow();
            game.RunFrames(2);
            Assert.False(game.Shows(hud, hint), hint);
        }
    }
}
