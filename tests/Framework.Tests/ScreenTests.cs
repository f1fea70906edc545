/*
 * Checks how pausing popups open, animate and close through GUIController, on screens built from
 * inline templates. SlowPopup and its subclass QuickPopup write their hooks into Events, so a test
 * can compare what ran and in which order. An open popup holds Clock.TimeScale at zero while its
 * animations go on in real time, so the tests read that scale to see whether a pause is held.
 */
using DARovozirev.GUI;

namespace Brellum.Framework.Tests;

public sealed class ScreenTests : IDisposable
{
    /// <summary>
    /// The 9 second values are there to be ignored: one animation is not waited for and the other
    /// is not controlled by GUIAnim. If either counted, opening would take over 9 seconds instead
    /// of about 0.8.
    /// </summary>
    private const string Screen = """
        params: {skipOpen: false}
        rect: {}
        components:
          Canvas: {}
          CanvasGroup: {}
          GUIAnim: {animatingInteractable: false, skipOpenAnim: =skipOpen}
          GraphicFade: {visibleConfigs: {Alpha: 1, TimeDo: 0.2}, hiddenConfigs: {TimeDo: 0.2}}
        children:
          - id: close
            rect: {size: 80}
            components:
              Image: {}
              Button: {}
              GraphicMove: {delayPlay: 0.3, hiddenConfigs: {AnchorPosition: [0, -100]}}
          - rect: {}
            components:
              GraphicScale: {mustWait: false, visibleConfigs: {Scale: 1, TimeDo: 9}, hiddenConfigs: {TimeDo: 9}}
          - rect: {}
            components:
              GraphicMove: {ControlByGUIAnim: false, delayPlay: 9}
        """;

    private readonly TestHost host = new(
        ("Screen", Screen),
        ("GUI/SlowPopup", "{use: Screen, components: {SlowPopup: {closeButtons: [$root/close]}}}"),
        ("GUI/Quick/QuickPopup", "{use: Screen, with: {skipOpen: true}, active: false, components: {QuickPopup: {}}}"));

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_pause_popup_animates_on_real_time_and_calls_back_before_time_resumes()
    {
        SlowPopup popup = GUIController.Ins.Open<SlowPopup>();
        popup.OnClose(() => popup.Events.Add($"callback at speed {Clock.TimeScale}"));
        // This click lands during the opening animation, when the group is not interactable, so
        // the first event is still "opened" and the popup stays open.
        host.Click(popup, "close");
        Assert.Equal(0.8f, host.RunUntil(() => popup.Events.Count > 0), 0.1f);
        Assert.True(BasePopupGUI.HasOpeningPopup);

        host.Click(popup, "close");
        // Time runs again as soon as the close begins, not when the hide animation ends. The
        // callback has already run by then, at speed 0.
        Assert.Equal(1f, Clock.TimeScale);
        host.RunUntil(() => !popup.SceneObject.IsActive);
        Assert.Equal(["opened", "callback at speed 0", "closed"], popup.Events);
        Assert.Null(popup.CloseCallback);
        Assert.False(BasePopupGUI.HasOpeningPopup);
        Assert.Same(popup, GUIController.Ins.Open<SlowPopup>());
    }

    [Fact]
    public void Each_popup_holds_one_pause_however_often_it_is_opened_or_closed()
    {
        // The second Open must not add a pause, and the second Close of the other popup must not
        // release the one that SlowPopup still holds.
        GUIController.Ins.Open<SlowPopup>().Open();
        GUIController.Ins.Open<QuickPopup>().Close();
        GUIController.Ins.Close<QuickPopup>();
        Assert.Equal(0f, Clock.TimeScale);

        GUIController.Ins.HideAllGUI();
        Assert.Equal(1f, Clock.TimeScale);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Reopening_during_the_hide_animation_leaves_the_screen_open_and_usable(bool skipsOpening)
    {
        SlowPopup popup = skipsOpening ? GUIController.Ins.Open<QuickPopup>() : GUIController.Ins.Open<SlowPopup>();
        popup.Close();
        // Stops halfway through the 0.2 second fade, so Open meets a hide still under way. A
        // leftover hide would add "closed" or switch the object off within the 2 seconds that
        // follow.
        host.Run(0.1f);
        popup.Events.Clear();

        popup.Open();
        host.Run(2f);

        CanvasGroup group = popup.RequireComponent<CanvasGroup>();
        Assert.Equal(["opened"], popup.Events);
        Assert.Equal((true, true, 1f), (popup.SceneObject.IsActive, group.Interactable, group.Alpha));
    }

    [Fact]
    public void Closing_never_loads_a_screen_and_a_missing_template_is_reported()
    {
        Assert.Null(GUIController.Ins.Close<SlowPopup>());
        Assert.Empty(GUIController.Ins.Transform.Children);

        Assert.Null(GUIController.Ins.GetGUI<BasePauseGUI>());
        Assert.Equal(
            ["[GuiController] Cant find BasePauseGUI. Please check path and prefab name to instantiate this GUI."],
            host.TakeErrors());
        Assert.Contains(nameof(QuickPopup), BaseGUIExtension.AllImplements());
    }

    [Fact]
    public void Hiding_all_copes_with_a_screen_never_opened_and_a_callback_that_makes_another()
    {
        // GetGUI creates the popup without opening it. Its callback then opens another screen
        // while HideAllGUI is still at work, and that new screen has to stay open.
        GUIController.Ins.GetGUI<QuickPopup>()!.OnClose(() => GUIController.Ins.Open<SlowPopup>());

        GUIController.Ins.HideAllGUI();
        host.Run(1f);

        Assert.Equal(["opened"], GUIController.Ins.GetGUI<SlowPopup>()!.Events);
        Assert.Equal(1, BasePopupGUI.OpeningCount);
    }

    private class SlowPopup : BasePauseGUI
    {
        public List<string> Events { get; } = [];

        public override void OnOpened() => Events.Add("opened");

        public override void OnClosed()
        {
            base.OnClosed();
            Events.Add("closed");
        }
    }

    /// <summary>
    /// The sub path goes before the type name, which leads to the template GUI/Quick/QuickPopup.
    /// </summary>
    [GUISubPath("Quick/")]
    private sealed class QuickPopup : SlowPopup;
}
