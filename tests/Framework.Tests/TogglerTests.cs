/*
 * Checks the togglers, which switch objects, colliders, layers, particles and transforms between
 * an open and a closed state, and TogglerGroup, which drives several at once. Doors and lifts are
 * spawned from inline templates, and the callbacks given to Open and Close write to a list or a
 * counter, so the tests can check when and in which order the reports arrive.
 */
using DARovozirev;

namespace Brellum.Framework.Tests;

public sealed class TogglerTests
{
    [Fact]
    public void A_group_plays_its_sound_and_reports_when_its_slowest_member_has_also_in_a_pause()
    {
        using var game = new TestHost(("Door", """
            components: {TogglerGroup: {toggles: [$veil, $wall, $floor, $lamp], openSound: Sounds/Gate}}
            children:
              - {id: veil, components: {ActiveToggler: {}}}
              - {id: wall, components: {BoxCollider: {}, ColliderToggler: {reverse: true, colliders: [$self]}}}
              - {id: floor, components: {LayerToggler: {onLayer: 2}}}
              - {id: lamp, components: {OnOffGroupToggler: {onGroup: $light, timeDelay: 0.5, openSound: Sounds/Click}}}
              - {id: light, active: false}
            """));
        // Sounds need this manager in the scene; without it the togglers work silently, as the
        // next test shows.
        game.Spawn("Sounds/AudioManager");
        TogglerGroup door = game.Spawn("Door").RequireComponent<TogglerGroup>();
        SceneObject Child(int index) => door.Transform.Children[index].SceneObject;
        (bool Veil, bool Wall, int Layer, bool Light) Look() =>
            (Child(0).IsActive, Child(1).RequireComponent<Collider>().Enabled, Child(2).Layer, Child(4).IsActive);
        List<string> events = [];
        game.Host.Audio.Played += clip => events.Add(clip.AssetName);
        // Game time stands still from here on, so the lamp's delay of 0.5 can only pass in real
        // time.
        Clock.TimeScale = 0f;

        door.Open(() => events.Add("open"));
        game.Run(0.25f);
        // Half of the lamp's delay has passed: the other three have switched at once, but the
        // light is still off and nothing is reported.
        Assert.Equal((false, false, 2, false), Look());

        door.Close(() => events.Add("closed"));
        game.Run(0.25f);
        // Close was called at 0.25 seconds, yet the pending open still completes at 0.5, with its
        // click and its report. No sound marks the close, as the group has no closeSound.
        Assert.Equal(["Gate", "Click", "open"], events);
        Assert.Equal((true, true, 0, true), Look());

        game.Run(0.25f);
        // The close ends 0.5 seconds after it was called, at 0.75, when the light goes out.
        Assert.Equal(["Gate", "Click", "open", "closed"], events);
        Assert.Equal((true, true, 0, false), Look());
    }

    [Fact]
    public void A_group_without_an_audio_manager_opens_and_closes_in_silence()
    {
        using var game = new TestHost(("Door", """
            components: {TogglerGroup: {toggles: [$veil, $lamp], openSound: Sounds/Gate, closeSound: Sounds/Click}}
            children:
              - {id: veil, components: {ActiveToggler: {}}}
              - {id: lamp, components: {OnOffGroupToggler: {onGroup: $light, openSound: Sounds/Click}}}
              - {id: light, active: false}
            """));
        TogglerGroup door = game.Spawn("Door").RequireComponent<TogglerGroup>();
        List<string> events = [];

        door.Open(() => events.Add("open"));
        game.RunFrames();
        Assert.True(door.Transform.Children[2].SceneObject.IsActive);
        door.Close(() => events.Add("closed"));
        game.RunFrames();

        Assert.Equal(["open", "closed"], events);
    }

    [Fact]
    public void A_reversed_particle_toggler_stops_on_open_and_plays_on_close()
    {
        using var game = new TestHost(("Sparks", """
            components: {ParticleEmitter: {loops: true, perSecond: 5, Style: {}}, ParticleToggler: {particle: $self, reverse: true}}
            """));
        SceneObject sparks = game.Spawn("Sparks");
        ParticleToggler toggler = sparks.RequireComponent<ParticleToggler>();
        ParticleEmitter particle = sparks.RequireComponent<ParticleEmitter>();
        List<bool> playing = [];
        particle.Play();

        // No frame runs between these calls and the assert, so the toggler has to switch and
        // report within Open and Close themselves. Each callback reads IsPlaying, which shows that
        // the switch comes before the report.
        toggler.Open(() => playing.Add(particle.IsPlaying));
        toggler.Close(() => playing.Add(particle.IsPlaying));

        Assert.Equal([false, true], playing);
    }

    [Fact]
    public void A_group_without_togglers_plays_its_sound_and_never_reports()
    {
        using var game = new TestHost(("Door", "components: {TogglerGroup: {openSound: Sounds/Gate, closeSound: Sounds/Click}}"));
        game.Spawn("Sounds/AudioManager");
        TogglerGroup door = game.Spawn("Door").RequireComponent<TogglerGroup>();
        List<string> events = [];
        game.Host.Audio.Played += clip => events.Add(clip.AssetName);

        door.Open(() => events.Add("open"));
        door.Close(() => events.Add("closed"));
        game.Run(1f);

        // With no member to wait for, neither callback runs, not even after a second; only the two
        // sounds are heard.
        Assert.Equal(["Gate", "Click"], events);
    }

    [Theory]
    [InlineData(false, 2f)]
    [InlineData(true, 3f)]
    public void A_transform_travels_by_time_or_by_speed_and_setting_its_state_cuts_that_short(bool bySpeed, float seconds)
    {
        using var game = new TestHost(("Lift", $$"""
            components:
              TransformToggler:
                {main: $self, timeOpen: 2, setSpeedBase: {{(bySpeed ? "true" : "false")}}, openConfig: [[0, 6, 0], [0, 90, 0], 2]}
            """));
        TransformToggler lift = game.Spawn("Lift").RequireComponent<TransformToggler>();
        int reports = 0;

        lift.Open(() => reports++);
        Assert.Equal(seconds, game.RunUntil(() => reports == 1), 0.02f);
        Assert.Equal(90f, lift.Transform.LocalEulerAngles.Y, 0.01f);

        lift.Close(() => reports++);
        game.Run(1f);
        // Jumps to the open state in the middle of closing. The 3 seconds that follow would reveal
        // a movement still running, and the count of 1 shows that the close is not reported.
        lift.SetState(true);
        game.Run(3f);
        Assert.Equal((1, Vector3.Up * 6f, new Vector3(2f)), (reports, lift.Transform.LocalPosition, lift.Transform.LocalScale));
    }
}
