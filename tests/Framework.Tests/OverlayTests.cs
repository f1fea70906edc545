/*
 * Tests what is laid over a screen: the click tutorial, speech box, transition curtain and flying
 * points. The constructor spawns one canvas and makes two of its buttons write to a shared log, to
 * which the tests add their own callbacks, so comparing the log checks order as well as count.
 * Several tests pause the game first, since these overlays have to work while game time stands
 * still.
 */
using DARovozirev;
using DARovozirev.GUI;
using DARovozirev.UI;

namespace Brellum.Framework.Tests;

public sealed class OverlayTests : IDisposable
{
    private readonly TestHost host = new(("Screen", """
        rect: {}
        components: {Canvas: {}}
        children:
          - {id: target, rect: {anchor: [0, 0], position: [40, 40], size: [200, 80]}, components: {Image: {}, Button: {}}}
          - {id: other, rect: {position: [300, 200], size: 80}, components: {Image: {}, Button: {}}}
          - {use: Widgets/PointBar}
          - id: speech
            active: false
            rect: {size: [400, 100]}
            components:
              Image: {}
              Button: {}
              Text: {Rich: true}
              Speech: {mainButton: $self, speechText: $self, timeDoText: 0.1}
        """));

    private readonly Canvas canvas;
    private readonly List<string> events = [];

