/*
 * Builds small scenes from YAML strings and checks how moving platforms, carriers, wind, currents,
 * bubbles, glass, bombs and similar props act on the player. A test opens its own game, drives it
 * through simulated time with held or pressed keys, and then compares positions and states with
 * numbers that follow from the settings in its scene. The constants and the Platform builder hold
 * the scene pieces that several tests share. Deadly water is tried in the launched game instead,
 * and the shooter in a host without the player's scene.
 */
using DARovozirev;
using static Brellum.Game.Tests.Playground;

namespace Brellum.Game.Tests;

public sealed class PropTests
{
    /// <summary>
    /// One unit high and centred at -0.5, so the top lies at y = 0, level with the object's own
    /// origin. The riding tests depend on this when they expect no distance between the prop's
    /// origin and the player's.
    /// </summary>
    private const string Deck = "BoxCollider: {Size: [4, 1, 4], Center: [0, -0.5, 0]}";
    /// <summary>
    /// Centre -8.5 plus half a unit puts the top at y = -8, the height at which the tests expect a
    /// fallen player's feet.
    /// </summary>
    private const string FarBelow = "{position: [0, -8.5, 0], components: {BoxCollider: {Size: [200, 1, 200]}}}";

    /// <summary>
    /// The turn and the uneven scale are there on purpose: a rider attached to the seat would be
    /// stretched and tilted if they were passed on. With three dollar signs only triple braces are
    /// filled in, so the YAML can keep its own single ones.
    /// </summary>
    private const string Carrier = $$$"""
        {rotation: [0, 30, 0], scale: [2, 1, 0.5],
        components: { {{{Deck}}}, Vehicle: {waypoints: [$bend, $end], duration: 4, playerContainer: $seat}}, children: [{id: seat}]}
        """;

    private const string Bend = "{id: bend, position: [6, 3, 8]}";
    private const string End = "{id: end, position: [0, -2, 16]}";

    [Theory]
    [InlineData(6.05f, 0f, 60)]
    [InlineData(0f, 6f, 144)]
    [InlineData(4f, -4f, 30)]
    public void A_platform_carries_its_rider_without_sliding_and_can_be_jumped_off(float x, float y, int framesPerSecond)
    {
        using var game = new Playground(Platform("waitTime: 0.5"), $"{{id: far, position: [{x}, {y}, 0]}}", "{id: near}", FarBelow);
        game.FramesPerSecond = framesPerSecond;
        Transform platform = game.Find<MovingPlatform>().Transform;
        float farthest = 0f;
        // A leg of 6.05 units at speed 3 takes about 2 seconds, so 12 seconds cover the way out
        // and back, waits included, with the rider checked on each frame.
        game.EachFrame(12f, () =>
        {
            Assert.True(game.Player.IsGrounded);

            // At a waypoint the rider is given the whole of the platform's last, shortened step.
            Assert.Equal(0f, Vector3.Distance(platform.DrawMatrix.Translation, game.Player.Transform.DrawMatrix.Translation), 0.065f);
            farthest = MathF.Max(farthest, platform.Position.Length());
        });
        // The maximum catches both errors: a platform that turns early leaves it too small, one
        // that overshoots makes it too large. For the waypoint (4, -4) it has to be 5.657.
        Assert.Equal(new Vector2(x, y).Length(), farthest, 0.001f);

        game.Hold(Control.W);
        game.Press(Control.Space);
        game.RunUntilLanded();
        Assert.Equal(-8f, game.Feet.Y, 0.05f);
        // Jumping off has to take the player out of the area's list as well, or the platform would
        // still count a rider who is gone.
        Assert.Empty(game.Find<TriggerArea>().rigidbodiesInTriggerArea);
    }

