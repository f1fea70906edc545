/*
 * Plays the moment a land's checkpoint is reached: the land unlocks, the next skin moves a step,
 * and a popup stops the clock until Next or GetSkin is answered. Tests get there with the
 * Autopilot through Reach, or faster by dropping the player onto the checkpoint when the climb
 * doesn't matter. Results are read from the popup, the analytics events and the saved keys, and
 * one test relaunches to see what was kept. The later tests cover what can lie over or beside the
 * popup, namely interstitials, the settings screen and the rating prompt.
 */
using API.Ads;
using DARovozirev.GUI;
using KRBot;
using static Brellum.Harness.Playing;

namespace Brellum.Game.Tests.Flow;

public sealed class CheckpointTests
{
    /// <summary>
    /// Goes through DataManager.Ins, so a game has to be launched before this is read.
    /// </summary>
    private static List<ShopData> Skins => DataManager.Ins.Skins.Datas;

    [Fact]
    public void Climbing_the_first_land_wins_a_skin_that_a_relaunch_still_wears()
    {
        using var game = TestGame.Launch();
        IslandData land = Land(0, 0);
        // Chosen before the climb, because the checkpoint changes skin progress and the same call
        // could give another skin afterwards.
        ShopData skin = DataManager.Ins.Skins.LockedSkin()!;
        new Autopilot(game).ClearLand(land);
        CheckpointGUI popup = game.WaitFor<CheckpointGUI>();
        Assert.Null(game.Showing<HomeGUI>());
        Assert.Equal(0f, Clock.TimeScale);

        game.Click(popup, "GetSkin");
        // An ad closed before its end gives nothing, and the popup must stay open for the second
        // try.
        game.WatchAd("get_skin_" + skin.ID, toEnd: false);
        Assert.False(skin.IsOwned);
        game.Click(popup, "GetSkin");
        game.WatchAd("get_skin_" + skin.ID);
        game.AssertInPlay();
        Assert.Equal([$"unlock_land land_id={land.ID}"], game.Analytics.Named("unlock_land"));
        Assert.Equal([$"own id={skin.ID}"], game.Analytics.Named("own"));
        string playTime = game.TextOf(game.Showing<HomeGUI>()!, "time");

        using TestGame again = game.Relaunch();
        // These saved values stand at 1 after one checkpoint: the land and skin flags, the skin's
        // progress and the popup count.
        Assert.All(
            ["FEATURE_UNLOCKED_" + land.ID, "FEATURE_OWNED_" + skin.ID, "get_skin_progress_" + skin.ID, "show_check_point_count"],
            key => Assert.Equal(1, Store.GetInt(key)));
        Assert.Equal(skin.ID, Store.GetString("using_item_skins"));
        Assert.Equal(((SkinData)skin).ModelPrefab.PoolName, again.Player.Graphic.Model.PoolName);
        // Ordinal comparison orders clock texts by time as long as both have the same number of
        // digits.
        Assert.True(string.CompareOrdinal(again.TextOf(again.Showing<HomeGUI>()!, "time"), playTime) >= 0);
        again.DropPlayerAt(CheckpointOf(land));
        again.AssertInPlay();
    }

    [Fact]
    public void Each_checkpoint_moves_the_next_skin_a_step_and_Next_leaves_it_to_the_shop()
    {
        using var game = TestGame.Launch();
        // A skin that needs two steps shows a half-way state: 1 of 2 is 50%, 2 of 2 is 100%.
        // Unlocking those before it in the list makes it the next to progress.
        int index = Skins.FindIndex(skin => skin.TotalUnlockProgress == 2);
        Skins[..index].ForEach(skin => skin.Unlock());
        foreach ((int land, string percent, bool isComplete) in new[] { (0, "50%", false), (1, "100%", true) })
        {
            CheckpointGUI popup = Reach(game, Land(0, land));
            Assert.Equal(percent, game.TextOf(popup, "percent"));
            Assert.Equal(isComplete, game.Shows(popup, "GetSkin"));
            Assert.Equal(isComplete, Skins[index].IsUnlocked);
            game.Click(popup, "Next");
            game.SkipInterstitial();
            game.AssertInPlay();
        }

        // Next leaves the finished skin unlocked but not owned.
        Assert.False(Skins[index].IsOwned);
        // With no skin left to unlock the popup says so, yet the land itself must still be
        // unlocked.
        Skins.ForEach(skin => skin.Unlock());
        CheckpointGUI last = Reach(game, Land(0, 2));
        Assert.True(game.Shows(last, "noSkin"));
        Assert.False(game.Shows(last, "GetSkin"));
        Assert.True(Land(0, 2).IsUnlocked);
    }

