/*
 * Plays the shipped player through keys, pointer and settings, and checks falls, jumps, flight,
 * the stick and the camera. Each test builds its own Playground, which hands over an activated
 * player standing at the origin, then changes one thing and lets frames run. Results are read from
 * Feet, Deaths, the graphic and the main camera. Heights count from the floor's top at 0, and a
 * press acts only through the frames that follow.
 */
using static Brellum.Game.Tests.Playground;

namespace Brellum.Game.Tests;

public sealed class PlayerTests
{
    /// <summary>Half the size of the playground's stick, in the units of its canvas.</summary>
    private const float StickRadius = 40f;

    [Theory]
    [InlineData(13f, 0)]
    [InlineData(14.5f, 1)]
    public void Only_a_long_drop_is_fatal(float height, int deaths)
    {
        using var game = new Playground(Floor);
        game.PutAt(Vector3.Up * height);
        game.RunUntilLanded();
        // A jump after the landing shows that the fall was settled there. If heights added up, 13
        // and a jump of about 2.8 would exceed the fatal 14.5; and the one death of the longer
        // drop must not be counted twice.
        game.Press(Control.Space);
        game.RunUntilLanded();
        Assert.Equal(deaths, game.Deaths);
    }

    [Fact]
    public void Without_activation_there_is_no_gravity_and_a_teleport_forgets_the_fall()
    {
        using var game = new Playground(Floor);
        game.Player.IsActivated = false;
        game.PutAt(Vector3.Up * 60f);
        game.Run(1f);
        Assert.Equal(60f, game.Feet.Y);

        // Gravity starts here, and the player is left to fall for 1.5 s. The teleport puts it on
        // the floor in mid-fall, and that landing must not be judged by the speed or height
        // gathered before.
        game.Player.IsActivated = true;
        game.Run(1.5f);
        game.Player.Teleport(new SceneObject("Start").Transform, refocus: false);
        game.Run(0.1f);
        Assert.Equal(0, game.Deaths);
    }

    [Theory]
    [InlineData(false, 2.6f)]
    [InlineData(true, 5.6f)]
    public void A_second_jump_in_the_air_needs_the_booster(bool isDoubleJumpOn, float height)
    {
        using var game = new Playground(Floor);
        game.Player.IsDoubleJumpOn = isDoubleJumpOn;
        game.Press(Control.Space);
        game.Run(0.35f);
        game.Press(Control.Space);
        game.Run(0.1f);
        // A third press must change nothing, even with the booster: the expected peaks allow for
        // one jump or two, with 0.2 to spare.
        game.Press(Control.Space);
        Assert.Equal(height, game.Peak(1f), 0.2f);
    }

    [Fact]
    public void A_jump_that_is_left_after_walking_off_an_edge_works_in_any_frame_around_the_landing()
    {
        using var game = new Playground(Floor);
        // The drop from 1.5 lands somewhere within these 15 to 29 frames, so presses fall before,
        // on and after the landing. As the feet start no higher than 1.5, a peak above 2.5 proves
        // that the press gave a jump.
        for (int frames = 15; frames < 30; frames++)
        {
            game.PutAt(Vector3.Up * 1.5f);
            game.RunFrames(frames);
            game.Press(Control.Space);
            Assert.True(game.Peak(1.5f) > 2.5f, $"Pressed after {frames} frames.");
            Assert.Equal(0f, game.Feet.Y, 0.001f);
        }
    }

    [Fact]
    public void Brushing_a_ledge_on_the_way_up_neither_ends_the_jump_nor_leaves_the_player_hovering()
    {
        using var game = new Playground(Floor, Box(new Vector3(0f, 1f, 22f), new Vector3(10f, 2f, 40f)));
        // The ledge has its face at Z = 2 and its top at Y = 2. Starting 0.1 further on in each
        // round makes the player meet the edge at another height of its jump.
        for (float start = 0f; start < 1.6f; start += 0.1f)
        {
            game.PutAt(Vector3.Forward * start);
            game.Run(0.1f);
            game.Hold(Control.W);
            game.Press(Control.Space);
            Assert.InRange(game.Peak(1.2f), 2.7f, 3.4f);
            Assert.Equal(2f, game.Feet.Y, 0.001f);
            game.Release(Control.W);
            // A frame without the key ends the run before the next round puts the player back.
            game.RunFrames();
        }
    }

    [Fact]
    public void A_flying_player_hovers_climbs_and_sinks_by_the_keys_and_lands_unhurt()
    {
        using var game = new Playground(Floor);
        game.Player.Graphic.SetVehicle(game.Host.Options.Content.Require<VehicleData>("Datas/Vehicles/Jetpack"));
        // Both keys are held at once and the player still climbs at 9, so climbing outweighs
        // sinking. With neither held it hovers, and LeftShift alone brings it down.
        game.Hold(Control.Space);
        game.Hold(Control.LeftShift);
        game.Run(3f);
        Assert.Equal(9f, game.Player.LastVelocity.Y, 0.01f);

        game.Release(Control.Space);
        game.Release(Control.LeftShift);
        game.Run(2f);
        Assert.Equal(0f, game.Player.LastVelocity.Y, 0.01f);

        game.Hold(Control.LeftShift);
        game.RunUntilLanded();
        Assert.Equal(0, game.Deaths);
    }

