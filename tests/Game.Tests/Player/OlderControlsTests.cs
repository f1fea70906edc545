/*
 * Exercises the on-screen sticks, the touch panel, the input keeper and two components that follow
 * a target or the camera. The touch tests get a small canvas from Panel, send it pointer events
 * and compare the control's output with where its knob lies. The others build a bare TestHost or a
 * Playground and read the component's state after some frames or direct calls.
 */
namespace Brellum.Game.Tests;

public sealed class OlderControlsTests
{
    private static readonly Vector2 Middle = new(640f, 360f);

    [Fact]
    public void The_fixed_stick_clamps_its_handle_but_not_its_output()
    {
        using TestHost game = Panel("UIVirtualJoystick: {container: $self, handle: $knob, isXOutputValueInverted: true}", out UiRect knob);
        UIVirtualJoystick stick = knob.GetComponentInParents<UIVirtualJoystick>()!;
        // A touch 80 units right of the centre is beyond the handle's reach: the handle stops at
        // 50, while the output, mirrored in X, runs past 1.
        game.PointerDown(((UiRect)stick.Transform).LocalToScreen(new Vector2(80f, 0f)));
        Assert.Equal(-2.2f, stick.VectorOutput().X, 0.001f);
        Assert.Equal(50f, knob.AnchoredPosition.X, 0.001f);

        game.PointerUp(Middle);
        Assert.Equal((Vector2.Zero, Vector2.Zero), (stick.VectorOutput(), knob.AnchoredPosition));
    }

    [Fact]
    public void The_stick_area_keeps_its_graphic_under_the_finger_until_release()
    {
        using TestHost game = Panel("JoystickArea: {panel: $self, draggableObject: $knob}", out UiRect knob);
        Vector2 finger = Middle + new Vector2(30f, -20f);
        game.PointerDown(Middle);
        game.PointerMove(finger);
        Assert.Equal(0f, Vector2.Distance(finger, knob.LocalToScreen(Vector2.Zero)), 0.01f);

        game.PointerUp(finger);
        // The graphic goes back to the [5, 5] at which Panel placed it, whereas the fixed stick
        // above sends its handle to zero.
        Assert.Equal(new Vector2(5f, 5f), knob.AnchoredPosition);
    }

    [Fact]
    public void The_touch_panel_gives_the_direction_of_a_finger_until_it_rests()
    {
        using TestHost game = Panel("UITouchPanel: {}", out UiRect knob);
        UITouchPanel panel = knob.GetComponentInParents<UITouchPanel>()!;
        game.Host.Input.TracksTouches = true;
        game.PointerDown(Middle, id: 0);
        game.PointerMove(Middle + new Vector2(0f, 40f), id: 0);
        // Moving 40 up gives a vector of length 1, so the distance does not show in it. One frame
        // without movement then brings it to zero, although the finger is still down.
        Assert.Equal(Vector2.UnitY, panel.VectorOutput());

        game.RunFrames();
        Assert.Equal(Vector2.Zero, panel.VectorOutput());
    }

    [Fact]
    public void The_input_keeper_holds_what_its_actions_last_reported()
    {
        using var game = new TestHost();
        GetInput keeper = new SceneObject("keeper").AddComponent<GetInput>();
        game.Hold(Control.A);
        game.Hold(Control.Space);
        keeper.OnMove(Input.FindAction("Move")!);
        keeper.OnJump(Input.FindAction("Jump")!);
        // The keys go up without another call to OnMove or OnJump, so the keeper must still show
        // the old values. Only the later OnJump call makes it read the released key.
        game.Release(Control.A);
        game.Release(Control.Space);
        Assert.Equal((-Vector2.UnitX, true), (keeper.moveInput, keeper.onJumpButton));

        keeper.OnJump(Input.FindAction("Jump")!);
        Assert.False(keeper.onJumpButton);
    }

    [Fact]
    public void The_trailing_camera_settles_at_its_offset_without_overshooting_and_outlives_its_target()
    {
        using var game = new Playground(
            Playground.Floor,
            "{id: mark, position: [10, 0, 0]}",
            "{components: {CameraController: {target: $mark, offSet: [0, 2, -3]}}}");
        Transform trailer = game.Find<CameraController>().Transform;
        // The goal is the target plus the offset, (10, 2, -3). After the 0.1 s that the
        // constructor runs, the trailer has covered only part of the way.
        Assert.InRange(trailer.Position.X, 0.5f, 3f);
        game.EachFrame(3f, () => Assert.True(trailer.Position.X <= 10f));

        // Pieces become siblings in the order given: the floor is 0, the mark 1 and the camera 2.
        // With its target destroyed the trailer must stay at the goal.
        trailer.Parent!.Children[1].SceneObject.Destroy();
        game.Run(0.5f);
        Assert.Equal(0f, Vector3.Distance(new Vector3(10f, 2f, -3f), trailer.Position), 0.001f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_object_faces_as_the_camera_does_or_only_turns_with_it(bool onlyRotateY)
    {
        using var game = new Playground(
            Playground.Floor,
            $"{{components: {{FollowCameraObject: {{onlyRotateY: {(onlyRotateY ? 1 : 0)}}}}}}}");
        game.Find<PlayerFollowPoint>().Refocus(new Vector3(0f, 70f, 0f));
        game.Run(0.2f);
        Quaternion camera = Camera.Main!.Transform.Rotation;
        Assert.Equal(70f, camera.EulerAngles.Y, 0.1f);
        Quaternion facing = onlyRotateY ? Quaternion.FromEuler(0f, 70f, 0f) : camera;
        Assert.Equal(0f, game.Find<FollowCameraObject>().Transform.Rotation.AngleTo(facing), 0.1f);
    }

    private static TestHost Panel(string control, out UiRect knob)
    {
        // With three dollar signs, single braces stay part of the scene text and only the tripled
        // ones insert the control. It lands on the 200-unit rect that is the knob's parent, which
        // is why $self means that rect. The caller disposes the host.
        var game = new TestHost(("Panel", $$$"""
            rect: {}
            components: {Canvas: {}}
            children:
              - rect: {size: 200}
                components: {Image: {}, {{{control}}} }
                children: [{id: knob, rect: {position: [5, 5]}}]
            """));
        knob = (UiRect)game.Spawn("Panel").Transform.Children[0].Children[0];
        game.RunFrames();
        return game;
    }
}
