/*
 * Plays small animation graphs on a puppet and checks the poses, states and events that come out.
 * A test writes its prefab and graph as text, hands them to a TestHost, sets parameters or fires
 * triggers on the controller, and then lets game time pass with Run or RunFrames. Parameters must
 * be set before the frames that should react to them. Events are read from the diary of a Probe
 * placed beside the controller.
 */
namespace Brellum.Engine.Tests;

public sealed class AnimationTests
{
    /// <summary>
    /// The hand rests at (1, 0, 0), and tracks add to that: an offset of (0, 4, 0) gives (1, 4, 0).
    /// </summary>
    private const string Puppet = """
        components: {AnimationController: {graph: Graph}}
        children: [{name: Hand, position: [1, 0, 0]}]
        """;

    /// <summary>
    /// The puppet has no joint called Tail, so the graph must play although one of its tracks finds
    /// nothing to move.
    /// </summary>
    private const string Graph = """
        asset: AnimationGraph
        parameters: {Wave: Trigger, Mood: Integer, Effort: Float}
        Layers:
          - states:
              Rest: {blendClip: {Tracks: {Hand.position: [[0, 0, 2]]}}, blendBy: Effort}
              Wave: {clip: {Seconds: 1, Tracks: {Hand.position: [[0, 4, 0]], Tail.scale: [2]}, Events: [{At: 0.5, Text: wave}]}}
            Transitions:
              - {to: Wave, when: [Wave, Mood > 0], Fade: 0.5}
              - {from: [Wave], to: Rest, atEnd: true, Fade: 0}
        """;

    private static readonly int Wave = AnimationController.KeyOf("Wave");
    private static readonly int Mood = AnimationController.KeyOf("Mood");

    [Fact]
    public void A_trigger_fades_into_its_state_and_the_clips_end_leads_back_to_the_blended_pose()
    {
        using var host = new TestHost(("Puppet", Puppet), ("Graph", Graph));
        AnimationController controller = host.Spawn("Puppet").RequireComponent<AnimationController>();
        Transform hand = controller.Transform.Children[0];

        // The transition needs both the trigger and Mood above 0.
        controller.Set(Mood, 1);
        controller.Fire(Wave);
        host.Run(0.25f);
        // Halfway through the fade of 0.5 s, half of the offset of 4 applies.
        Assert.Equal(2f, hand.LocalPosition.Y, 0.01f);
        host.Run(0.5f);
        // At 0.75 s the fade is over and the clip of 1 s still runs, so the offset applies in
        // full.
        Assert.Equal(new Vector3(1f, 4f, 0f), hand.LocalPosition);

        controller.Set(AnimationController.KeyOf("Effort"), 0.5f);
        host.Run(0.5f);
        // The clip ended at 1 s and led back to Rest without a fade. There Effort 0.5 takes half
        // of the offset of 2 along z.
        Assert.Equal(new Vector3(1f, 0f, 1f), hand.LocalPosition);
    }

    [Fact]
    public void A_trigger_that_opened_no_transition_is_not_kept_for_later()
    {
        using var host = new TestHost(("Puppet", Puppet), ("Graph", Graph));
        AnimationController controller = host.Spawn("Puppet").RequireComponent<AnimationController>();

        // Mood is still 0, so the trigger opens nothing, and the frame that follows must use it
        // up.
        controller.Fire(Wave);
        host.RunFrames();
        controller.Set(Mood, 1);
        host.RunFrames();

        Assert.Equal("Rest", controller.StateName);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(12)]
    public void A_clip_raises_each_event_once_as_its_time_passes_also_in_long_frames_and_on_every_lap(int framesPerSecond)
    {
        using var host = new TestHost(("Puppet", Puppet.Replace("{graph: Graph}}", "{graph: Graph}, Probe: {}}")), ("Graph", """
            asset: AnimationGraph
            parameters: {Hop: Trigger, Bow: Trigger}
            Layers:
              - states:
                  Rest: {}
                  Hop: {clip: {Seconds: 0.25, Loops: true, Events: [{At: 0.2, Text: land}, {At: 0, Text: lift}, {At: 0.21, Text: settle}]}}
                  Bow: {clip: {Seconds: 0.3, Events: [[0.3, bowed]]}}
                Transitions: [{to: Hop, when: [Hop]}, {to: Bow, when: [Bow]}]
            """)) { FramesPerSecond = framesPerSecond };
        AnimationController controller = host.Spawn("Puppet").RequireComponent<AnimationController>();
        List<string> diary = controller.RequireComponent<Probe>().Diary;

        controller.Fire(AnimationController.KeyOf("Hop"));
        // Two laps take 0.5 s, and the remaining 0.15 s reach only the lift of the third. Its land
        // and settle must not follow once Bow takes over.
        host.Run(0.65f);
        controller.Fire(AnimationController.KeyOf("Bow"));
        host.Run(1f);
        // Bow is still the current state, so firing again must restart its clip and raise the
        // event a second time.
        controller.Fire(AnimationController.KeyOf("Bow"));
        host.Run(1f);

        string[] lap = ["event lift", "event land", "event settle"];
        Assert.Equal([.. lap, .. lap, "event lift", "event bowed", "event bowed"], diary.FindAll(line => line.StartsWith("event")));
    }