    [Fact]
    public void A_platform_that_needs_the_player_stands_still_without_one()
    {
        using var game = new Playground(Platform("needPlayerInPlatform: true"), "{id: far, position: [20, 0, 0]}", "{id: near}", FarBelow);
        Transform platform = game.Find<MovingPlatform>().Transform;
        game.Run(1f);
        game.PutAt(Vector3.Down * 8f);
        game.Run(2f);
        // At speed 3 the platform makes 3.3 units in 1.1 seconds: the second run here and a tenth
        // during setup. Had it kept going for the 2 seconds after the player left, it would be
        // past 9. The waypoint at 20 is too far away for a turn to blur the result.
        Assert.Equal(3.3f, platform.Position.X, 0.1f);
    }

    [Theory]
    [InlineData("reverseDirection: false", "a b c a")]
    [InlineData("reverseDirection: true", "a c b a")]
    public void A_platform_goes_round_its_waypoints_and_the_other_way_when_reversed(string direction, string order)
    {
        using var game = new Playground(
            Platform($"waitTime: 0.1, {direction}", "[$a, $b, $c]"),
            "{id: a, position: [0, 0, 5]}",
            "{id: b, position: [5, 0, 5]}",
            "{id: c, position: [5, 0, 0]}");
        Transform platform = game.Find<MovingPlatform>().Transform;
        // The lookup needs exactly equal vectors, so a visit counts only if the platform stops
        // precisely on the waypoint and not merely near it.
        Dictionary<Vector3, string> waypoints = new() { [new(0f, 0f, 5f)] = "a", [new(5f, 0f, 5f)] = "b", [new(5f, 0f, 0f)] = "c" };
        var visits = new List<string>();
        game.RunUntil(() =>
        {
            // The platform waits on a waypoint for several frames; comparing with the last name
            // keeps such a stay from being counted more than once.
            if (waypoints.TryGetValue(platform.Position, out string? name) && (visits.Count == 0 || visits[^1] != name))
            {
                visits.Add(name);
            }

            return visits.Count == 4;
        });
        Assert.Equal(order, string.Join(" ", visits));
    }

    [Fact]
    public void A_platform_carries_characters_but_not_other_bodies_in_its_area()
    {
        using var game = new Playground(
            Platform("waitTime: 0.5"),
            "{id: far, position: [6, 0, 0]}",
            "{id: near}",
            "{name: crate, position: [-1.5, 2.5, 1.5], components: {BoxCollider: {Size: 0.5}, Body: {UsesGravity: false}}}");
        // The crate floats inside the trigger area, which spans y from 0 to 3.5, but its underside
        // at 2.25 is clear of the deck. It has no gravity, so only being carried could move it,
        // and its position is compared exactly.
        Body crate = game.Host.Stage.FindAll<Body>().Find(body => body.SceneObject.Name == "crate")!;
        game.Run(1.5f);

        Assert.InRange(game.Feet.X, 4f, 6f);
        Assert.Equal(new Vector3(-1.5f, 2.5f, 1.5f), crate.Position);
    }

    [Fact]
    public void The_carrier_takes_the_player_along_its_curve_unharmed_by_its_own_scale()
    {
        using var game = new Playground(Carrier, Bend, End, FarBelow);
        Transform carrier = game.Find<Vehicle>().Transform;
        float nearestToBend = float.MaxValue;
        Vector3 last = game.Feet;
        // The ride lasts 4 seconds. Measuring stops at 3.8 so that the halt at the end does not
        // spoil the speed check, and the 0.3 seconds afterwards complete the ride.
        game.EachFrame(3.8f, () =>
        {
            // Straight lines through the bend to the end measure 10.44 + 11.18 = 21.6 units, or
            // 5.4 a second over 4 seconds. The curve is a little longer, hence 5.6, and the
            // tolerance also rules out jerks between frames.
            Assert.Equal(5.6f, Vector3.Distance(last, game.Feet) * game.FramesPerSecond, 0.6f);
            last = game.Feet;
            Assert.True(game.Player.IsGrounded);
            Assert.Equal(0f, Vector3.Distance(carrier.DrawMatrix.Translation, game.Player.Transform.DrawMatrix.Translation), 0.005f);
            Assert.Equal(0f, Vector3.Distance(Vector3.One, game.Player.Transform.WorldScale), 0.001f);
            nearestToBend = MathF.Min(nearestToBend, Vector3.Distance(game.Feet, new Vector3(6f, 3f, 8f)));
        });
        game.Run(0.3f);
        Assert.InRange(nearestToBend, 0f, 0.1f);
        Assert.Equal(0f, Vector3.Distance(game.Feet, new Vector3(0f, -2f, 16f)), 0.005f);

        game.Hold(Control.W);
        game.Press(Control.Space);
        game.RunUntilLanded();
        // Leaving must undo the attachment completely: no parent, no sideways drift while W is
        // held, and none of the carrier's turn left in the player's rotation.
        Assert.Null(game.Player.Transform.Parent);
        Assert.Equal(0f, game.Feet.X, 0.01f);
        Assert.Equal(0f, game.Player.Transform.Rotation.AngleTo(Quaternion.Identity), 0.1f);
    }

