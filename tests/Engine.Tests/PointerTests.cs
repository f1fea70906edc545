/*
 * Drives a real screen of widgets through simulated mouse, touch, wheel and stick input and checks
 * which control reacts. The constructor spawns the screen, finds the list and its second row,
 * counts that row's clicks and runs one frame before a test asks where things are. The tests then
 * act through the TestHost's pointer helpers and read clicks, Scrolled or the control's own state.
 * Each test has its own instance, so clicks starts at zero.
 */
namespace Brellum.Engine.Tests;

public sealed class PointerTests : IDisposable
{
    private readonly TestHost game = new(("Screen", """
        use: Widgets/Screen
        children:
          - {id: slider, use: Widgets/Slider, rect: {position: [-300, 200]}, with: {width: 244}}
          - {id: jump, use: Widgets/HoldButton, rect: {position: [400, -200]}}
          - {id: look, rect: {position: [-400, -200], size: 200}, components: {Image: , PointerRelay: , StickDrag: }}
          - use: Widgets/ScrollList
            with: {size: [300, 300]}
            set:
              content:
                components: {Column: {FitContent: true}}
                children:
                  - {repeat: 8, id: "row{i}", use: Widgets/Button, with: {size: [240, 100]}}
        """));

    private readonly SceneObject screen;
    private readonly Button button;
    private readonly ScrollView list;
    private int clicks;

    public PointerTests()
    {
        // The size is set before the screen is spawned, so its first layout already uses it.
        game.Host.Display.Size = new Vector2(2560f, 1440f);
        screen = game.Spawn("Screen");
        list = screen.GetComponentInChildren<ScrollView>()!;
        button = list.Content.Children[1].RequireComponent<Button>();
        button.Clicked += () => clicks++;
        game.RunFrames();
    }

    /// <summary>
    /// Zero is the start of the list and a negative value lies past it. Eight rows of 100 in a view
    /// of 300 make 800 - 300 = 500 the end.
    /// </summary>
    private float Scrolled => list.Content.AnchoredPosition.Y;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_click_within_one_frame_counts_despite_a_shaky_hand()
    {
        Vector2 point = game.PointAt(button);
        // Press and release both arrive before a frame runs, so a pointer state read once per
        // frame would miss the click. The shift of 3 on each axis must not count as a drag.
        game.Host.Pointers.Press(point);
        game.Host.Pointers.Release(point + new Vector2(3f));
        game.RunFrames();
        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData("disabled")]
    [InlineData("group")]
    [InlineData("hidden")]
    [InlineData("covered")]
    [InlineData("focus")]
    [InlineData("captured")]
    public void A_press_is_no_click_when_something_comes_between(string what)
    {
        Vector2 point = game.PointAt(button);
        Vector2 face = button.Face!.AnchoredPosition;
        game.PointerDown(point);
        // The face sinks while pressed. This proves that the press arrived, without which the
        // final check would pass for no reason.
        Assert.True(button.Face.AnchoredPosition.Y < face.Y);
        switch (what)
        {
            case "disabled": button.Interactable = false; break;
            case "group": screen.RequireComponent<CanvasGroup>().Interactable = false; break;
            case "hidden": screen.SetActive(false); break;
            case "covered": game.Spawn("Widgets/Screen").AddComponent<Image>(); break;
            case "focus": game.Host.NotifyFocus(false); break;
            case "captured": game.Host.Input.IsCaptured = true; break;
        }

        game.PointerUp(point);
        // The face must also be back where it was, so an interrupted press may not leave the
        // button looking held down.
        Assert.Equal((0, face), (clicks, button.Face.AnchoredPosition));
    }

