/*
 * Lets bots tour three shipped worlds for 600 seconds at three frame rates, starting on each
 * world's first land with a separate seed per case; BotSoak checks the coverage, and no warning
 * may remain.
 */
namespace Brellum.Game.Tests;

public sealed class ShippedWorldSoakTests
{
    [Theory]
    [InlineData(0, 30, 1)]
    [InlineData(0, 60, 2)]
    [InlineData(0, 144, 3)]
    [InlineData(1, 30, 4)]
    [InlineData(1, 60, 5)]
    [InlineData(1, 144, 6)]
    [InlineData(2, 30, 7)]
    [InlineData(2, 60, 8)]
    [InlineData(2, 144, 9)]
    public void In_ten_minutes_bots_cross_every_land_of_a_world(int world, int framesPerSecond, int seed)
    {
        using var game = TestGame.StartAt(Playing.Land(world, 0).ID, framesPerSecond, seed);
        var soak = new BotSoak(game);

        soak.Tour(600f);

        soak.AssertAllWasSeen();
        Assert.Empty(game.Warnings);
    }
}