    [Fact]
    public void A_rider_outlives_the_land_of_its_carrier()
    {
        using var game = new Playground(Carrier, Bend, End);
        game.Run(1f);
        float height = game.Feet.Y;
        // Destroying the parent takes the carrier with it. A rider still attached at that moment
        // would go too, so the test asks for a player who is running and falling; this scene has
        // no ground to catch them.
        game.Find<Vehicle>().Transform.Parent!.SceneObject.Destroy();
        game.Run(1f);

        Assert.True(game.Player.IsRunning);
        Assert.True(game.Feet.Y < height - 5f);
    }

    [Theory]
    [InlineData("WindZoneArea: {blowForce: 4, directionBlow: Left}", -4f, 7f)]
    [InlineData("WaterFlow: {force: 3, flowDirection: Back}", 0f, 4f)]
    public void Wind_and_currents_add_their_force_to_the_players_speed(string zone, float x, float z)
    {
        using var game = new Playground(Floor, $"{{components: {{BoxCollider: {{Size: 60, IsTrigger: true}}, {zone}}}}}");
        game.Hold(Control.W);
        // A tenth of a second brings the player up to speed before the start is noted. Walking
        // gives 7 units a second along z, so wind to the left yields (-4, 7) and a current of 3
        // against the walk yields 7 - 3 = 4.
        game.Run(0.1f);
        Vector3 start = game.Feet;
        game.Run(1f);
        Assert.Equal(0f, Vector3.Distance(new Vector3(x, 0f, z), game.Feet - start), 0.01f);
    }

    [Fact]
    public void A_bubble_throws_the_player_back_from_its_side_and_up_from_its_top()
    {
        using var game = new Playground(Floor, "{position: [0, 1, 4], components: {SphereCollider: {Radius: 1}, Bubble: {force: 30}}}");
        game.Hold(Control.W);
        // The sphere reaches from z = 3 to z = 5, so at 2.6 the player is just short of its side.
        // W is then released so that walking does not work against the throw.
        game.RunUntil(() => game.Feet.Z > 2.6f);
        game.Release(Control.W);
        game.Run(1f);
        Assert.Equal(-2.2f, game.Feet.Z, 0.4f);

        game.PutAt(new Vector3(0f, 3f, 4f));
        game.RunUntilLanded();
        Assert.InRange(game.Peak(0.8f), 4.5f, 7f);
    }

    [Theory]
    [InlineData(0.9f, 90)]
    [InlineData(0.6f, 240)]
    public void A_swinging_arm_shoves_the_player_off_its_disc_and_never_swallows_them(float height, int speed)
    {
        using var game = new Playground(
            Floor,
            $"{{position: [-2, {height}, 0], rotation: [0, -60, 0], "
                + $"components: {{BoxCollider: {{Size: [10, 0.6, 0.6]}}, Swiper: {{rotateSpeed: {speed}}}}}}}");
        Collider arm = game.Find<Swiper>().RequireComponent<Collider>();
        Collider body = game.Player.RequireComponent<Collider>();
        // A negative gap is overlap. Up to 0.05 is tolerated on a frame, so an arm that sweeps
        // through the player fails here even if they end up outside it.
        game.EachFrame(10f, () => Assert.True(arm.Shape.GapTo(body.Shape).Distance > -0.05f));

        Assert.Equal(0f, game.Feet.Y, 0.001f);
        Assert.InRange(Vector3.Distance(game.Feet, Vector3.Left * 2f), 2.5f, 6f);
    }

