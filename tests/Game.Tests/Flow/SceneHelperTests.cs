/*
 * Checks small scene components one at a time in a bare TestHost, mostly without a running game.
 * Each test describes its objects in short texts, registers them by name, spawns them and runs the
 * host for some frames or seconds before reading the result. Expected faults are read from the
 * host's errors or warnings. Several components are reached through a static instance, so the
 * tests for those managers also spawn a second one to see which survives.
 */
namespace Brellum.Game.Tests.Flow;

/// <summary>The small scene components that accompany play.</summary>
public sealed class SceneHelperTests
{
    /// <summary>
    /// The trigger is a box of size 4 around the origin, and the point lies two levels down,
    /// outside the box, so it has to be searched for by tag.
    /// </summary>
    private const string Area = """
        components:
          BoxCollider: {IsTrigger: true, Size: 4}
          CheckPlayerInArea: {}
        children:
          - children: [{tag: Checkpoint, position: [1, 20, 3]}]
        """;

    /// <summary>
    /// Without gravity the walker stays where the test puts it.
    /// </summary>
    private const string Walker = "{tag: Player, components: {SphereCollider: {}, Body: {UsesGravity: false}}}";

    [Fact]
    public void An_area_saves_its_point_while_the_player_is_inside_and_restores_it_when_it_starts()
    {
        using var host = new TestHost(("Area", Area), ("Walker", Walker));
        Transform player = host.Spawn("Walker", new Vector3(50f, 0f, 0f)).Transform;
        host.Spawn("Area");
        host.Run(0.1f);
        Assert.False(Store.HasKey("CheckpointX"));

        player.Position = Vector3.Zero;
        host.Run(0.1f);
        Assert.Equal([1f, 20f, 3f], Array.ConvertAll(["CheckpointX", "CheckpointY", "CheckpointZ"], key => Store.GetFloat(key)));
        // The new area stands at x = 90 with the player outside it. Its own point would be at x =
        // 91, so arriving at x = 1 shows that the saved point was used.
        host.Spawn("Area", new Vector3(90f, 0f, 0f));
        host.RunFrames();
        Assert.Equal(new Vector3(1f, 20f, 3f), player.Position);
    }

    [Theory]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    public void An_area_reports_a_missing_point_and_with_a_whole_save_a_missing_player(int savedAxes, int errors)
    {
        using var host = new TestHost(("Area", "components: {CheckPlayerInArea: {}}"));
        Array.ForEach("XYZ"[..savedAxes].ToCharArray(), axis => Store.SetFloat("Checkpoint" + axis, 1f));
        host.Spawn("Area");
        host.RunFrames();
        Assert.Equal(errors, host.TakeErrors().Count);
    }

