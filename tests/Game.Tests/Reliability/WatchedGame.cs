/*
 * Adds a watchdog and a way back to play to the test game. RunFrame regularly calls Look, which
 * passes a set of bad states to Limit; this keeps in troubleSince when each was first seen and
 * fails the test once it has outlasted its allowance. ReturnToPlay runs frames as well, so the
 * watchdog stays on while it clicks its way out.
 */
using API;
using API.Ads;
using DARovozirev;
using DARovozirev.GUI;

namespace Brellum.Game.Tests;

/// <summary>The whole game, which fails the test as soon as it has stayed too long in a state that would strand a player.</summary>
internal sealed class WatchedGame : TestGame
{
    /// <summary>
    /// At 60 frames a second this is a look about every 0.13 s.
    /// </summary>
    private const int FramesBetweenLooks = 8;
    private const int MostThingsToDismiss = 20;

    /// <summary>
    /// Holds a trouble only while the latest look has found it, with the time of the first look
    /// that did.
    /// </summary>
    private readonly Dictionary<string, float> troubleSince = [];

    public WatchedGame(Func<HostOptions, HostOptions> configure)
        : base(configure)
    {
    }

    private static List<BaseGUI> Screens => GUIController.Ins.SceneObject.GetComponentsInChildren<BaseGUI>();

    /// <summary>
    /// Asks the registered provider rather than Ads, so that house ads count too. The provider must
    /// derive from AdProviderBase.
    /// </summary>
    private bool IsAdShowing => ((AdProviderBase)App.Services.Get<IAdProvider>()).Showing is not null;

    /// <summary>The controls that a click in their middle would meet.</summary>
    public List<T> ReachableControls<T>() where T : UiControl => Host.Stage.FindAll<T>().FindAll(control =>
    {
        var rect = (UiRect)control.Transform;
        Vector2 point = rect.LocalToScreen(rect.LocalRect.Center);
        // The hit may be the control or something below it, such as its label. A control under
        // another one, or with its middle off the window, is left out.
        return new Rect(Vector2.Zero, Host.Display.Size).Contains(point) && Host.Ui.HitTest(point)?.Transform.IsSelfOrBelow(rect) == true;
    });

    /// <summary>Lets go of everything and clicks its way out of whatever is open, which must always be possible.</summary>
    public void ReturnToPlay()
    {
        Host.NotifyFocus(false);
        Host.NotifyFocus(true);
        // A new Display supplies the default size, which undoes any resizing.
        Host.Display.Size = new Display().Size;
        FramesPerSecond = 60;

        // Undoes the developers' speed keys.
        Clock.TimeScale = QVEManager.Ins.IsPaused ? 0f : 1f;
        for (int tries = 0; tries < MostThingsToDismiss; tries++)
        {
            // Gives the last click time to take effect before the screen is judged again. Twenty
            // tries make 12 s in all.
            Run(0.6f);
            if (Ads.Showing is not null)
            {
                Ads.WatchToEnd();
            }
            else if (ReachableControls<Button>().Find(button => button.SceneObject.Name is "close" or "Next") is { } way)
            {
                this.Click(way);
            }
            else if (ReachableControls<Button>().Exists(button => button.SceneObject.Name == "Map") && Clock.DeltaTime > 0f)
            {
                // A reachable map button shows that nothing covers it, and a frame of some length
                // that time is running.
                return;
            }
        }

        Assert.Fail($"There is no way back to the game. {Describe()}");
    }

    protected override void RunFrame()
    {
        base.RunFrame();
        if (Host.Clock.FrameCount % FramesBetweenLooks == 0 && IslandManager.Ins is { IsInitilized: true })
        {
            Look();
        }
    }

    private void Look()
    {
        float real = Clock.RealTime;
        // One sum tests both positions, since a coordinate that is not finite in either makes the
        // length not finite.
        Limit("without a player", !Player.IsAlive || !float.IsFinite((Position + Camera.Main!.Transform.Position).Length()), real, 0f);
        Limit("paused without a popup", (Clock.TimeScale == 0f || QVEManager.Ins.IsPaused) && Showing<BasePauseGUI>() is null, real, 0f);
        Limit("held without an ad", (Host.Clock.IsHeld || Host.Input.IsCaptured) && !IsAdShowing, real, 0f);
        // Unlike the troubles with no allowance, this cover may stay for 5 s without an ad.
        Limit("covered without an ad", Showing<LoadAOAGUI>() is not null && !IsAdShowing, real, 5f);
        bool hasMainScreen = Screens.Exists(screen => screen is HomeGUI or CheckpointGUI or LoadingGUI);
        Limit("without a home screen", !hasMainScreen, real, 0f);
        Limit("without controls", Scenes.Find<InputGroup>() is null, real, 0f);
        // This and the fall are measured in game time, so a pause does not use up their 20 s.
        Limit("loading", !Player.IsActivated, Clock.Time, 20f);
        Limit("falling", Player.LastVelocity.Y < -10f && !Player.IsGrounded, Clock.Time, 20f);
    }

    private void Limit(string trouble, bool isSo, float now, float seconds)
    {
        // The first sight only notes the time. With an allowance of 0, a trouble seen at 10.00 s
        // and again at 10.13 s fails, while one that is gone at the second look is forgotten and
        // starts afresh.
        if (!isSo)
        {
            troubleSince.Remove(trouble);
        }
        else if (!troubleSince.TryAdd(trouble, now) && now - troubleSince[trouble] > seconds)
        {
            Assert.Fail($"The game was left {trouble}. {Describe()}");
        }
    }

    private string Describe() => $"At {Clock.RealTime:0} s the player is at {Position} and these are open: {string.Join(", ", Screens)}.";
}