    [Fact]
    public void Only_the_spinner_turns_during_a_pause()
    {
        using var game = new Playground(
            Floor,
            "{components: {RotatingObject: {rotationSpeed: 40, rotateDirection: Down}}}",
            "{components: {Swiper: {rotateSpeed: 50}}}");
        Clock.TimeScale = 0f;
        game.Run(0.9f);
        // Setup has already run a tenth of a second before the pause. The spinner adds 0.9 more
        // and reaches 40 degrees downward, read as 360 - 40 = 320, while the swiper stays at 50 ×
        // 0.1 = 5.
        Assert.Equal(320f, game.Find<RotatingObject>().Transform.EulerAngles.Y, 0.01f);
        Assert.Equal(5f, game.Find<Swiper>().Transform.EulerAngles.Y, 0.01f);
    }

    [Fact]
    public void Glass_fades_lets_the_player_fall_and_grows_back_even_in_a_pause()
    {
        using var game = new Playground(
            $$$"""
            {components: { {{{Deck}}}, Solid: {Material: Materials/Glass},
            Glass: {_renderer: $self, brokenGlass: Effects/GlassShards, breakSound: Sounds/GlassBreak, timeFade: 0.5, timeRegen: 2} } }
            """,
            FarBelow);
        Solid pane = game.Find<Glass>().RequireComponent<Solid>();
        game.Run(0.2f);
        // About 0.3 of the 0.5 seconds of fading have passed, and the pane must still bear the
        // player while it is half transparent.
        Assert.Equal(0.45f, pane.Material!.Color.A, 0.1f);
        Assert.True(game.Player.IsGrounded);

        game.RunUntilLanded();
        Assert.Equal(-8f, game.Feet.Y, 0.05f);
        // The pause begins only after the landing, because the fall needs game time. From here the
        // pane can return only if its regrowth ignores the time scale.
        Clock.TimeScale = 0f;
        game.RunUntil(() => pane.IsRunning, 2f);
        Assert.Equal(1f, pane.Material.Color.A);
    }

    [Fact]
    public void A_trampoline_throws_again_and_again_and_leaves_the_player_a_jump()
    {
        using var game = new Playground($"{{components: {{{Deck}, Trampoline: {{jumpForce: 15}}}}}}");
        Assert.Equal(8f, game.Peak(6f), 0.3f);

        // Coming near the top of 8 once more proves another throw. A jump pressed there adds
        // roughly 2.6 units, which shows that the throw did not use it up.
        game.RunUntil(() => game.Feet.Y > 7.7f);
        game.Press(Control.Space);
        Assert.Equal(10.6f, game.Peak(3f), 0.3f);
        Assert.Equal(0, game.Deaths);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(4f, 3f)]
    public void A_bomb_throws_a_player_who_runs_into_it_or_drops_on_it_and_comes_back(float y, float z)
    {
        using var game = new Playground(Floor, "{position: [0, 0.6, 3], components: {SphereCollider: {Radius: 0.6}, Bomb: {}}}");
        Bomb bomb = game.Find<Bomb>();
        game.PutAt(new Vector3(0f, y, z));
        // W is held only in the case that starts on the ground and runs into the bomb. The other
        // starts at y = 4 right above it and has to fall straight down.
        game.Host.Input.Set(Control.W, y == 0f);
        game.RunUntil(() => !bomb.IsRunning, 2f);

        Assert.InRange(game.Peak(2f), 7.8f, 9.8f);
        // Measuring the peak has already taken 2 seconds, so 3 more mean that the bomb returns 5
        // seconds after it went off.
        Assert.Equal(3f, game.RunUntil(() => bomb.IsRunning), 0.05f);
    }

