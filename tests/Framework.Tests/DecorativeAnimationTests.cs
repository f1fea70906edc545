/*
 * Spawns small prefabs written as text, each with a decorative animation component, and samples
 * position, colour, text or scale at set times. HostWith wraps the component text into a prefab
 * called "Thing", which the tests spawn and then advance through the host. Several tests set the
 * time scale to zero to show that the motion goes on in a pause, and others check that stopping
 * restores the resting state.
 */
using DARovozirev.Animation;

namespace Brellum.Framework.Tests;

public sealed class DecorativeAnimationTests
{
    /// <summary>
    /// Shared by the yo-yo cases: 2 units of travel, 1 s for the first leg and 2 s for the second.
    /// </summary>
    private const string Legs = "distance: 2, ease: Linear, timeDo1: 1, timeDo2: 2";

    /// <summary>
    /// Plain: from 5 up to 7 in 1 s, then down in 2 s. Center starts half the distance higher, at
    /// 6, and reverse sends it down to 4 first. Restart holds 7 for 0.75 s and jumps to 5, so at 2
    /// s it has climbed to 5.5. The complex one, reversed, takes the 2 s leg first, from 5 to 3.
    /// Without alwayUpdate the paused game holds the object still.
    /// </summary>
    [Theory]
    [InlineData($"YoYoAnimation: {{{Legs}}}", new[] { 5f, 6f, 7f, 6.5f, 6f, 5.5f, 5f, 6f })]
    [InlineData($"YoYoAnimation: {{{Legs}, pivot: Center, reverse: true, timeDelay: 0.5}}", new[] { 6f, 6f, 5f, 4f, 4.5f })]
    [InlineData($"YoYoAnimation: {{{Legs}, restart: true, useStay: true, timeStay1: 0.75}}", new[] { 5f, 6f, 7f, 7f, 5.5f })]
    [InlineData($"YoYoAnimation: {{{Legs}, alwayUpdate: false}}", new[] { 5f, 5f, 5f })]
    [InlineData($"YoYoAnimation: {{{Legs}, autoPlay: false}}", new[] { 5f, 5f, 5f })]
    [InlineData(
        $"ComplexYoyoAnimation: {{{Legs}, pivot: Negative, reverse: true, useStay: true, timeStay2: 0.5}}",
        new[] { 5f, 4.5f, 4f, 3.5f, 3f, 3f, 4f, 5f })]
    public void A_yo_yo_follows_its_path_while_the_game_is_paused(string component, float[] heightEveryHalfSecond)
    {
        using TestHost game = HostWith(component);
        // Short frames of 5 ms keep the error at each turn well within the tolerance of 0.1.
        game.FramesPerSecond = 200;
        Clock.TimeScale = 0f;
        Transform thing = game.Spawn("Thing", Vector3.Up * 5f).Transform;
        foreach (float height in heightEveryHalfSecond)
        {
            // The check comes before the run, so the first height is the pose right after
            // spawning.
            Assert.Equal(height, thing.Position.Y, 0.1f);
            game.Run(0.5f);
        }
    }

    [Theory]
    [InlineData("YoYoAnimation: {distance: 1}")]
    [InlineData("ShakingAnim: {timeDo: 1, strength: 1}")]
    [InlineData("ClockWiseAnimation: {}")]
    [InlineData("ScaleAnim: {}")]
    [InlineData("SpinningAnim: {spinY: true}")]
    public void One_stop_ends_the_motion_and_restores_the_pose_however_often_it_was_played(string component)
    {
        using TestHost game = HostWith(component);
        // The component is requested by its base type, so one test body serves all five
        // animations.
        LoopingAnim anim = game.Spawn("Thing", Vector3.One).RequireComponent<LoopingAnim>();
        Matrix4x4 rest = anim.Transform.WorldMatrix;
        game.Run(0.4f);
        Assert.NotEqual(rest, anim.Transform.WorldMatrix);

        // A second Play on a running animation must not stack another motion, or a single Stop
        // would leave one alive and the pose or the tween count would be off.
        anim.Play();
        game.Run(0.4f);
        anim.Stop();
        game.Run(1.1f);
        Assert.Equal(rest, anim.Transform.WorldMatrix);
        Assert.Equal(0, game.Host.Tweens.Count);
    }

    [Theory]
    [InlineData(3, "Loading|Loading.|Loading..|Loading...|Loading")]
    [InlineData(0, "Loading|Loading")]
    public void The_loading_text_counts_its_dots(int loop, string texts)
    {
        using TestHost game = HostWith($"Text: {{}}, LoadingTextAnim: {{loop: {loop}}}", "rect: {size: 100}");
        Text text = game.Spawn("Thing").RequireComponent<Text>();
        // The quarter second puts the half-second readings between multiples of 0.5 s, away from
        // the moments when the text may change.
        game.Run(0.25f);
        foreach (string expected in texts.Split('|'))
        {
            Assert.Equal(expected, text.Content);
            game.Run(0.5f);
        }
    }

