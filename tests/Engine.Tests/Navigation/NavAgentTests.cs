/*
 * Checks how agents move over a tiny platform at the origin and a larger one that is higher and
 * across a void, joined by one link. The constructor builds both and runs two frames before any
 * agent is added. Add then gives each agent its place and its goal, and the tests let time pass
 * and look at where the agents end up.
 */
namespace Brellum.Engine.Tests;

public sealed class NavAgentTests : IDisposable
{
    private static readonly Vector3 FarSide = new(0f, 1f, 6f);

    private readonly TestHost host = new();
    private readonly NavGround ground = new();

    public NavAgentTests()
    {
        ground.Box(Vector3.Zero, new(1.6f, 1f, 1.6f));
        ground.Box(FarSide, new(6f, 1f, 6f));
        ground.Link(new(0f, 0f, 0.4f), new(0f, 1f, 3.4f));
        host.RunFrames(2);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void An_agent_waits_at_a_link_that_is_taken_by_hand_and_then_stops_short_of_its_goal()
    {
        NavAgent agent = Add(Vector3.Zero, FarSide);
        (agent.CrossesLinks, agent.StoppingDistance) = (false, 1f);
        host.Run(3f);
        // With CrossesLinks off the agent stays at the link's start, on the lower platform, and
        // keeps Link set until FinishLink is called.
        Assert.NotNull(agent.Link);
        Assert.Equal(0f, agent.Transform.Position.Y, 0.01f);

        agent.FinishLink();
        host.Run(3f);
        // The stopping distance is 1, so the agent must come to rest that far from the goal.
        Assert.Equal(1f, Vector3.Distance(agent.Transform.Position, FarSide), 0.15f);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void Two_crowds_swap_places_over_one_link_and_a_tiny_platform_without_allocating()
    {
        var agents = new List<NavAgent>();
        for (int i = 0; i < 12; i++)
        {
            agents.Add(i % 2 == 0 ? Add(Vector3.Zero, FarSide) : Add(FarSide, Vector3.Zero));
            // Integer division gives priorities 0 to 3 to three agents each, so both crowds hold
            // equals and unequals.
            agents[i].Priority = i / 3;
        }

        host.Run(4f);
        Assert.All(agents, agent => Assert.False(agent.HasPath));

        // The first swap has already run the same paths, so the way back is measured with buffers
        // and code warmed up.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < agents.Count; i++)
        {
            agents[i].GoTo(i % 2 == 0 ? Vector3.Zero : FarSide);
        }

        host.Run(4f);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 2000);
        Assert.All(agents, agent => Assert.False(agent.HasPath));
    }

    [Fact]
    public void Of_two_who_meet_head_on_the_higher_number_gives_way()
    {
        (Vector3 left, Vector3 right) = (FarSide + (Vector3.Left * 2.5f), FarSide + (Vector3.Right * 2.5f));
        (NavAgent first, NavAgent second) = (Add(left, right), Add(right, left));
        second.Priority = first.Priority + 1;

        host.RunUntil(() => first.Transform.Position.X > second.Transform.Position.X);

        // The lower number keeps to its straight line while the other steps aside.
        Assert.Equal(FarSide.Z, first.Transform.Position.Z, 0.01f);
        Assert.True(MathF.Abs(second.Transform.Position.Z - FarSide.Z) > 0.25f);
    }

    [Fact]
    public void An_agent_stands_still_while_its_surface_is_off_and_then_walks_on()
    {
        NavAgent agent = Add(FarSide, Vector3.Zero);
        host.Run(0.2f);
        ground.Surface.Enabled = false;
        Vector3 place = agent.Transform.Position;
        host.Run(1f);
        Assert.Equal(place, agent.Transform.Position);

        // No new GoTo follows: the agent has to remember its goal while the surface is off.
        ground.Surface.Enabled = true;
        host.RunUntil(() => agent.Transform.Position.Length() < 0.1f, timeout: 3f);
    }

    private static NavAgent Add(Vector3 position, Vector3 destination)
    {
        NavAgent agent = new SceneObject("Agent").AddComponent<NavAgent>(added => (added.Speed, added.Acceleration) = (4f, 40f));
        // Warp comes first so that the path to the goal starts from the new place. At an
        // acceleration of 40 the speed of 4 is reached in 0.1 s.
        agent.Warp(position);
        agent.GoTo(destination);
        return agent;
    }
}
