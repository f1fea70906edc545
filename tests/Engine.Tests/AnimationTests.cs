namespace Brellum.Engine.Tests;

public sealed class AnimationTests
{
    private const string Puppet = """
        components: {AnimationController: {graph: Graph}}
        children: [{name: Hand, position: [1, 0, 0]}]
        """;

    private const string Graph = """
        asset: AnimationGraph
        parameters: {Wave: Trigger, Mood: Integer, Effort: Float}
        Layers:
          - states:
              Rest: {blendClip: {Tracks: {Hand.position: [[0, 0, 2]]}}, blendBy: Effort}
              Wave: {clip: {Seconds: 1, Tracks: {Hand.position: [[0, 4, 0]], Tail.scale: [2]}}}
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

        controller.Set(Mood, 1);
        controller.Fire(Wave);
        host.Run(0.25f);
        Assert.Equal(2f, hand.LocalPosition.Y, 0.01f);
        host.Run(0.5f);
        Assert.Equal(new Vector3(1f, 4f, 0f), hand.LocalPosition);

        controller.Set(AnimationController.KeyOf("Effort"), 0.5f);
        host.Run(0.5f);
        Assert.Equal(new Vector3(1f, 0f, 1f), hand.LocalPosition);
    }

    [Fact]
    public void A_trigger_that_opened_no_transition_is_not_kept_for_later()
    {
        using var host = new TestHost(("Puppet", Puppet), ("Graph", Graph));
        AnimationController controller = host.Spawn("Puppet").RequireComponent<AnimationController>();

        controller.Fire(Wave);
        host.RunFrames();
        controller.Set(Mood, 1);
        host.RunFrames();

        Assert.Equal("Rest", controller.StateName);
    }

    [Theory]
    [InlineData("to: Rest", "to: Sleep", "no state 'Sleep'")]
    [InlineData("Mood > 0", "Mud > 0", "no parameter 'Mud'")]
    [InlineData("Mood > 0", "Mood is good", "not a condition")]
    [InlineData("Tail.scale", "Tail.size", "'Tail.size' is not a joint")]
    public void A_mistake_in_a_graph_is_refused_when_it_loads(string right, string wrong, string message)
    {
        using var host = new TestHost(("Graph", Graph.Replace(right, wrong)));

        Assert.Null(Resources.Load<AnimationGraph>("Graph"));
        Assert.Contains(message, Assert.Single(host.TakeErrors()));
    }

    [Fact]
    public void A_dangling_joint_trails_behind_a_moving_body_and_settles_when_it_stops()
    {
        using var host = new TestHost(("Puppet", Puppet.Replace("position: [1, 0, 0]", "components: {Dangle: {}}")), ("Graph", Graph));
        Transform body = host.Spawn("Puppet").Transform;
        Transform tail = body.Children[0];

        for (int frame = 0; frame < 60; frame++)
        {
            body.Position += Vector3.Forward * 0.1f;
            host.RunFrames();
        }

        Assert.InRange(tail.ToWorldDirection(Vector3.Down).Z, -0.7f, -0.3f);
        host.Run(3f);
        Assert.Equal(0f, tail.ToWorldDirection(Vector3.Down).Z, 0.01f);
    }
}