    [Fact]
    public void Sort_order_and_masks_decide_what_is_hit()
    {
        SceneObject cover = game.Spawn("Widgets/Screen");
        Image shade = cover.AddComponent<Image>();
        // Spawned later, the cover would otherwise lie over the screen. At -1 it goes behind and
        // catches only what the screen lets through.
        cover.RequireComponent<Canvas>().SortOrder = -1;
        game.Click(button);

        // Row 3 starts at 3 times 100, just below the view of 300. The mask hides it, so the hit
        // goes to the shade behind.
        var outOfView = (UiRect)list.Content.Children[3];
        Assert.Same(shade, game.Host.Ui.HitTest(outOfView.LocalToScreen(Vector2.Zero)));
    }

    [Fact]
    public void Dragging_a_button_in_a_list_scrolls_it_and_glides_on_while_time_stands_still()
    {
        // Game time stands still for the whole test, so both the drag and the glide have to run on
        // unscaled time.
        Clock.TimeScale = 0f;
        game.Drag(button, new Vector2(0f, 200f), seconds: 0.25f);
        float atRelease = Scrolled;
        game.Run(3f);

        // The press began on the button, yet once it turned into a scroll its release must not
        // click.
        Assert.Equal(0, clicks);
        Assert.InRange(atRelease, 85f, 110f);
        Assert.InRange(Scrolled, atRelease + 50f, 500f);
    }

    [Fact]
    public void A_list_springs_back_from_past_its_start_and_the_wheel_stops_at_its_end()
    {
        game.Drag(button, new Vector2(0f, -600f));
        // The drag is three times as long as the one that scrolls by about 100, yet moves the list
        // by 140 at most, because it resists being pulled past its start.
        Assert.InRange(Scrolled, -140f, -30f);
        game.Run(2f);
        Assert.Equal(0f, Scrolled, 0.01f);

        // The wheel asks for far more than the list holds, and the result must stop at 500 without
        // a spring back.
        game.Wheel(list, -50f);
        game.Run(2f);
        Assert.Equal(500f, Scrolled, 0.01f);
    }

    [Fact]
    public void Two_fingers_work_two_controls_until_the_window_loses_focus()
    {
        game.Host.Input.TracksTouches = true;
        Slider slider = screen.GetComponentInChildren<Slider>()!;
        var values = new List<float>();
        slider.ValueChanged += values.Add;
        // Set without raising ValueChanged, so 0.1 is missing from the values expected below.
        slider.SetSilently(0.1f);
        Vector2 middle = game.PointAt(slider);

        game.PointerDown(game.PointAt(screen.GetComponentInChildren<ActionButton>()!), id: 0);
        Assert.True(Input.FindAction("Jump")!.WasPressed);
        game.PointerDown(middle, id: 1);
        // Only the sideways 100 moves the slider, by a quarter of its range. The 300 upwards
        // leaves the control but not its hold on the finger.
        game.PointerMove(middle + new Vector2(100f, 300f), id: 1);
        game.PointerMove(Vector2.Zero, id: 0);
        Assert.Equal([0.5f, 0.75f], values);
        Assert.True(Input.FindAction("Jump")!.IsHeld);
        Assert.Equal([0, 1], [Touches.Active[0].Id, Touches.Active[1].Id]);

        game.Host.NotifyFocus(false);
        // If finger 1 still held the slider, this move would set it back to 0.5.
        game.PointerMove(middle, id: 1);
        Assert.Equal(0.75f, slider.Value);
        Assert.False(Input.FindAction("Jump")!.IsHeld);
        Assert.Empty(Touches.Active);
    }

    [Fact]
    public void The_right_stick_drags_while_game_time_runs()
    {
        Vector2 dragged = default;
        screen.GetComponentInChildren<PointerRelay>()!.Add(PointerSignal.Drag, pointer => dragged += pointer.Delta);
        game.Host.Input.RightStick = new Vector2(0.5f, 0f);
        game.Run(1f);
        Clock.TimeScale = 0f;
        game.Run(1f);
        // Half a stick for one second drags by 400. The second run, with time stopped, must add
        // nothing, or the sum would be 800.
        Assert.Equal(400f, dragged.X, 1f);
    }
}