    [Theory]
    [InlineData(0.3f, false)]
    [InlineData(0.4f, true)]
    public void A_stick_pushed_a_little_creeps_without_steps_or_a_turn_of_the_body(float push, bool isWalking)
    {
        using var game = new Playground(Floor);
        Vector2 touch = game.PointAt(game.Find<ControlPositionJoyStick>());
        game.PointerDown(touch);
        // The push is a share of the stick's radius: 0.3 * 40 = 12 canvas units, which the scale
        // factor turns into screen units. Movement stays proportional, 0.3 * 7 = 2.1 in a second,
        // even below the push at which walking begins.
        game.PointerMove(touch + new Vector2(push * StickRadius * game.Find<Canvas>().ScaleFactor, 0f));
        bool hasStepped = false;
        // Looks in every frame because a footstep may be over before the second ends.
        game.EachFrame(1f, () => hasStepped |= game.Host.Stage.FindAll<AudioSource>()
            .Exists(source => source.IsPlaying && source.Clip == game.Player.FootStepAudio));

        Assert.Equal(push * 7f, game.Feet.X, 0.15f);
        Assert.Equal(isWalking, hasStepped);
        Assert.Equal(isWalking ? 90f : 0f, game.Player.Graphic.Transform.EulerAngles.Y, 0.5f);
        Assert.Equal(isWalking ? 1f : 0f, game.Player.Graphic.Model.Animator.targetSpeed);
    }

    [Fact]
    public void Dragging_turns_the_camera_and_the_player_runs_where_it_looks()
    {
        using var game = new Playground(Floor);
        // A drag of 360 across turns the view by 90 degrees, a quarter of a degree for each unit,
        // so W then leads along X.
        game.Drag(game.Find<FixedTouchField>(), new Vector2(360f, -120f));
        game.Run(1f);
        Assert.Equal(0f, Camera.Main!.Transform.Rotation.AngleTo(CameraLooking(30f, 90f)), 0.2f);

        game.Hold(Control.W);
        game.Run(1f);
        Assert.Equal(0f, Vector3.Distance(Vector3.Right * 7f, game.Feet), 0.3f);
        Assert.Equal(90f, game.Player.Graphic.Transform.EulerAngles.Y, 0.5f);

        game.Host.Input.RightStick = Vector2.UnitY;
        game.Run(2f);
        Assert.Equal(0f, Camera.Main.Transform.Forward.AngleTo(Vector3.Up), 0.5f);
    }

    [Fact]
    public void The_camera_follows_the_settings()
    {
        using var game = new Playground(Floor);
        Assert.Equal(60f, Camera.Main!.FieldOfView);

        DataManager.Ins.FOVSetting = 1f;
        DataManager.Ins.SensitiveSetting = 0f;
        game.Drag(game.Find<FixedTouchField>(), new Vector2(100f, 0f));
        game.Run(1f);
        Assert.Equal(75f, Camera.Main.FieldOfView);
        // At the lowest sensitivity 100 units turn the view by 7 degrees, where the default
        // setting would give 25.
        Assert.Equal(7f, Camera.Main.Transform.EulerAngles.Y, 0.01f);
    }

    [Fact]
    public void A_jump_against_a_ceiling_keeps_the_camera_below_it()
    {
        // The ceiling is 2 thick around Y = 4, so its underside is at 3, the limit for the camera
        // below.
        using var game = new Playground(Floor, Box(Vector3.Up * 4f, new Vector3(40f, 2f, 40f)));
        game.Player.Teleport(new SceneObject("Start").Transform, refocus: true);
        game.Press(Control.Space);
        game.EachFrame(1f, () => Assert.True(Camera.Main!.Transform.Position.Y < 3f));
        Assert.True(game.Player.IsGrounded);
    }

    [Fact]
    public void A_teleport_turns_body_and_camera_at_once()
    {
        using var game = new Playground(Floor);
        Transform point = new SceneObject("Start").Transform;
        point.Position = new Vector3(30f, 0f, 5f);
        point.EulerAngles = new Vector3(0f, 200f, 0f);
        game.Player.Teleport(point, refocus: true);
        game.RunFrames();

        // Compares the drawn position after a single frame, so any blending from the old place
        // would show.
        Assert.Equal(0f, Vector3.Distance(point.Position, game.Player.Transform.DrawMatrix.Translation), 0.001f);
        Assert.Equal(200f, game.Player.Graphic.Transform.EulerAngles.Y, 0.01f);
        Assert.Equal(0f, Camera.Main!.Transform.Rotation.AngleTo(CameraLooking(15f, 200f)), 0.1f);
    }

    /// <summary>How the camera turns for a pivot that turns so.</summary>
    private static Quaternion CameraLooking(float pitch, float yaw)
    {
        // The camera's own turn can differ from its pivot's, so the expected value is asked of the
        // FollowCamera in the scene. X of the aim is pitch and Y is yaw; roll is zero.
        Vector2 aim = Scenes.Find<FollowCamera>()!.AimOf(Quaternion.FromEuler(pitch, yaw, 0f));
        return Quaternion.FromEuler(aim.X, aim.Y, 0f);
    }
}
