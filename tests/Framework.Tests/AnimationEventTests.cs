/*
 * Plays a looping clip and checks that its timed events reach callbacks registered by name on
 * AnimationEventTrigger. Callbacks write the clock time to a list, so both the order and the
 * moment of the events are compared.
 */
namespace Brellum.Framework.Tests;

public sealed class AnimationEventTests
{
    private const string Dancer = """
        components:
          AnimationController:
            graph:
              Layers:
                - states: {Dance: {clip: {Seconds: 0.5, Loops: true, Events: [[0.1, step], [0.3, clap]]}}}
          AnimationEventTrigger: {}
        """;

    [Fact]
    public void A_playing_clip_reaches_the_callbacks_registered_under_its_event_names()
    {
        using var game = new TestHost(("Dancer", Dancer));
        AnimationEventTrigger trigger = game.Spawn("Dancer").RequireComponent<AnimationEventTrigger>();
        List<string> heard = [];
        trigger.RegisterEvent("step", () => heard.Add($"step {Clock.Time:0.0}"));
        trigger.RegisterEvent("clap", () => heard.Add($"clap {Clock.Time:0.0}"));

        game.Run(1f);

        Assert.Equal(["step 0.1", "clap 0.3", "step 0.6", "clap 0.8"], heard);
    }

    [Fact]
    public void A_callback_may_hide_and_show_dancers_while_the_others_dance_on()
    {
        using var game = new TestHost(("Dancer", Dancer));
        AnimationEventTrigger[] dancers = Array.ConvertAll(new int[3], _ => game.Spawn("Dancer").RequireComponent<AnimationEventTrigger>());
        List<string> heard = [];
        for (int i = 0; i < dancers.Length; i++)
        {
            // The loop variable is shared by the lambdas made in the loop, so without this copy
            // they would report its final value, 3.
            int dancer = i;
            dancers[i].RegisterEvent("clap", () => heard.Add($"{dancer} clap {Clock.Time:0.0}"));
        }

        dancers[0].RegisterEvent("clap", () => dancers[0].SceneObject.SetActive(false));
        dancers[1].RegisterEvent("clap", () => dancers[2].SceneObject.SetActive(!dancers[2].SceneObject.IsActive));
        // At 0.3 dancer 0 hides itself and dancer 1 hides dancer 2 before it can clap. At 0.8
        // dancer 1 shows dancer 2, whose clip begins anew and claps at 1.1. Dancer 0, shown at
        // 1.0, claps at 1.3.
        game.Run(1f);
        dancers[0].SceneObject.SetActive(true);
        game.Run(0.4f);

        Assert.Equal(["0 clap 0.3", "1 clap 0.3", "1 clap 0.8", "2 clap 1.1", "0 clap 1.3", "1 clap 1.3"], heard);
    }
}
