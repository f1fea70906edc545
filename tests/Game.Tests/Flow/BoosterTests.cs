/*
 * Plays game sessions through the boosters: flight offered during a long fall, double jump taken
 * from its button, and vehicles started directly on BoosterManager. A test launches a game,
 * answers the popups and ads as a player would, and measures with RunUntil how long the effect
 * lasts. Expected times come from the TimeUse of the shipped booster data, so a change of content
 * needs no change here. The loading test uses a bare host with a replaced Managers description.
 */
using static Brellum.Harness.Playing;

namespace Brellum.Game.Tests.Flow;

public sealed class BoosterTests
{
    private static InputGroup Hud => Scenes.Find<InputGroup>()!;

    [Fact]
    public void The_fall_help_gives_flight_and_its_controls_until_its_time_is_up()
    {
        using var game = TestGame.StartAt(Land(0, 4).ID);
        game.FlyOutToSea();
        RewardGUI offer = game.WaitFor<RewardGUI>();
        // Which vehicle is offered is read from the popup: its name without spaces is the asset
        // name, as in PropellerPack.
        BoosterData booster = Booster(game.TextOf(offer, "name").Replace(" ", ""));
        game.Click(offer, "Watch");
        game.WatchAd("popup_get_" + booster.ID);
        Assert.Matches($"^use_booster booster_id={booster.ID} land_id=.+ location=popup$", game.Analytics.Named("use_booster")[^1]);
        game.AssertInPlay();
        Assert.False(game.Shows(Hud, "jump"));

        float height = game.Position.Y;
        Vector2 up = game.PointAt(game.Find(Hud, "up"));
        game.PointerDown(up);
        game.Run(1f);
        game.PointerUp(up);
        Assert.True(game.Position.Y > height + 5f);
        // The second spent climbing, and what passed before it, are already gone from TimeUse.
        Assert.InRange(game.RunUntil(() => !game.Player.IsFlying), booster.TimeUse - 2.5f, booster.TimeUse - 1.5f);
        Assert.True(game.Shows(Hud, "jump"));
    }

    [Fact]
    public void Each_declined_fall_help_makes_the_next_wait_longer()
    {
        using var game = TestGame.Launch(framesPerSecond: 30);
        // Used as a wait condition, this lifts the player back up at each check, so the fall goes
        // on until a popup stops the clock.
        bool FallOnUnlessPaused()
        {
            game.Player.Transform.Position = new Vector3(0f, 500f, 900f);
            return Clock.TimeScale == 0f;
        }

        var times = new List<float>();
        for (int i = 0; i < 3; i++)
        {
            game.RunUntil(FallOnUnlessPaused, 90f);
            times.Add(Clock.Time);
            game.Click(game.WaitFor<RewardGUI>(), "close");
            game.SkipInterstitial();
        }

        // Declining once gives a wait of 45 seconds, declining twice 75, so the wait grows by 30.
        Assert.Equal(45f, times[1] - times[0], 0.2f);
        Assert.Equal(75f, times[2] - times[1], 0.2f);
    }

    [Theory]
    [InlineData("{flyVehicles: []}", true)]
    [InlineData("{flyVehicles: [], notShowPopup: true}", false)]
    public void A_fall_help_with_nothing_to_offer_is_refused_when_the_content_loads(string manager, bool isRefused)
    {
        using var host = new TestHost(("Managers", "components: {BoosterManager: " + manager + "}"));
        Assert.Equal(isRefused, Resources.Load<SceneObject>("Managers") is null);
        Assert.Equal(isRefused, host.TakeErrors() is [string error] && error.Contains("flyVehicles"));
    }

    [Fact]
    public void Double_jump_goes_higher_and_its_time_stands_still_behind_a_popup()
    {
        using var game = TestGame.Launch();
        float single = JumpTwice(game);
        game.GetBooster("doubleJump", "double_jump");
        Assert.Equal([$"use_booster booster_id=double_jump land_id={Land(0, 0).ID} location=button"], game.Analytics.Named("use_booster"));
        Assert.True(JumpTwice(game) > single + 1f);

        Transform button = game.Find(Hud, "doubleJump");
        game.Click(button);
        Assert.Null(game.Ads.Showing);
        game.Open<SettingGUI>("Settings");
        string left = game.TextOf(button, "seconds");
        // Running for the booster's whole time would end it if its clock went on behind the popup.
        game.Run(Booster("DoubleJump").TimeUse);
        Assert.Equal(left, game.TextOf(button, "seconds"));
        Assert.True(game.Player.IsDoubleJumpOn);
    }

    [Theory]
    [InlineData("Jetpack", "Jetpack")]
    [InlineData("Jetpack", "PropellerPack")]
    [InlineData("PropellerPack", "Jetpack")]
    public void Overlapping_vehicles_fly_until_the_last_run_ends(string first, string second)
    {
        const float Gap = 2f;
        using var game = TestGame.Launch();
        BoosterManager.Ins.UseBooster(Booster(first), "popup");
        game.Run(Gap);
        BoosterManager.Ins.UseBooster(Booster(second), "popup");
        // The first vehicle has Gap seconds less left when the second starts. With times of 20 and
        // 10, flight would last max(18, 10) = 18 more seconds.
        Assert.Equal(MathF.Max(Booster(first).TimeUse - Gap, Booster(second).TimeUse), game.RunUntil(() => !game.Player.IsFlying), 0.1f);
        Assert.False(game.Shows(Hud, "countDown"));
    }

    private static BoosterData Booster(string name) => ShippedContent.Library.Require<BoosterData>("Datas/Boosters/" + name);

    /// <summary>The height reached by pressing jump on the ground and again near the top.</summary>
    private static float JumpTwice(TestGame game)
    {
        float ground = game.Position.Y;
        game.Press(Control.Space);
        game.Run(0.35f);
        game.Press(Control.Space);
        game.Run(0.35f);
        float height = game.Position.Y - ground;
        // Landing first lets the next call measure from the ground again.
        game.RunUntil(() => game.Player.IsGrounded);
        return height;
    }
}
