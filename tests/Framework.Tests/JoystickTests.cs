/*
 * Drives a joystick widget with touches, pad input and a pause, and checks the move vector it
 * announces. The constructor sizes the display before spawning the screen, finds the stick and
 * copies announced moves into a field. The tests then send input through the host and compare that
 * field, so it holds the latest announcement and not a history.
 */
namespace Brellum.Framework.Tests;

public sealed class JoystickTests : IDisposable
{
    /// <summary>The stick's radius in the test's window, which is scaled by one and a half.</summary>
    private const float Radius = 132f;

    private static readonly Vector2 Touch = new(300f, 150f);

    /// <summary>
    /// The dead zone is set to -0.2, yet the cases below expect 0.15 of a radius to give nothing
    /// and 0.25 to pass, so the size of the number counts and not its sign.
    /// </summary>
    private readonly TestHost game = new(("Screen", """
        use: Widgets/Screen
        children:
          - {use: Widgets/Joystick, set: {ControlPositionJoyStick.disableWhenNotUse: true, stick/FixedJoystick.deadZone: -0.2}}
        """));

    private readonly Joystick stick;
    private Vector2 move;

    public JoystickTests()
    {
        game.Host.Display.Size = new Vector2(1920f, 1080f);
        // The stick is inactive until touched, so a search of active objects alone would not find
        // it.
        stick = game.Spawn("Screen").GetComponentInChildren<Joystick>(includeInactive: true)!;
        ControlPositionJoyStick.OnChangeMoveInput += value => move = value;
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A drag of (3, 4) radii has length 5 and is cut to (0.6, 0.8). With snapping, (0.1, 0.9)
    /// becomes (0, 1), while the diagonal (-0.5, 0.866) becomes (-1, 1).
    /// </summary>
    [Theory]
    [InlineData(0.15f, 0f, AxisOptions.Both, false, 0f, 0f)]
    [InlineData(0.25f, 0f, AxisOptions.Both, false, 0.25f, 0f)]
    [InlineData(3f, 4f, AxisOptions.Both, false, 0.6f, 0.8f)]
    [InlineData(0.5f, 0.5f, AxisOptions.Horizontal, false, 0.5f, 0f)]
    [InlineData(0.5f, -0.3f, AxisOptions.Vertical, true, 0f, -1f)]
    [InlineData(0.1f, 0.9f, AxisOptions.Both, true, 0f, 1f)]
    [InlineData(-0.5f, 0.866f, AxisOptions.Both, true, -1f, 1f)]
    [InlineData(0.9f, 0.1f, AxisOptions.Both, true, 1f, 0f)]
    public void A_drag_of_so_many_radii_gives_the_move(float x, float y, AxisOptions axes, bool snaps, float moveX, float moveY)
    {
        (stick.AxisOptions, stick.SnapX, stick.SnapY) = (axes, snaps, snaps);
        game.PointerDown(Touch);
        Assert.Equal(Vector2.Zero, move);

        game.PointerMove(Touch + (new Vector2(x, y) * Radius));
        Assert.Equal(0f, Vector2.Distance(new Vector2(moveX, moveY), move), 0.001f);
    }

    [Fact]
    public void Keys_and_the_pad_win_over_the_stick_at_full_length()
    {
        game.PointerDown(Touch);
        // A push of only 0.2 must come out with length 1, and must beat a drag that alone would
        // give (1, 0).
        game.Host.Input.LeftStick = new Vector2(0f, -0.2f);
        game.PointerMove(Touch + new Vector2(Radius, 0f));
        Assert.Equal(-Vector2.UnitY, move);
    }

    [Fact]
    public void Pausing_the_application_lets_go_of_the_stick_and_hides_it()
    {
        Assert.False(stick.SceneObject.IsActive);
        game.PointerDown(Touch);
        game.PointerMove(Touch + new Vector2(Radius, 0f));
        Assert.True(stick.SceneObject.IsActive);

        game.Host.NotifyPause(true);
        game.RunFrames();
        Assert.Equal((Vector2.Zero, false), (move, stick.SceneObject.IsActive));
    }
}
