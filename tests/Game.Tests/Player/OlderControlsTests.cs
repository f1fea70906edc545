namespace Brellum.Game.Tests;

public sealed class OlderControlsTests
{
    private static readonly Vector2 Middle = new(640f, 360f);

    [Fact]
    public void The_fixed_stick_clamps_its_handle_but_not_its_output()
    {
        using TestHost game = Panel("UIVirtualJoystick: {container: $self, handle: $knob, isXOutputValueInverted: true}", out UiRect knob);
        UIVirtualJoystick stick = knob.GetComponentInParents<UIVirtualJoystick>()!;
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
        Assert.Equal(Vector2.UnitY, panel.VectorOutput());

        game.RunFrames();
        Assert.Equal(Vector2.Zero, panel.VectorOutput());
    }

    private static TestHost Panel(string control, out UiRect knob)
    {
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
