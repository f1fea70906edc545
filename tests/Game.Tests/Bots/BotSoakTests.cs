/*
 * Runs bots on the small BotWorld over long stretches. One test tours it for 600 seconds at three
 * frame rates through BotSoak and then asks what was seen; the other loads the world six times
 * while a bot is in the air. Each test builds its own BotWorld.
 */
using KRBot;

namespace Brellum.Game.Tests;

public sealed class BotSoakTests
{
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void In_ten_minutes_bots_take_every_route_and_none_is_stuck_on_air_or_inside_a_solid(int framesPerSecond)
    {
        using var world = new BotWorld(framesPerSecond);
        world.Load();
        var soak = new BotSoak(world.Host);

        soak.Tour(600f);

        soak.AssertAllWasSeen();
        Assert.All(world.Host.Host.Stage.FindAll<AreaPointGroup>(), group => Assert.Contains(group, soak.GroupsVisited));
        Assert.Empty(world.Host.Warnings);
    }

    [Fact]
    public void Changing_worlds_under_jumping_and_falling_bots_leaves_nothing_behind()
    {
        using var world = new BotWorld();
        Host host = world.Host.Host;
        (int tweens, int routines) = (host.Tweens.Count, host.Routines.Count);
        for (int i = 0; i < 6; i++)
        {
            world.Load();
            // Rounds 0, 2 and 4 wait for a fall, the others for a jump; the next Load, or the
            // final Unload, cuts it short.
            bool waitsForFall = i % 2 == 0;
            world.Host.RunUntil(
                () => world.Bots.GetActiveBots().Exists(bot => waitsForFall ? bot.IsFalling : bot.controller.isJumping),
                300f);
        }

        // Copied before the unload, so that the areas can still be inspected afterwards.
        List<ParkourArea> areas = [.. world.Areas.Areas];
        world.Unload();
        world.Host.Run(1.5f);

        Assert.Empty(host.Stage.FindAll<ParkourBot>());
        Assert.All(areas, area => Assert.Empty(area.connectedBots));
        Assert.All(
            host.Stage.FindAll<ParkourBot>(includeInactive: true),
            bot => Assert.True(bot is { CurrentArea: null, moveTarget: null }));
        Assert.Equal((tweens, routines), (host.Tweens.Count, host.Routines.Count));
    }
}
