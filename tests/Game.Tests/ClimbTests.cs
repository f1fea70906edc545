/*
 * Has an Autopilot play the shipped game land by land, once through all lands from an empty save
 * and once per listed world and frame rate. Both tests go through Climb, which logs the time for
 * each land and checks where the player stands afterwards.
 */
using Xunit.Abstractions;

namespace Brellum.Game.Tests;

public sealed class ClimbTests(ITestOutputHelper output)
{
    [Fact]
    public void The_whole_game_is_finished_in_one_run_from_an_empty_save_without_any_help()
    {
        using var game = TestGame.Launch();
        List<IslandData> lands = DataManager.Ins.Worlds.GetAllLands();

        Climb(game, lands);
        game.Click(game.WaitFor<CheckpointGUI>(), "Next");
        game.SkipInterstitial();

        game.AssertInPlay();
        // Compares whole lists, so a land unlocked twice, left out or out of order fails.
        Assert.Equal(lands.ConvertAll(land => $"unlock_land land_id={land.ID}"), game.Analytics.Named("unlock_land"));
        Assert.All(["show_rewarded_ads", "use_booster", "teleport", "go_back"], help => Assert.Empty(game.Analytics.Named(help)));

        using TestGame again = game.Relaunch();
        // The relaunched game has only the stored progress to go by, so this checks what was
        // saved.
        again.AssertAtStartOf(lands[^1]);
        Assert.Equal(lands.Count, Store.GetInt("show_check_point_count"));
        Assert.Null(DataManager.Ins.Skins.LockedSkin());
    }

    [Theory]
    [InlineData("Meadow", 30)]
    [InlineData("Meadow", 144)]
    [InlineData("Dunes", 30)]
    [InlineData("Dunes", 144)]
    [InlineData("Frost", 30)]
    [InlineData("Frost", 144)]
    public void A_world_can_be_climbed_at_other_frame_rates_too(string worldName, int framesPerSecond)
    {
        WorldDatas world = ShippedContent.Library.Require<WorldDatas>("Datas/Worlds/" + worldName);
        using var game = TestGame.StartAt(world.Datas[0].ID, framesPerSecond);

        Climb(game, world.Datas);
    }

    private void Climb(TestGame game, List<IslandData> lands)
    {
        var pilot = new Autopilot(game);
        foreach (IslandData land in lands)
        {
            output.WriteLine($"{land.ID}: {pilot.ClearLand(land):0.0} s");
            Assert.Equal(land.ID, game.StandingLandId);
        }

        // Written before the warnings are checked, so the setbacks are in the log even when that
        // check fails.
        pilot.Setbacks.ForEach(output.WriteLine);
        Assert.Empty(game.Warnings);
    }
}
