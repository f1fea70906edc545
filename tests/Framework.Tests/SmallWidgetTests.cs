/*
 * Checks small self-driven widgets: the countdown, the shrinking button, canvas scaling with the
 * safe area, the frame rate readout, the fill marker and the keys that hide a group. Each test
 * builds its own host with a short template, drives it with time, pointer or keys, and reads the
 * resulting text, scale or position.
 */
using DARovozirev.GUI;

namespace Brellum.Framework.Tests;

public sealed class SmallWidgetTests
{
    [Fact]
    public void A_countdown_runs_on_real_time_can_be_held_and_never_shows_zero()
    {
        using var game = new TestHost(("Timer", "{rect: {}, components: {Text: , Timer: {type: minute}}}"));
        Timer timer = game.Spawn("Timer").RequireComponent<Timer>();
        var finished = new List<string>();
        timer.CountDown(1, () => finished.Add("replaced"));
        // A new countdown replaces the running one together with its callback, so "replaced" must
        // not appear.
        timer.CountDown(3, () => finished.Add("kept"));
        Clock.TimeScale = 0f;
        game.Run(1.1f);
        timer.StopCountDown(completely: false);
        game.Run(5f);
        // After 1.1 of 3 seconds the text reads 00:02, and the 5 seconds spent on hold change
        // nothing. The clock is at scale 0 throughout, so the countdown cannot depend on game
        // time.
        Assert.Equal("00:02", timer.CountDownText!.Content);

        timer.ContinueCountDown();
        // The end comes one second after resuming, although 00:02 was on display. The callback
        // runs in place of a 00:00, so the last text stays 00:01.
        Assert.Equal(1f, game.RunUntil(() => finished.Count > 0), 0.05f);
        Assert.Equal(["kept"], finished);
        Assert.Equal("00:01", timer.CountDownText.Content);
    }

    [Fact]
    public void A_button_shrinks_while_pressed_and_recovers_after_being_hidden()
    {
        using var game = new TestHost(
            ("Screen", "{use: Widgets/Screen, children: [{id: Go, rect: {size: 99}, components: {Image: , ButtonScale: }}]}"));

        ButtonScale button = game.Spawn("Screen").GetComponentInChildren<ButtonScale>()!;
        string? clicked = null;
        ButtonScale.OnClickButtonCallback += name => clicked = name;
        game.PointerDown(game.PointAt(button));
        Assert.Equal(0.95f, button.Transform.LocalScale.X, 0.001f);

        // Hiding the button while it is pressed means that no release reaches it, so it has to
        // regain its full size by itself once it is shown again.
        button.SceneObject.SetActive(false);
        button.SceneObject.SetActive(true);
        game.Run(0.5f);
        Assert.Equal(1f, button.Transform.LocalScale.X, 0.001f);
        game.Click(button);
        Assert.Equal("Go", clicked);
    }

    [Theory]
    [InlineData(1080, 2400, 1.5f)]
    [InlineData(1600, 1200, 0.9375f)]
    public void A_canvas_follows_the_tighter_side_and_its_panel_the_safe_area(int width, int height, float scale)
    {
        using var game = new TestHost(("Screen", """
            rect: {}
            components: {Canvas: {DesignSize: [720, 1280]}, AutoMatchCanvas: }
            children: [{rect: {fill: 0}, components: {UpdateCanvasSafeSize: }}]
            """));
        game.Host.Display.Size = new Vector2(width, height);
        Canvas canvas = game.Spawn("Screen").RequireComponent<Canvas>();
        // The insets change after the spawn, so the panel has to follow them while running. The
        // top inset of 80 puts its upper edge at height - 80.
        game.Host.Display.Insets = new Vector4(0f, 80f, 0f, 80f);
        game.RunFrames();

        var panel = (UiRect)canvas.Transform.Children[0];
        Assert.Equal(scale, canvas.ScaleFactor);
        Assert.Equal(height - 80f, panel.LocalToScreen(panel.LocalRect.Max).Y, 0.01f);
    }

    [Fact]
    public void The_readout_the_fill_marker_and_the_hiding_keys_act_by_themselves()
    {
        using var game = new TestHost(("Screen", """
            use: Widgets/Screen
            components: {ToggleAlphaGroup: , FpsLogger: {showFps: true, fpsText: $fps}}
            children:
              - {id: fps, rect: {}, components: {Text: , ImageFillFollow: {followImage: $bar}}}
              - {id: bar, rect: {size: 200}, components: {Image: {FillAmount: 0.75}}}
            """));
        SceneObject screen = game.Spawn("Screen");
        Text text = screen.GetComponentInChildren<Text>()!;
        CanvasGroup group = screen.RequireComponent<CanvasGroup>();
        game.Press(Control.Digit1);
        // The marker stands at (0.75 - 0.5) * 200 = 50 from the middle of the bar. Digit1 without
        // U leaves the group visible.
        Assert.Equal(("FPS: 1", Color.Red, 50f, 1f), (text.Content, text.Color, text.Rect.AnchoredPosition.X, group.Alpha));

        game.Hold(Control.U);
        game.Press(Control.Digit1);
        game.Run(1.1f);
        // With U held, the same key hides the group. After more than a second of frames the
        // readout has gone from red to green.
        Assert.Equal((Color.Green, 0f), (text.Color, group.Alpha));
    }
}
