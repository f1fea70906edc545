/*
 * Plays falls that end in water, on lower ground or in a teleport, and checks where the player
 * stands afterwards. A fall from a higher land records dead_fall and then opens BackToLandGUI,
 * where Back costs a rewarded ad and Stay keeps the lower land. The fall help comes up first on
 * long falls and has to be declined to get that far. Other tests answer the offer at awkward
 * moments: without an ad, during a world load, or with clicks in every frame. Standing land and
 * position are checked together, because the save decides where a relaunch begins.
 */
using static Brellum.Harness.Playing;

namespace Brellum.Game.Tests.Flow;

public sealed class FallTests
{
    /// <summary>Faster than a player survives, slower than the fall help waits for.</summary>
    private const float FatalButUnhelpedSpeed = -24f;

    /// <summary>
    /// These can be filled before any game is launched, as in StartAt(High.ID), so Land must not
    /// depend on a running game.
    /// </summary>
    private static readonly IslandData First = Land(0, 0);
    private static readonly IslandData High = Land(0, 4);

    [Theory]
    [InlineData(false, true)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(true, false)]
    public void A_fall_below_the_highest_land_offers_the_way_back(bool intoWater, bool accepts)
    {
        using var game = TestGame.StartAt(High.ID);
        if (intoWater)
        {
            game.FlyOutToSea();
        }
        else
        {
            game.FlyOverLowerGround();
        }

        // Declining the fall help lets the fall go on to its end.
        game.Click(game.WaitFor<RewardGUI>(), "close");
        BackToLandGUI offer = game.WaitFor<BackToLandGUI>();
        // The lower land already counts as the standing land while the offer is still open.
        IslandData low = IslandManager.Ins.StandingLand;
        Assert.True(IslandManager.Ins.IsHigher(High, low));
        Assert.Equal(High.Name, game.TextOf(offer, "name"));
        game.Click(offer, accepts ? "Back" : "Stay");
        if (accepts)
        {
            game.WatchAd("go_back");
        }

        game.Run(1.5f);
        game.AssertInPlay();
        Assert.Equal([$"dead_fall land_id={High.ID}"], game.Analytics.Named("dead_fall"));
        Assert.Equal(accepts ? [$"go_back land_id={High.ID}"] : [], game.Analytics.Named("go_back"));
        // The last interstitial request has this placement whichever answer was given.
        Assert.EndsWith("placement=no_go_back", game.Analytics.Named("show_interstitial_ads")[^1]);
        // Someone who stays after hitting ground remains where they fell, so there is no start
        // position to check. Water returns them to the first land, and Back to the high one.
        if (accepts || intoWater)
        {
            game.AssertAtStartOf(accepts ? High : First);
        }

        using TestGame again = game.Relaunch();
        again.AssertAtStartOf(accepts ? High : low);
    }

    [Fact]
    public void The_water_under_the_highest_land_only_sends_the_player_back()
    {
        using var game = TestGame.Launch();
        game.FlyOutToSea();
        game.RunUntil(() => game.Hears(Resources.Load<AudioClip>("Sounds/Splash")), 3f);
        // The splash comes first and the landing sound follows within a second, which shows the
        // player put back on land.
        game.RunUntil(() => game.Hears(Resources.Load<AudioClip>("Sounds/Land")), 1f);
        game.AssertInPlay();
        game.AssertAtStartOf(First);
        Assert.Empty(game.Analytics.Named("dead_fall"));
    }

    [Fact]
    public void After_a_teleport_down_a_fall_offers_the_land_teleported_to()
    {
        IslandData middle = Land(0, 2);
        using var game = TestGame.StartAt(High.ID);
        // Teleporting makes the middle land the one to return to, although the player came from a
        // higher one.
        IslandManager.Ins.Go(middle);
        game.DropPlayerOnto(First);
        BackToLandGUI offer = game.WaitFor<BackToLandGUI>();
        Assert.Equal(middle.Name, game.TextOf(offer, "name"));
        Assert.Equal([$"dead_fall land_id={middle.ID}"], game.Analytics.Named("dead_fall"));
    }

    [Fact]
    public void Without_an_ad_the_offer_stays_open_over_the_map_and_both_can_be_closed()
    {
        using var game = TestGame.StartAt(High.ID);
        game.DropPlayerOnto(First);
        // The death is recorded a little before the offer opens, which leaves time to open the map
        // underneath it.
        game.RunUntil(() => game.Analytics.Named("dead_fall").Count > 0);
        MapGUI map = game.Open<MapGUI>("Map");
        BackToLandGUI offer = game.WaitFor<BackToLandGUI>();
        // With no ad shown there is no reward, so Back must leave the offer open for the close
        // button to work.
        game.Ads.FailsToDisplay = true;
        game.Click(offer, "Back");
        game.Run(0.5f);
        game.Click(offer, "close");
        game.Run(0.5f);
        game.Click(map, "close");
        game.AssertInPlay();
        Assert.Equal(First.ID, game.StandingLandId);
    }

    [Fact]
    public void An_offer_that_opens_during_a_world_load_can_be_answered()
    {
        using var game = TestGame.StartAt(High.ID);
        game.DropPlayerOnto(First);
        game.RunUntil(() => game.Analytics.Named("dead_fall").Count > 0);
        // Starts loading the other world while the offer is still on its way.
        IslandManager.Ins.Go(Land(1, 0));
        game.Click(game.WaitFor<BackToLandGUI>(), "Back");
        game.WatchAd("go_back");
        // The answer is saved at once, before the load has finished, and the load must then end at
        // this land in world 0.
        Assert.Equal(High.ID, Store.GetString("standing_land_id"));
        game.WaitForWorld();
        game.AssertInPlay();
        game.AssertAtStartOf(High);
    }

    [Fact]
    public void Clicking_on_and_on_at_Back_costs_one_ad_and_goes_back_once()
    {
        var store = new KeyValueStore();
        // The starting land is written into the save by hand, because this launch also needs house
        // ads.
        store.SetString(PlayerPrefKeys.STANDING_LAND_ID, High.ID);
        using var game = TestGame.Launch(store, houseAds: true);
        game.DropPlayerOnto(First);
        // Noted once, since the button is gone for most of the clicks that follow.
        Vector2 back = game.PointAt(game.Find(game.WaitFor<BackToLandGUI>(), "Back"));

        // A click in every frame: they land on the ad while it plays, and one in each frame around its end.
        for (int frame = 0; frame < 6 * game.FramesPerSecond; frame++)
        {
            game.Host.Pointers.Press(back);
            game.Host.Pointers.Release(back);
            game.RunFrames();
        }

        Assert.Single(game.Analytics.Named("show_rewarded_ads_success"));
        Assert.Equal([$"go_back land_id={High.ID}"], game.Analytics.Named("go_back"));
        game.AssertInPlay();
        game.AssertAtStartOf(High);
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 0)]
    public void A_teleport_ends_a_fall(int world, int land)
    {
        IslandData target = Land(world, land);
        using var game = TestGame.StartAt(Land(0, 3).ID);
        target.Unlock();
        game.Player.Transform.Position += Vector3.Up * 60f;
        // By now the landing would kill, so the teleport has to clear the fall. If the speed were
        // kept, the arrival would log "On Dead".
        game.RunUntil(() => game.Player.LastVelocity.Y < FatalButUnhelpedSpeed);
        game.TeleportByMap(target);
        game.RunUntil(() => game.Showing<LoadWorldGUI>() is null);
        game.AssertInPlay();
        game.AssertAtStartOf(target);
        Assert.DoesNotContain("On Dead", game.Infos);
    }
}
