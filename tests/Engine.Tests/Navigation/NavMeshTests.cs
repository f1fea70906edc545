/*
 * Checks the navigation mesh, the paths found over it and the agents that walk them. Each test
 * lays out boxes, discs and links through NavGround, runs two frames, and then asks Navigation for
 * paths, nearest points or blocked lines. One test compares generated layouts with a brute-force
 * WalkGrid; the others use small layouts whose numbers can be worked out by hand. Several push an
 * agent with a moving arm that the mesh is told to ignore.
 */
using System.Runtime.CompilerServices;

namespace Brellum.Engine.Tests;

public sealed class NavMeshTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly NavGround ground = new();

    public static TheoryData<int> Seeds => [1, 2, 3, 4, 5, 6, 7, 8, 21, 25, 37, 62, 81, 84, 88, 89, 128];

    public void Dispose() => host.Dispose();

    [Theory]
    [MemberData(nameof(Seeds))]
    public void On_generated_layouts_paths_agree_with_brute_force_and_can_be_walked(int seed)
    {
        var dice = new Random(seed);
        List<Collider> colliders = Scatter(dice);
        // The two grids bracket the mesh. Spots joined on the strict grid, with its wide radius,
        // must have a path, and a complete path must be joined on the lenient grid, with its
        // narrow one. What lies between may go either way, so rounding at edges does not fail the
        // test.
        var strict = new WalkGrid(colliders, radius: 0.6f, doubt: -0.05f);
        var lenient = new WalkGrid(colliders, radius: 0.1f, doubt: 0.1f);
        NavAgent agent = new SceneObject("Agent").AddComponent<NavAgent>(added => (added.Speed, added.Acceleration) = (6f, 40f));
        host.RunFrames(2);

        for (int i = 0; i < 60; i++)
        {
            WalkGrid.Spot from = strict.Spots[dice.Next(strict.Spots.Count)];
            WalkGrid.Spot to = strict.Spots[dice.Next(strict.Spots.Count)];
            Assert.True(Navigation.FindNearest(from.Position, 0.1f, out _), $"No mesh at {from.Position}");
            NavPath path = Navigation.FindPath(from.Position, to.Position, new NavPath());
            bool isComplete = path.Status == PathStatus.Complete;
            Assert.True(isComplete || from.Region != to.Region, $"No path from {from.Position} to {to.Position}");
            Assert.True(
                !isComplete || lenient.At(from)!.Region == lenient.At(to)!.Region,
                $"False path from {from.Position} to {to.Position}");
            // Each straight leg between two corners has to stay on the mesh, or an agent would cut
            // across a void.
            for (int corner = 1; corner < path.Corners.Length; corner++)
            {
                (Vector3 start, Vector3 end) = (path.Corners[corner - 1], path.Corners[corner]);
                Assert.False(Navigation.IsBlocked(start, end, out Vector3 stop), $"Leaves the mesh at {stop} between {start} and {end}");
            }

            agent.Warp(from.Position);
            agent.GoTo(to.Position);
            // Two seconds plus the time at half the agent's speed of 6: a path of 12 allows 6 s
            // where walking takes about 2.
            float deadline = Clock.Time + 2f + (path.Length / 3f);
            // The wait ends on a fall, on arrival or at the deadline, and the checks below tell
            // which one it was.
            host.RunUntil(() => !IsOnGround(agent) || !agent.HasPath || Clock.Time > deadline);
            Assert.False(agent.HasPath, $"Stuck at {agent.Transform.Position} on {string.Join(' ', agent.Path.Corners.ToArray())}");
            Assert.True(IsOnGround(agent));
            // Compared with the last corner and not with the goal, since a partial path ends short
            // of it.
            Assert.True(Vector3.Distance(agent.Transform.Position, path.Corners[^1]) < 0.5f);
        }
    }

    /// <summary>
    /// The first platform ends at z = 2 and the second begins at 2 + gap, so -1 overlaps, 0 touches
    /// and 0.2 leaves a slit. A rise of 0.45 still counts as a step and 0.6 does not.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, PathStatus.Complete)]
    [InlineData(-1f, 0f, PathStatus.Complete)]
    [InlineData(0f, 0.45f, PathStatus.Complete)]
    [InlineData(0f, 0.6f, PathStatus.Partial)]
    [InlineData(0.2f, 0f, PathStatus.Partial)]
    public void Narrow_platforms_join_if_they_touch_within_a_step(float gap, float rise, PathStatus status)
    {
        ground.Box(Vector3.Zero, new(1.6f, 1f, 4f));
        ground.Box(new(0f, rise, 4f + gap), new(1.6f, 1f, 4f));
        Transform land = ground.Surface.Transform;
        (land.Position, land.EulerAngles) = (new Vector3(310f, 150f, -220f), new Vector3(0f, 37f, 0f));
        host.RunFrames(2);

        Assert.Equal(status, Navigation.FindPath(land.Position, land.ToWorldPoint(new(0f, rise, 4f)), new NavPath()).Status);
    }

    [Fact]
    public void A_path_is_pulled_tight_round_an_obstacle_while_that_is_on()
    {
        (Vector3 from, Vector3 to) = (new(0f, 0f, -4f), new(0f, 0f, 4f));
        ground.Box(Vector3.Zero, new(12f, 1f, 12f));
        // A trigger across the whole floor must not count as a wall.
        ground.Box(Vector3.Up, new(12f, 1f, 1f)).IsTrigger = true;
        NavObstacle obstacle = new SceneObject("Obstacle").AddComponent<NavObstacle>();
        obstacle.Transform.LocalScale = new Vector3(4f, 2f, 2f);
        host.RunFrames(2);

        // The straight way is 8 long; the detour has to hug the obstacle's corners to stay under
        // 9.8.
        Assert.InRange(Navigation.FindPath(from, to, new NavPath()).Length, 9.6f, 9.8f);
        Assert.True(Navigation.IsBlocked(from, to, out Vector3 stop));
        // The obstacle reaches to z = -1, so the line stops about 0.38 before it, which leaves
        // room for the agent's width.
        Assert.Equal(-1.38f, stop.Z, 0.05f);

        obstacle.Enabled = false;
        host.RunFrames(2);
        // Two corners, the start and the end, mean a straight path again.
        Assert.Equal(2, Navigation.FindPath(from, to, new NavPath()).Corners.Length);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void What_a_body_fills_or_a_carrier_sweeps_is_walked_round_and_never_on(bool isSwept)
    {
        (Vector3 from, Vector3 to) = (new(0f, 0f, -4f), new(0f, 0f, 4f));
        ground.Box(Vector3.Zero, new(12f, 1f, 12f));
        var above = new Vector3(0f, 1.5f, 0f);
        // Both cases cover the same ground: the still slab is 4 wide, and the swept one is 2 wide
        // and travels 2, from x = -2 to 2. That is why one range of lengths serves both. The
        // slab's underside is at 1, too low to walk beneath.
        BoxCollider slab = ground.Box(isSwept ? above + new Vector3(-1f, 0f, 0f) : above, new(isSwept ? 2f : 4f, 0.5f, 2f));
        slab.SceneObject.AddComponent<Body>(body => body.IsKinematic = true);
        ConvexShape swept = slab.Shape.SweptThrough([Vector3.Right * 2f]);
        ground.Surface.Sweeps = collider => isSwept && collider == slab ? swept : null;
        host.RunFrames(2);

        Assert.InRange(Navigation.FindPath(from, to, new NavPath()).Length, 9.6f, 9.8f);
        // The kinematic body keeps the slab's top from becoming ground to stand on.
        Assert.False(Navigation.FindNearest(slab.Transform.Position, 0.2f, out _));
    }

    [Fact]
    public void What_the_mesh_leaves_out_pushes_an_agent_over_its_ground_and_off_the_rim_and_it_walks_back_when_let_go()
    {
        ground.Box(Vector3.Zero, new(12f, 1f, 12f));
        BoxCollider arm = ground.Box(new(1f, 1f, 0f), new(0.5f, 0.5f, 3f));
        ground.Surface.Ignores = collider => collider == arm;
        NavAgent agent = Walker();
        host.RunFrames(2);
        agent.Warp(new(3f, 0f, 0f));

        float deepest = 0f;
        // The arm moves in small steps with a frame after each, so the agent gets the chance to
        // yield before the next one. The deepest overlap is kept over the whole push, as a look at
        // the end alone would miss a dip.
        while (arm.Transform.Position.X < 6.5f)
        {
            arm.Transform.Position += Vector3.Right * 0.05f;
            host.RunFrames();
            deepest = MathF.Min(deepest, arm.Shape.GapTo(agent.RequireComponent<Collider>().Shape).Distance);
        }

        Assert.InRange(deepest, -0.01f, 0f);
        // The arm stops at 6.5; half its width, 0.25, and the agent's radius, 0.35, put the agent
        // at 7.1, beyond the floor's rim at 6.
        Assert.Equal(7.1f, agent.Transform.Position.X, 0.05f);
        // Drift is how far the agent stands from the mesh, whose edge lies one radius inside the
        // rim: 7.1 - 5.65 = 1.45.
        Assert.Equal(7.1f - (6f - 0.35f), agent.Drift.X, 0.05f);

        arm.Transform.Position = Vector3.Zero;
        host.Run(1f);
        Assert.Equal(Vector3.Zero, agent.Drift);
        // Once let go, the agent returns just to the edge of the mesh near 5.65, not to where it
        // stood before the push.
        Assert.InRange(agent.Transform.Position.X, 5.6f, 5.75f);
        Assert.True(Navigation.FindNearest(agent.Transform.Position, 1f, out Vector3 rim));
        Assert.Equal(0f, Vector3.Distance(rim, agent.Transform.Position), 0.001f);
    }

    [Fact]
    public void What_the_mesh_leaves_out_pushes_an_agent_that_waits_at_a_link_but_not_one_on_its_way_across()
    {
        var far = new NavGround();
        ground.Box(Vector3.Zero, new(12f, 1f, 12f));
        far.Box(new(0f, 0f, 12f), new(4f, 1f, 4f));
        ground.Link(new(0f, 0f, 5f), new(0f, 0f, 11f));
        BoxCollider arm = ground.Box(new(-2f, 1f, 5f), new(3f, 0.5f, 0.5f));
        ground.Surface.Ignores = collider => collider == arm;
        NavAgent agent = Walker();
        agent.CrossesLinks = false;
        host.RunFrames(2);
        agent.Warp(new(0f, 0f, 2f));
        agent.GoTo(new(0f, 0f, 12f));
        host.RunUntil(() => agent.Link is not null);

        float deepest = 0f;
        // Thirty steps of 0.05 bring the arm's right side from x = -0.5 to 1, straight through the
        // place where the agent waits.
        for (int i = 0; i < 30; i++)
        {
            arm.Transform.Position += Vector3.Right * 0.05f;
            host.RunFrames();
            deepest = MathF.Min(deepest, arm.Shape.GapTo(agent.RequireComponent<Collider>().Shape).Distance);
        }

        Assert.InRange(deepest, -0.01f, 0f);
        // Being pushed aside must not cost the agent its link.
        Assert.NotNull(agent.Link);

        var midway = new Vector3(agent.Transform.Position.X, 1f, 8f);
        // Stands in for whoever carries the agent over: it is now above the void, and the arm
        // overlaps it there, yet neither the push nor the mesh may move it.
        agent.Transform.Position = midway;
        arm.Transform.Position = midway + new Vector3(-1.4f, 1f, 0f);
        host.RunFrames(3);
        Assert.Equal(midway, agent.Transform.Position);
    }

    [Fact]
    public void An_agent_pushed_past_the_rim_takes_a_link_from_where_it_stands_with_no_drift_left_over()
    {
        ground.Box(Vector3.Zero, new(4f, 1f, 4f));
        new NavGround().Disc(new(0f, 2f, 9f), 2f, 1f);
        ground.Link(new(0f, 0f, 1.6f), new(0f, 2f, 7.4f));
        BoxCollider arm = ground.Box(new(0f, 1f, -1.5f), new(3f, 0.5f, 0.5f));
        ground.Surface.Ignores = collider => collider == arm;
        var walker = new SceneObject("Agent");
        walker.AddComponent<CapsuleCollider>(body => (body.Radius, body.Height, body.Center) = (0.35f, 1.7f, new(0f, 0.85f, 0f)));
        NavAgent agent = walker.AddComponent<NavAgent>(added => added.CrossesLinks = false);
        host.RunFrames(2);
        agent.Warp(Vector3.Zero);
        // The arm ends near z = 1.4 with its front at 1.65, which puts the agent at about 2. The
        // mesh ends at 1.65, so the drift is about 0.35.
        while (arm.Transform.Position.Z < 1.4f)
        {
            arm.Transform.Position += Vector3.Forward * 0.05f;
            host.RunFrames();
        }

        Assert.True(agent.Drift.Length() > 0.3f);
        // The arm is taken well away so that it cannot be what moves the agent from here on.
        arm.Transform.Position = new Vector3(0f, 1f, -10f);
        agent.GoTo(new(0f, 2f, 9f));
        host.RunUntil(() => agent.Link is not null, timeout: 1f);

        // Whoever takes the link moves the object from here: drift would stand for a rim that the agent has left behind.
        Vector3 start = agent.Transform.Position;
        Assert.Equal(Vector3.Zero, agent.Drift);
        host.RunFrames(3);
        Assert.Equal(start, agent.Transform.Position);
    }

    [Fact]
    public void A_link_joins_two_surfaces_both_ways_while_all_three_are_on()
    {
        var next = new NavGround();
        (Vector3 here, Vector3 there) = (Vector3.Zero, new(0f, 2f, 9f));
        ground.Box(here, new(4f, 1f, 4f));
        next.Disc(there, 2f, 1f);
        NavLink link = ground.Link(new(0f, 0f, 1.6f), new(0f, 2f, 7.4f));
        host.RunFrames(2);
        PathStatus Status() => Navigation.FindPath(here, there, new NavPath()).Status;

        // The link was laid from here to there, so this direction shows that it also works
        // backwards.
        Assert.Equal(PathStatus.Complete, Navigation.FindPath(there, here, new NavPath()).Status);
        next.Surface.Enabled = false;
        // With its surface off the goal has no ground at all, which is Invalid; with just the link
        // off the goal exists but cannot be reached, which is Partial. No frame runs in between,
        // so each switch must count at once.
        Assert.Equal(PathStatus.Invalid, Status());
        next.Surface.Enabled = true;
        Assert.Equal(PathStatus.Complete, Status());
        link.Enabled = false;
        Assert.Equal(PathStatus.Partial, Status());
    }

    [Fact]
    public void Ground_that_is_gone_is_not_held_by_the_last_search_over_it()
    {
        WeakReference<SceneObject> gone = SearchOverGroundAndDestroyIt();
        host.RunFrames(2);
        // The second collection takes what finalizers were still holding during the first.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(gone.TryGetTarget(out _));
    }

    /// <summary>A search round a wall fills the finder's lists, and a straight look its walker's.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference<SceneObject> SearchOverGroundAndDestroyIt()
    {
        var land = new NavGround();
        BoxCollider floor = land.Box(Vector3.Zero, new(12f, 1f, 12f));
        land.Box(new(0f, 2f, 0f), new(8f, 2f, 1f));
        host.RunFrames(2);
        Assert.Equal(PathStatus.Complete, Navigation.FindPath(new(0f, 0f, -4f), new(0f, 0f, 4f), new NavPath()).Status);
        Assert.False(Navigation.IsBlocked(new(-4f, 0f, -4f), new(4f, 0f, -4f), out _));
        // Destroying the surface's object has to take the floor along, since the floor is what the
        // weak reference watches.
        land.Surface.SceneObject.Destroy();
        return new WeakReference<SceneObject>(floor.SceneObject);
    }

    /// <summary>An agent with a body for arms to push.</summary>
    private static NavAgent Walker()
    {
        var walker = new SceneObject("Agent");
        // The centre is half the height up, so the capsule stands on the agent's position.
        walker.AddComponent<CapsuleCollider>(body => (body.Radius, body.Height, body.Center) = (0.35f, 1.7f, new(0f, 0.85f, 0f)));
        return walker.AddComponent<NavAgent>();
    }

    /// <summary>
    /// The small sphere starts 1 above the feet and sinks 1.5, so it finds ground down to about 0.6
    /// below them.
    /// </summary>
    private static bool IsOnGround(NavAgent agent) =>
        Physics.CastSphere(agent.Transform.Position + Vector3.Up, 0.1f, Vector3.Down, 1.5f, LayerMask.All, out _);

    /// <summary>Slabs on a few levels, discs, ramps and walls, thrown over each other.</summary>
    private List<Collider> Scatter(Random dice)
    {
        // All rolls come from one seeded sequence, so adding, dropping or reordering a roll
        // changes every later shape, and the listed seeds then stand for other layouts.
        float Roll(float low, float high) => float.Lerp(low, high, dice.NextSingle());
        var colliders = new List<Collider>();
        for (int i = 0; i < 30; i++)
        {
            // The height is 0 in half the cases, 0.3, a step that can be climbed, in a third, and
            // 3 in a sixth.
            var top = new Vector3(Roll(-10f, 10f), dice.GetItems([0f, 0f, 0f, 0.3f, 0.3f, 3f], 1)[0], Roll(-10f, 10f));
            // Of every six shapes one is a disc, one a ramp of 15 to 30 degrees, one a thin wall
            // and three are slabs. Ramps and walls replace the rolled height with their own. One
            // of the three slabs stays in line with the axes, so exactly parallel edges occur as
            // well.
            colliders.Add((i % 6) switch
            {
                0 => ground.Disc(top, Roll(0.8f, 4f), 0.5f),
                1 => ground.Box(top with { Y = 1.4f }, new(Roll(1.6f, 3f), 0.4f, 8f), new(Roll(15f, 30f), Roll(0f, 360f), 0f)),
                2 => ground.Box(top with { Y = 2f }, new(0.5f, 2f, Roll(0.5f, 5f)), new(0f, Roll(0f, 360f), 0f)),
                _ => ground.Box(top, new(Roll(1.6f, 9f), 0.5f, Roll(4f, 9f)), new(0f, i % 2 == 0 ? 0f : Roll(0f, 360f), 0f)),
            });
        }

        return colliders;
    }
}
