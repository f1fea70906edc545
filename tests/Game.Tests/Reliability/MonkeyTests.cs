/*
 * Lets the Monkey loose on a WatchedGame, once for each seed. The ad provider and the remote
 * values are set before Host.Start, so that the game starts with them. A stranded player fails the
 * test from within WatchedGame while it plays, whereas logged warnings are checked only at the
 * end.
 */
using API.Ads;
using Xunit.Abstractions;

namespace Brellum.Game.Tests;

public sealed class MonkeyTests(ITestOutputHelper output)
{
    /// <summary>Set it for a longer run: the simulated minutes for each seed.</summary>
    private const string MinutesVariable = "BRELLUM_MONKEY_MINUTES";
    private const int UsualMinutes = 5;

    /// <summary>Ads, offers and the rating prompt come as often as they can.</summary>
    private const string EagerAds = """
        {"TimeBetweenShowFull": 5, "TimeDelayInterAfterAOA": 0, "TimeBetweenRefocusShow": 3, "TimeDelayAOAAfterInterReward": 0}
        """;

    /// <summary>Printed, to show how far a run got.</summary>
    private static readonly string[] Milestones =
        ["unlock_land", "teleport", "use_booster", "own", "go_back", "show_interstitial_ads_success", "show_aoa_ads_success"];

    /// <summary>
    /// Seeds 1 and 2 try both kinds of ads with the remote values left alone; 3 to 6 try both with
    /// the eager ones.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(6, true)]
    public void Random_play_logs_no_error_and_never_strands_the_player(int seed, bool usesHouseAds)
    {
        // A missing or unreadable number gives the usual 5 minutes, which is 300 simulated seconds
        // a seed.
        int minutes = int.TryParse(Environment.GetEnvironmentVariable(MinutesVariable), out int wish) ? wish : UsualMinutes;
        using var game = new WatchedGame(options => options with { Random = new Random(seed) });
        if (usesHouseAds)
        {
            App.Services.Set<IAdProvider>(new HouseAds());
        }

        if (seed > 2)
        {
            game.Remote.Set("test_android", EagerAds);
            game.Remote.Set("use_rate", true);
            game.Remote.Set("level_to_rate", 0);
            game.Remote.Set("time_delay_show_fly_vehicle_increase", 0);
        }

        game.Host.Start();
        new Monkey(game, seed).Play(minutes * 60f);

        // Play ends with a climb, a trip or a drop, so the way back is tried once more, and
        // warnings from it count too.
        game.ReturnToPlay();
        Assert.Empty(game.Warnings);
        output.WriteLine(string.Join(", ", Array.ConvertAll(Milestones, name => $"{name} {game.Analytics.Named(name).Count}")));
    }
}