    public OverlayTests()
    {
        // Find searches below this canvas, so it has to be set before the buttons are looked up.
        canvas = host.Spawn("Screen").RequireComponent<Canvas>();
        Find("target").Clicked += () => events.Add("target");
        Find("other").Clicked += () => events.Add("other");
        host.RunFrames();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_tutorial_holds_the_game_and_lets_only_its_button_through()
    {
        Button target = Find("target");
        // The second round repeats the first to show that nothing is left over: a surviving
        // handler would log an extra finish, and a surviving pause would keep time at 0.
        for (int show = 0; show < 2; show++)
        {
            events.Clear();
            QVEManager.Ins.ShowClickTutorial(canvas, target, () => events.Add("finish"));
            // A request made while a tutorial is up is discarded, not queued, so its callback
            // never reaches the log.
            QVEManager.Ins.ShowClickTutorial(canvas, Find("other"), () => events.Add("dropped"));
            host.RunFrames();
            host.ClickAt(Middle(Find("other")));
            Assert.Equal(0f, Clock.TimeScale);

            // This click lands one unit inside the button's far corner, so the whole button must
            // be let through and not just its middle.
            host.ClickAt(target.Rect.LocalToScreen(target.Rect.LocalRect.Max - Vector2.One));
            host.Click(target);
            // The button's own handler runs before the finish callback. The last entry comes from
            // the plain click after the tutorial has ended.
            Assert.Equal(["target", "finish", "target"], events);
            Assert.Equal(1f, Clock.TimeScale);
        }
    }

    [Fact]
    public void A_tutorial_that_fails_to_show_leaves_the_game_running_and_the_next_one_shows()
    {
        Assert.Throws<NullReferenceException>(() => QVEManager.Ins.ShowClickTutorial(canvas, null!, () => events.Add("failed")));
        Assert.Equal(1f, Clock.TimeScale);
        Assert.Null(canvas.GetComponentInChildren<ClickTutorial>());

        // If the failed call still counted as a tutorial in progress, this one would be dropped.
        QVEManager.Ins.ShowClickTutorial(canvas, Find("target"), () => events.Add("finish"));
        Assert.Equal(0f, Clock.TimeScale);
        host.Click(Find("target"));

        Assert.Equal(["target", "finish"], events);
        Assert.Equal(1f, Clock.TimeScale);
    }

    [Fact]
    public void The_tutorial_ends_once_when_its_button_is_hidden_or_its_screen_goes()
    {
        // The speech box is inactive, so this tutorial finishes at once and leaves room for the
        // next call.
        QVEManager.Ins.ShowClickTutorial(canvas, Find("speech"), () => events.Add("hidden"));
        QVEManager.Ins.ShowClickTutorial(canvas, Find("target"), () => events.Add("gone"));
        canvas.SceneObject.Destroy();
        host.RunFrames();

        Assert.Equal(["hidden", "gone"], events);
        Assert.Equal(1f, Clock.TimeScale);
        // The tutorial object has gone back to the pool alive instead of being destroyed along
        // with the canvas it was shown on.
        Assert.True(Assert.Single(PoolObjects.Ins.Transform.Children).IsAlive);
    }

    [Fact]
    public void A_tutorial_asked_for_by_the_finish_of_one_that_could_not_show_holds_the_game_until_its_own_click()
    {
        // The finish callback runs inside the outer call, because the speech box is hidden. What
        // the outer call still does afterwards must not lift the pause of the inner tutorial.
        QVEManager.Ins.ShowClickTutorial(canvas, Find("speech"), () =>
            QVEManager.Ins.ShowClickTutorial(canvas, Find("target"), () => events.Add("finish")));
        Assert.Equal(0f, Clock.TimeScale);

        host.Click(Find("target"));
        Assert.Equal(["target", "finish"], events);
        Assert.Equal((false, 1f), (QVEManager.Ins.IsPaused, Clock.TimeScale));
    }

    [Fact]
    public void Speech_types_whole_tags_hurries_on_a_tap_and_ends_by_itself()
    {
        Button box = Find("speech");
        Text text = box.RequireComponent<Text>();
        box.RequireComponent<Speech>().StartConversation(["<b>Up</b>_there", "Go"], () => events.Add("finish"));
        host.RunUntil(() => text.Content.Length > 0);
        // A tag appears in one step, so half a tag is never shown as text.
        Assert.Equal("<b>", text.Content);

        host.Click(box);
        Assert.Equal("<b>Up</b>\nthere", text.Content);

        // The first tap completed the line; this one moves on to the next.
        host.Click(box);
        // Two letters at 0.1 seconds take 0.2, which leaves about one second of waiting before the
        // box hides by itself.
        Assert.Equal(1.2f, host.RunUntil(() => !box.SceneObject.IsActive), 0.1f);
        Assert.Equal("Go", text.Content);
        Assert.Equal(["finish"], events);
    }

    [Fact]
    public void The_curtain_runs_during_a_pause_and_blocks_the_pointer_until_it_lifts()
    {
        host.Spawn("GUI/TransitionGUI");
        QVEManager.Ins.Pause();
        TransitionGUI.Ins.ShowTransition().OnOpenComplete(() => events.Add("covered")).OnClose(() => events.Add("lifting"));
        host.Run(0.1f);
        // This request joins the run already under way: covered and lifting are logged once, and
        // its own callback is still called at the end.
        TransitionGUI.Ins.ShowTransition().OnFinish(() => events.Add("gone"));

        host.ClickAt(Middle(Find("other")));
        host.RunUntil(() => events.Contains("covered"));
        Assert.Equal(1f, TransitionGUI.Ins.GetComponentInChildren<Image>()!.Color.A);
        host.RunUntil(() => events.Contains("lifting"));
        // The curtain is still showing here but has begun to lift, so the click goes through,
        // unlike the one made while it was closing.
        host.ClickAt(Middle(Find("target")));
        host.RunUntil(() => !TransitionGUI.Ins.IsShowing);

        Assert.Equal(["covered", "lifting", "target", "gone"], events);
    }

    /// <summary>
    /// A transition may be asked for between the spawn and the first frame. Hiding the curtain
    /// regardless on that frame would cut such a run short.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_curtain_hides_on_its_first_frame_unless_a_run_has_begun(bool hasBegun)
    {
        Image curtain = host.Spawn("GUI/TransitionGUI").GetComponentInChildren<Image>(includeInactive: true)!;
        if (hasBegun)
        {
            TransitionGUI.Ins.ShowTransition();
        }

        host.RunFrames(2);
        Assert.Equal(hasBegun, curtain.SceneObject.IsActive);
    }

    [Fact]
    public void Points_arrive_one_by_one_during_a_pause_and_go_back_to_the_pool()
    {
        GetPointBar bar = canvas.GetComponentInChildren<GetPointBar>()!;
        var arrivals = new List<float>();
        float start = Clock.RealTime;
        QVEManager.Ins.Pause();

        // The last callback writes down the number of arrivals when it runs, so "after 3" proves
        // that it comes once, after the third point.
        bar.Get(3, new Vector3(-300f, -200f, 0f), () => arrivals.Add(Clock.RealTime - start), () => events.Add($"after {arrivals.Count}"));
        host.Run(2f);

        Assert.Equal([1f, 1.15f, 1.3f], arrivals, (expected, actual) => MathF.Abs(expected - actual) < 0.05f);
        Assert.Equal(["after 3"], events);
        Vector3 destination = bar.Transform.FindObjectByName("icon")!.Transform.Position;
        // Pooled icons keep the place where they were recycled, which shows that all three had
        // reached the bar's icon.
        Assert.Equal(3, PoolObjects.Ins.Transform.Children.CountItem(icon => icon.IsInRange(destination, 0.1f)));
    }

    private static Vector2 Middle(Button button) => button.Rect.LocalToScreen(button.Rect.LocalRect.Center);

    private Button Find(string name) => canvas.Transform.FindObjectByName(name)!.RequireComponent<Button>();
}
