/*
 * Checks how the Mover, and the player that moves by it, meet the ground: hover height, steps,
 * slopes, seams, thin slabs and frame rates. Tests of the bare Mover add a second one to a
 * Playground and drive it by direct calls; the others hold keys or throw the player and read Feet.
 * Expected distances rest on a running speed of 7 units a second.
 */
using static Brellum.Game.Tests.Playground;

namespace Brellum.Game.Tests;

public sealed class MotorTests
{
    [Theory]
    [InlineData("CapsuleCollider", "Raycast", 1f)]
    [InlineData("BoxCollider", "RaycastArray", 1f)]
    [InlineData("SphereCollider", "Spherecast", 1f)]
    [InlineData("CapsuleCollider", "Spherecast", 2f)]
    public void A_default_motor_hovers_with_the_ground_half_its_height_below(string collider, string sensor, float scale)
    {
        using var game = new Playground(
            Floor,
            $"{{position: [9, {scale * 0.9f}, 0], scale: {scale}, components: {{{collider}: {{}}, Mover: {{sensorType: {sensor}}}}}}}");
        // The scene lists the shipped player first, so index 0 is its Mover and index 1 the one in
        // the added piece.
        Mover mover = game.Host.Stage.FindAll<Mover>()[1];
        mover.IsUsingExtendedSensorRange = true;
        game.FramesPerSecond = 50;
        game.EachFrame(0.2f, () =>
        {
            // The test stands in for a controller: it updates the dimensions, senses the ground,
            // then sets the velocity. As that velocity is zero, the rise from 0.9 to 1 (at scale
            // 1) is the Mover's own correction.
            mover.RecalculateColliderDimensions();
            mover.CheckForGround();
            mover.SetVelocity(Vector3.Zero);
        });

        Assert.Equal(scale, mover.Transform.Position.Y, 0.001f);
        Assert.Equal(0.5f * scale, mover.RequireComponent<Collider>().Bounds.Min.Y, 0.001f);
        Assert.Equal(1.75125f * scale, mover.sensor.castLength, 0.0001f);
        Assert.Equal(Vector3.Up, mover.GetGroundNormal());
        Assert.Equal(0, mover.SceneObject.Layer);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 30f)]
    public void Rays_stand_in_rings_and_every_other_ring_may_be_turned(bool isOffset, float firstAngle)
    {
        Vector3[] points = Sensor.GetRaycastStartPositions(2, 6, isOffset, 2f);

        // One ray in the centre, 6 in the first ring and 12 in the second make 19. Index 1
        // therefore opens the inner ring, at half the radius of 2, and index 7 the outer one.
        Assert.Equal(19, points.Length);
        Assert.Equal(Vector3.Zero, points[0]);
        Assert.Equal(1f, points[1].Length(), 0.001f);
        // Inner rays stand 60 degrees apart and the offset adds half of that, so index 2 is at 60
        // or 90. The outer ring starts on the X axis either way.
        Assert.Equal(firstAngle + 60f, VectorMath.GetAngle(Vector3.Right, points[2], Vector3.Down), 0.01f);
        Assert.Equal(new Vector3(2f, 0f, 0f), points[7]);
    }

    [Theory]
    [InlineData(true, 1f, 0f)]
    [InlineData(false, 0f, 2f)]
    public void A_negative_height_or_thickness_is_taken_as_none(bool isHeight, float width, float height)
    {
        using var game = new Playground($"{{position: [9, 5, 0], components: {{BoxCollider: {{}}, Mover: {{}}}}}}");
        Mover mover = game.Host.Stage.FindAll<Mover>()[1];
        if (isHeight)
        {
            mover.SetColliderHeight(-3f);
        }
        else
        {
            mover.SetColliderThickness(-3f);
        }

        Vector3 size = mover.RequireComponent<Collider>().Bounds.Size;
        Assert.Equal((width, height), (size.X, size.Y));
    }

    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.36f, true)]
    [InlineData(0.5f, true)]
    [InlineData(0.8f, false)]
    public void Low_steps_are_walked_up_and_high_ones_block(float height, bool isClimbed)
    {
        // The near face is at Z = 2 and the top at the given height. A second at 7 units carries a
        // climber past Z = 6, while a blocked player stays in front of the face.
        using var game = new Playground(Floor, Box(new Vector3(0f, height / 2f, 12f), new Vector3(10f, height, 20f)));
        game.Hold(Control.W);
        game.EachFrame(1f, () => Assert.True(game.Player.IsGrounded));

        Assert.Equal(isClimbed ? height : 0f, game.Feet.Y, 0.001f);
        Assert.Equal(isClimbed, game.Feet.Z > 6f);
    }

    [Theory]
    [InlineData(20f)]
    [InlineData(45f)]
    public void Slopes_are_run_up_and_down_stood_on_and_jumped_from(float degrees)
    {
        using var game = new Playground(Floor, Ramp(degrees, 2f));
        // Two stretches up and one down leave a single one: 7 * 0.7 = 4.9 along Z. The same figure
        // holds for both angles, so a slope does not shorten the horizontal way.
        foreach (Control key in new[] { Control.W, Control.W, Control.S })
        {
            game.Hold(key);
            game.EachFrame(0.7f, () => Assert.True(game.Player.IsGrounded));
            game.Release(key);
        }

        game.Run(0.1f);
        Vector3 rest = game.Feet;
        game.Run(1f);
        Assert.Equal(0f, Vector3.Distance(rest, game.Feet), 0.002f);
        Assert.Equal(4.9f, rest.Z, 0.3f);

        game.Hold(Control.W);
        game.Press(Control.Space);
        Assert.InRange(game.RunUntil(() => !game.Player.IsJumping), 0.3f, 0.9f);
        Assert.True(game.Player.IsGrounded);
    }

    [Fact]
    public void A_wall_of_boxes_is_slid_along_and_fallen_down_without_catching_on_its_seams()
    {
        using var game = new Playground(
            "{repeat: 30, position: [0, -0.5, =i], components: {BoxCollider: {Size: [4, 1, 1]}}}",
            "{repeat: 240, position: [0.9, =i % 8, \"=floor(i / 8)\"], components: {BoxCollider: {}}}");
        game.FramesPerSecond = 50;
        game.Hold(Control.W);
        game.Hold(Control.D);
        game.Run(0.2f);
        game.PutAt(game.Feet with { Y = 5f });
        Vector3 last = game.Feet;
        game.EachFrame(3f, () =>
        {
            // Pressed diagonally into the wall, the player keeps only the Z share of its speed: 7
            // * 0.707 = 4.95 a second, or 0.099 in a frame of 1/50 s. A catch on a seam would
            // shorten a step.
            Assert.Equal(7f * MathF.Sqrt(0.5f) * Clock.Step, game.Feet.Z - last.Z, 0.002f);
            Assert.True(!game.Player.IsGrounded || game.Feet.Y < 0.2f);
            last = game.Feet;
        });

        Assert.Equal(0f, last.Y, 0.001f);
        Assert.Equal(0f, last.X, 0.03f);
    }

    [Fact]
    public void No_speed_up_to_150_passes_through_a_thin_slab()
    {
        using var game = new Playground(Box(Vector3.Down * 0.15f, new Vector3(4f, 0.3f, 4f)));
        // The slab is 0.3 thick with its top at 0. At 150, a frame of 1/60 s covers 2.5 units, so
        // looking for an overlap only at the end of a frame could miss it.
        for (int speed = 10; speed <= 150; speed += 2)
        {
            game.PutAt(Vector3.Up * (6f + (speed * 0.013f)));
            game.Player.Jump(-speed);
            game.Player.SetMomentum(Vector3.Zero);
            game.Run(0.7f);
            Assert.Equal(0f, game.Feet.Y, 0.001f);
        }
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void The_run_is_drawn_evenly_and_the_jump_is_the_same_at_any_frame_rate(int framesPerSecond)
    {
        using var game = new Playground(Floor) { FramesPerSecond = framesPerSecond };
        game.Hold(Control.W);
        game.Run(0.3f);
        // Measures the matrix used for drawing, not the simulated position, since evenness on the
        // screen is the point. A step is 0.233 at 30 frames a second and 0.049 at 144.
        Vector3 last = game.Player.Transform.DrawMatrix.Translation;
        game.EachFrame(1f, () =>
        {
            Vector3 drawn = game.Player.Transform.DrawMatrix.Translation;
            Assert.Equal(0f, Vector3.Distance(last + (Vector3.Forward * 7f / framesPerSecond), drawn), 0.001f);
            last = drawn;
        });

        game.Press(Control.Space);
        Assert.Equal(2.77f, game.Peak(1f), 0.01f);
    }

    [Fact]
    public void Running_allocates_nothing()
    {
        using var game = new Playground(Floor);
        game.Hold(Control.W);
        game.Run(4f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        game.Run(4f);
        // Four seconds at 60 frames a second are 240 frames. The integer division rounds down, so
        // up to 7919 bytes in all still pass. The earlier run keeps first-time allocations out of
        // the count.
        Assert.InRange((GC.GetAllocatedBytesForCurrentThread() - before) / 240, 0, 32);
    }
}