    [Fact]
    public void A_group_starts_and_stops_colours_and_textures_and_an_empty_colour_list_does_nothing()
    {
        using TestHost game = HostWith(
            "LoopAnimGroup: {anims: [$red, $none, $belt]}",
            """
            children:
              - {id: red, components: {SpriteView: {}, ColoringAnim: {autoPlay: false, timeDo: 1, colors: ['#000000', '#ff0000']}}}
              - {id: none, components: {SpriteView: {}, ColoringAnim: {}}}
              - {id: belt, components: {Solid: {}, MaterialOffsetAnim: {autoPlay: false, deltaSpeed: [2, 0]}}}
            """);
        LoopAnimGroup group = game.Spawn("Thing").RequireComponent<LoopAnimGroup>();
        SpriteView sprite = group.GetComponentInChildren<SpriteView>()!;

        group.IsAnimating = true;
        game.Run(1.5f);
        // Setting true again must not restart anything: the colour, black to red in 1 s and back,
        // is still halfway at 1.5 s.
        group.IsAnimating = true;
        Assert.Equal(0.5f, sprite.Color.R, 0.05f);

        group.IsAnimating = false;
        game.Run(1f);
        Assert.Equal(Color.Black, sprite.Color);
        // The offset ran 1.5 s at speed 2, giving 3. The second after the stop adds nothing, and
        // unlike the colour the offset is not reset.
        Assert.Equal(3f, group.GetComponentInChildren<Solid>()!.OwnMaterial.TextureOffset.X, 0.01f);
    }

    [Fact]
    public void A_sprite_fades_as_often_as_it_is_told()
    {
        using TestHost game = HostWith("SpriteView: {}, FadingSpriteRenderer: {mainSR: $self, loop: 2}");
        SpriteView sprite = game.Spawn("Thing").RequireComponent<SpriteView>();
        // One loop is 1 s up to full alpha and 1 s down to 0.5. After two loops the sprite rests
        // at 0.5, so the fifth reading repeats the fourth.
        foreach (float alpha in new[] { 1f, 0.5f, 1f, 0.5f, 0.5f })
        {
            game.Run(1f);
            Assert.Equal(alpha, sprite.Color.A, 0.01f);
        }
    }

    [Fact]
    public void A_background_slides_down_its_own_height_and_starts_again_while_the_game_is_paused()
    {
        using TestHost game = HostWith("BGLoop: {timeMove: 2}", "rect: {size: [50, 200]}");
        game.FramesPerSecond = 200;
        Clock.TimeScale = 0f;
        UiRect background = (UiRect)game.Spawn("Thing").Transform;
        background.AnchoredPosition = new Vector2(40f, 0f);
        // In 2 s the background moves 200 down, its height, while X goes from 40 to 0. At 2.25 s
        // it is 0.25 s into the next round: 40 - 5 = 35 and -25.
        foreach (Vector2 place in new Vector2[] { new(40f, 0f), new(25f, -75f), new(10f, -150f), new(35f, -25f), new(20f, -100f) })
        {
            Assert.True(Vector2.Distance(place, background.AnchoredPosition) < 0.5f, $"At {background.AnchoredPosition}, not {place}");
            game.Run(0.75f);
        }
    }

    [Fact]
    public void A_second_pop_completes_the_first_at_once()
    {
        using TestHost game = HostWith("SpringAnimation: {sound: Sounds/Spring}");
        SpringAnimation spring = game.Spawn("Thing").RequireComponent<SpringAnimation>();
        List<string> events = [];
        game.Host.Audio.Played += clip => events.Add(clip.AssetName);

        spring.Play(() => events.Add("first"));
        game.Run(0.1f);
        Assert.Equal(1.2f, spring.Transform.LocalScale.X, 0.001f);

        // The manager is spawned only now, so the first pop made no sound and "Spring" appears
        // once. The second Play calls the first callback before its own sound starts.
        game.Spawn("Sounds/AudioManager");
        spring.Play(() => events.Add("second"));
        game.Run(0.3f);
        Assert.Equal(["first", "Spring", "second"], events);
        Assert.Equal(Vector3.One, spring.Transform.LocalScale);
    }

    /// <summary>
    /// In the interpolated string the outer doubled braces print as literal ones around the
    /// components. The rest goes on a new line, as further top-level keys of the same prefab.
    /// </summary>
    private static TestHost HostWith(string components, string rest = "") => new(("Thing", $"components: {{{components}}}\n{rest}"));
}