    [Fact]
    public void A_second_touch_before_the_popup_and_a_double_click_on_Next_count_once()
    {
        using var game = TestGame.Launch();
        Checkpoint checkpoint = CheckpointOf(Land(0, 0));
        int bots = ParkourBotManager.Ins.GetActiveBots().Count;
        // The player touches the checkpoint, goes back to the start and touches it again, within a
        // few frames and before the popup is up.
        for (int touch = 0; touch < 2; touch++)
        {
            game.DropPlayerAt(IslandManager.Ins.firstLand.PlayerStartPosition);
            game.RunFrames(3);
            game.DropPlayerAt(checkpoint);
            game.RunFrames(3);
        }

        // The screen point is noted while the button is there, so that the second click can land
        // on the same spot after the first has been handled.
        Vector2 next = game.PointAt(game.Find(game.WaitFor<CheckpointGUI>(), "Next"));
        Assert.Equal(1, Store.GetInt("show_check_point_count"));
        // One bot joins for the land reached, and the second touch must not add another.
        Assert.Equal(bots + 1, ParkourBotManager.Ins.GetActiveBots().Count);
        game.ClickAt(next);
        game.ClickAt(next);
        game.AssertInPlay();
        Assert.False(BasePopupGUI.HasOpeningPopup);
    }

    [Fact]
    public void Next_waits_for_the_interstitial_once_the_pacing_allows_one()
    {
        using var game = TestGame.Launch();
        // Zero for both pacing times lets an interstitial show at once instead of being skipped.
        AdManager.Ins.RemoteSettings.TimeBetweenShowFull = 0;
        AdManager.Ins.RemoteSettings.TimeDelayInterAfterAOA = 0;
        game.Click(Reach(game, Land(0, 0)), "Next");
        game.Run(1f);
        // The popup has to stay until the ad is closed, even when a second has gone by.
        Assert.NotNull(game.Showing<CheckpointGUI>());
        Assert.EndsWith("placement=close_clear_stage_gui", game.Analytics.Named("show_interstitial_ads_success")[0]);
        game.Ads.Close();
        game.AssertInPlay();
    }

    [Fact]
    public void The_popup_and_its_rating_prompt_lie_over_a_screen_opened_just_before()
    {
        using var game = TestGame.Launch();
        API.ApiRemoteData.Ins.UseRate = true;
        AppRemoteDatas.Ins.LevelToRate = 1;
        game.DropPlayerAt(CheckpointOf(Land(0, 0)));
        game.RunFrames(3);
        // Opened in the gap between the touch and the popup, so the popup and the prompt must come
        // up above it to be clickable.
        SettingGUI settings = game.Open<SettingGUI>("Settings");
        game.Click(game.WaitFor<RateGUI>(), "close");
        game.Click(game.WaitFor<CheckpointGUI>(), "Next");
        game.Run(0.5f);
        // Two popups are closed but the settings are still open, so the clock must not start again
        // yet.
        Assert.Equal(0f, Clock.TimeScale);
        game.Click(settings, "close");
        game.AssertInPlay();
    }

    [Fact]
    public void A_star_chosen_over_the_checkpoint_popup_closes_the_rating_prompt_while_the_game_stands_still()
    {
        using var game = TestGame.Launch();
        API.ApiRemoteData.Ins.UseRate = true;
        AppRemoteDatas.Ins.LevelToRate = 1;
        game.DropPlayerAt(CheckpointOf(Land(0, 0)));
        RateGUI prompt = game.WaitFor<RateGUI>();
        game.Run(0.5f);

        game.Click(prompt.SceneObject.GetComponentsInChildren<RateStar>()[2]);
        // The clock is stopped here, so the prompt can close only if its delay does not depend on
        // scaled time.
        game.Run(1.5f);

        Assert.Null(game.Showing<RateGUI>());
        Assert.NotNull(game.Showing<CheckpointGUI>());
        Assert.Equal(0f, Clock.TimeScale);
    }

    [Fact]
    public void Once_the_count_reaches_the_remote_threshold_every_checkpoint_asks_for_a_rating()
    {
        using var game = TestGame.Launch();
        API.ApiRemoteData.Ins.UseRate = true;
        // The counts after the four lands are 1, 2, 3 and 4, so with a threshold of 3 the third
        // and fourth ask.
        AppRemoteDatas.Ins.LevelToRate = 3;
        var asked = new List<bool>();
        for (int land = 0; land < 4; land++)
        {
            game.DropPlayerAt(CheckpointOf(Land(0, land)));
            CheckpointGUI popup = game.WaitFor<CheckpointGUI>();
            RateGUI? prompt = game.Showing<RateGUI>();
            asked.Add(prompt is not null);
            if (prompt is not null)
            {
                // The prompt lies over the checkpoint popup and has to go before Next can be
                // clicked.
                game.Click(prompt, "close");
                game.Run(0.5f);
            }

            game.Click(popup, "Next");
            game.SkipInterstitial();
            game.AssertInPlay();
        }

        Assert.Equal([false, false, true, true], asked);
    }

    /// <summary>
    /// Looks in the scene object of the land, so the land must belong to the loaded world and have
    /// a checkpoint.
    /// </summary>
    private static Checkpoint CheckpointOf(IslandData land) => IslandManager.Ins.GetLand(land.ID).GetComponentInChildren<Checkpoint>()!;

    private static CheckpointGUI Reach(TestGame game, IslandData land)
    {
        new Autopilot(game).ClearLand(land);
        CheckpointGUI popup = game.WaitFor<CheckpointGUI>();
        game.Run(0.1f);
        return popup;
    }
}