    [Theory]
    [InlineData(40f, 10f)]
    [InlineData(10f, 0f)]
    public void The_water_follows_the_player_down_to_its_floor(float playerHeight, float waterHeight)
    {
        using var host = new TestHost(("Sea", """
            components:
              GameManager: {Player: $player}
              DataManager: {}
              WaterSurface: {minHeight: 0, followDistance: -30}
            children: [{id: player, use: Player/Player, active: false}]
            """));
        SceneObject sea = host.Spawn("Sea");
        // The manager is needed here for its Player reference, so its own updates are switched
        // off.
        GameManager.Ins.Enabled = false;
        // As a child of the sea, the player would move along with the water that follows it.
        GameManager.Ins.Player.Transform.SetParent(null);
        GameManager.Ins.Player.Transform.Position = new Vector3(0f, playerHeight, 0f);
        host.RunFrames(2);
        Assert.Equal(waterHeight, sea.Transform.Position.Y);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    public void The_loading_bar_fills_at_most_by_the_frame_time_and_the_game_waits_for_it(int framesPerSecond)
    {
        using var host = new TestHost { FramesPerSecond = framesPerSecond };
        host.Host.Start();
        Image bar = host.Host.Stage.FindAll<Image>().Find(image => image.SceneObject.Name == "fill")!;
        float shown = bar.FillAmount;
        // The condition is evaluated as the host runs, so it also checks that the bar grew by no
        // more than the frame time and did not shrink.
        float wait = host.RunUntil(() =>
        {
            Assert.InRange(bar.FillAmount - shown, 0f, Clock.DeltaTime + 0.0001f);
            shown = bar.FillAmount;
            return Scenes.Find<AppManager>() is not null;
        });

        Assert.InRange(shown, SceneLoad.ReadyProgress, 1f);
        // Filling by at most one unit a second, the bar needs at least ReadyProgress seconds.
        // Three frames are allowed on top, 0.1 seconds at 30 frames per second.
        Assert.InRange(wait, SceneLoad.ReadyProgress, SceneLoad.ReadyProgress + (3f / framesPerSecond));
    }

    [Fact]
    public void Effects_are_spawned_by_name_and_last_their_time()
    {
        // Boom is listed twice among the item effects to show that the first entry wins, and again
        // among the player effects, which are looked up separately.
        using var host = new TestHost(
            ("Puff", "{tag: Puff, components: {DestroyEffect: {destroyTime: 1}}}"),
            ("Flash", "tag: Flash"),
            ("Manager", """
                components:
                  VFXManager:
                    itemVFXs: [[Boom, Flash, 0.5], [Boom, Puff, 9]]
                    playerVFXs: [[Boom, Puff, 9]]
                """));
        host.Spawn("Manager");
        SceneObject second = host.Spawn("Manager");
        VFXManager.Instance!.SpawnVFX("Boom", Vector3.One);
        // Names are matched with their case, so this one spawns nothing and leaves a warning.
        VFXManager.Instance.SpawnVFX("boom", Vector3.One);
        Assert.Null(Scenes.FindWithTag("Puff"));
        VFXManager.Instance.SpawnPlayerVFX("Boom", Vector3.Zero);
        Assert.Equal(Vector3.One, Scenes.FindWithTag("Flash")!.Transform.Position);
        Assert.Equal(0.5f, host.RunUntil(() => Scenes.FindWithTag("Flash") is null), 0.05f);
        // Puff has lived half a second by now, so it goes after one second in all: its own
        // DestroyEffect ends it long before the 9 in the list.
        Assert.Equal(0.5f, host.RunUntil(() => Scenes.FindWithTag("Puff") is null), 0.05f);
        Assert.Equal(["VFX: boom not found!"], host.Warnings);
        // The second manager loses its component while its object lives on.
        Assert.True(second.IsAlive);
        Assert.Null(second.GetComponent<VFXManager>());
    }

    [Fact]
    public void The_simple_audio_manager_starts_the_theme_and_outlives_a_second_one()
    {
        using var host = new TestHost(("Audio", """
            components:
              AudiosManager:
                {musicSounds: [[Main Theme, Music/Meadow]], sfxSounds: [[Click, Sounds/Click]], musicSource: $music, sfxSource: $sfx}
            children:
              - {id: music, components: {AudioSource: {}}}
              - {id: sfx, components: {AudioSource: {}}}
            """));
        List<AudioSource> sources = host.Spawn("Audio").GetComponentsInChildren<AudioSource>();
        SceneObject second = host.Spawn("Audio");
        host.RunFrames();
        AudiosManager.Instance!.PlaySFX("Click");
        // Click is listed among the effects and not the music, so this warns and leaves the theme
        // playing.
        AudiosManager.Instance.PlayMusic("Click");
        Assert.Equal(["Meadow", "Click"], sources.FindAll(source => source.IsPlaying).ConvertAll(source => source.Clip!.AssetName));
        Assert.Equal(["Sound: Click not found!"], host.Warnings);
        // Unlike the effects manager, a second audio manager goes together with its object.
        Assert.False(second.IsAlive);
    }

    [Fact]
    public void A_change_of_sky_during_a_blend_starts_again_from_the_last_target()
    {
        using var host = new TestHost(("Sky", """
            components:
              CustomSkyBoxBlender: {timeBlend: 1, blendMaterial: Skies/Meadow, defaultTexture: {asset: SkyTexture}}
            """));
        (Texture dusk, Texture night) = (new SkyTexture(), new SkyTexture());
        host.Spawn("Sky");
        host.RunFrames();
        CustomSkyBoxBlender.Ins.ChangeSkybox(dusk);
        // Stops at about 0.8 of the one-second blend, far enough from 0 to tell a restart from a
        // continued blend.
        host.Run(0.8f);
        CustomSkyBoxBlender.Ins.ChangeSkybox(night);
        host.RunFrames();
        Material sky = Atmosphere.SkyMaterial!;
        // The unfinished target becomes the starting sky, and the blend value drops back to nearly
        // 0.
        Assert.Equal((dusk, night), (sky.GetTexture("_Tex"), sky.GetTexture("_Tex2")));
        Assert.InRange(sky.GetFloat("_BlendCubemaps"), 0f, 0.1f);
        host.Run(1f);
        Assert.Equal(1f, sky.GetFloat("_BlendCubemaps"));
    }
}
