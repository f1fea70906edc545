namespace Brellum.Framework.Tests;

public sealed class AnimationEventTests
{
    [Fact]
    public void A_playing_clip_reaches_the_callbacks_registered_under_its_event_names()
    {
        using var game = new TestHost(("Dancer", """
            components:
              AnimationController:
                graph:
                  Layers:
                    - states: {Dance: {clip: {Seconds: 0.5, Loops: true, Events: [[0.1, step], [0.3, clap]]}}}
              AnimationEventTrigger: {}
            """));
        AnimationEventTrigger trigger = game.Spawn("Dancer").RequireComponent<AnimationEventTrigger>();
        List<string> heard = [];
        trigger.RegisterEvent("step", () => heard.Add($"step {Clock.Time:0.0}"));
        trigger.RegisterEvent("clap", () => heard.Add($"clap {Clock.Time:0.0}"));

        game.Run(1f);

        Assert.Equal(["step 0.1", "clap 0.3", "step 0.6", "clap 0.8"], heard);
    }
}