    [Theory]
    [InlineData(60)]
    [InlineData(8)]
    public void An_event_at_the_end_of_a_clip_is_raised_once_also_when_the_state_leaves_as_the_clip_ends(int framesPerSecond)
    {
        using var host = new TestHost(("Puppet", Puppet.Replace("{graph: Graph}}", "{graph: Graph}, Probe: {}}")), ("Graph", """
            asset: AnimationGraph
            parameters: {Bow: Trigger}
            Layers:
              - states:
                  Rest: {}
                  Bow: {clip: {Seconds: 0.5, Events: [[0.5, bowed]]}}
                Transitions: [{to: Bow, when: [Bow]}, {from: [Bow], to: Rest, atEnd: true}]
            """)) { FramesPerSecond = framesPerSecond };
        AnimationController controller = host.Spawn("Puppet").RequireComponent<AnimationController>();
        List<string> diary = controller.RequireComponent<Probe>().Diary;

        controller.Fire(AnimationController.KeyOf("Bow"));
        host.Run(1f);

        Assert.Equal("Rest", controller.StateName);
        Assert.Equal(["event bowed"], diary.FindAll(line => line.StartsWith("event")));
    }

    [Theory]
    [InlineData("to: Rest", "to: Sleep", "no state 'Sleep'")]
    [InlineData("Mood > 0", "Mud > 0", "no parameter 'Mud'")]
    [InlineData("Mood > 0", "Mood is good", "not a condition")]
    [InlineData("Tail.scale", "Tail.size", "'Tail.size' is not a joint")]
    [InlineData("At: 0.5", "At: 1.5", "'wave' at 1.5 s lies outside")]
    public void A_mistake_in_a_graph_is_refused_when_it_loads(string right, string wrong, string message)
    {
        // Each case swaps one correct piece of the graph for a wrong one. Loading it directly,
        // with no puppet, shows that the mistake is found before anything plays.
        using var host = new TestHost(("Graph", Graph.Replace(right, wrong)));

        Assert.Null(Resources.Load<AnimationGraph>("Graph"));
        Assert.Contains(message, Assert.Single(host.TakeErrors()));
    }

    [Fact]
    public void A_dangling_joint_trails_behind_a_moving_body_and_settles_when_it_stops()
    {
        // The swing replaces the hand's position, so the joint hangs from the body's own origin.
        using var host = new TestHost(("Puppet", Puppet.Replace("position: [1, 0, 0]", "components: {Dangle: {}}")), ("Graph", Graph));
        Transform body = host.Spawn("Puppet").Transform;
        Transform tail = body.Children[0];

        for (int frame = 0; frame < 60; frame++)
        {
            body.Position += Vector3.Forward * 0.1f;
            host.RunFrames();
        }

        // The body moves towards +z, so a tip that lags points to -z. The range allows a lean of
        // roughly 17 to 44 degrees.
        Assert.InRange(tail.ToWorldDirection(Vector3.Down).Z, -0.7f, -0.3f);
        host.Run(3f);
        Assert.Equal(0f, tail.ToWorldDirection(Vector3.Down).Z, 0.01f);
    }
}