    [Fact]
    public void A_shaking_platform_drops_the_player_and_is_ready_again_in_its_place()
    {
        using var game = new Playground(
            $"{{components: {{{Deck}, Body: {{IsKinematic: true}}, ShakingPlatform: {{shakeDuration: 0.25}}}}}}",
            FarBelow);
        ShakingPlatform platform = game.Find<ShakingPlatform>();
        // The second visit shows that the first left nothing behind: the same delay of about a
        // second before the drop, and the platform at exactly zero again.
        for (int visit = 0; visit < 2; visit++)
        {
            Assert.Equal(1f, game.RunUntil(() => game.Feet.Y < -0.02f), 0.15f);
            game.RunUntil(() => !platform.IsRunning, 3f);
            game.RunUntil(() => platform.IsRunning, 2.1f);
            Assert.Equal(-8f, game.Feet.Y, 0.001f);

            game.Run(2f);
            Assert.Equal(Vector3.Zero, platform.Transform.Position);
            game.PutAt(Vector3.Zero);
        }
    }

    [Fact]
    public void Triggers_take_the_player_through_a_gate_and_remove_what_is_collected()
    {
        using var game = new Playground(
            Floor,
            "{position: [0, 1, 2], components: {SphereCollider: {IsTrigger: true}, DisappearObject: {}}}",
            "{position: [0, 1, 4], components: {BoxCollider: {IsTrigger: true}, Teleport: {}, "
                + "Telegate: {teleport: $self, endPosition: $exit}}}",
            "{id: exit, position: [40, 0, 0]}");
        DisappearObject coin = game.Find<DisappearObject>();
        game.Hold(Control.W);
        game.Run(1f);

        Assert.False(coin.IsAlive);
        // Only x is checked, since W stays held and the player walks on along z after the gate has
        // moved them to the exit.
        Assert.Equal(40f, game.Feet.X, 0.001f);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(240)]
    public void Deadly_water_sends_the_player_back_once_at_any_frame_rate(int framesPerSecond)
    {
        using var game = TestGame.Launch(framesPerSecond: framesPerSecond);
        var shell = new RecordingShell();
        App.Services.Set<ISystemShell>(shell);
        // The spot is 1000 units to the side and 2 above the water, so the player drops into open
        // sea with no land beneath.
        Vector3 openSea = Scenes.Find<DeadWater>()!.Transform.Position + new Vector3(1000f, 2f, 0f);
        game.Player.RequireComponent<Mover>().SetPosition(openSea);
        game.Run(1.5f);

        Assert.Equal(0f, game.Position.DistanceXZ(IslandManager.Ins.firstLand.PlayerStartPosition.Position), 0.01f);
        // One rumble stands for one death. Being in the water for several frames must not count
        // again, which is why both a low and a high frame rate are tried.
        Assert.Single(shell.Rumbles);
    }

    [Fact]
    public void A_shooter_without_a_cooldown_keeps_one_beat_until_it_is_destroyed()
    {
        using var game = new TestHost();
        Shooter shooter = new SceneObject("gun").AddComponent<Shooter>();
        game.Run(1f);
        // A single tween after a second of frames means that the beat is not started anew on each
        // of them; destroying the shooter has to end that tween too.
        Assert.Equal(1, game.Host.Tweens.Count);

        shooter.SceneObject.Destroy();
        game.RunFrames(2);
        Assert.Equal(0, game.Host.Tweens.Count);
    }

    /// <summary>
    /// The trigger area is a child centred at 1.75 and 3.5 high, so it begins right at the deck's
    /// top and moves with it. Callers must add objects with the ids named in the waypoints.
    /// </summary>
    private static string Platform(string settings, string waypoints = "[$far, $near]") => $$$"""
        {components: { {{{Deck}}}, Body: {IsKinematic: true},
                       MovingPlatform: {movementSpeed: 3, waypoints: {{{waypoints}}}, {{{settings}}} } },
        children: [{position: [0, 1.75, 0], components: {BoxCollider: {Size: [4, 3.5, 4], IsTrigger: true}, TriggerArea: {} } }]}
        """;
}
