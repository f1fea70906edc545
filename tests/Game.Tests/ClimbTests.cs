using Xunit.Abstractions;

namespace Brellum.Game.Tests;

public sealed class ClimbTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData("Meadow", 30)]
    [InlineData("Meadow", 60)]
    [InlineData("Meadow", 144)]
    [InlineData("Dunes", 30)]
    [InlineData("Dunes", 60)]
    [InlineData("Dunes", 144)]
    [InlineData("Frost", 30)]
    [InlineData("Frost", 60)]
    [InlineData("Frost", 144)]
    public void Every_land_of_a_world_can_be_climbed(string worldName, int framesPerSecond)
    {
        WorldDatas world = ShippedContent.Library.Require<WorldDatas>("Datas/Worlds/" + worldName);
        using var game = TestGame.StartAt(world.Datas[0].ID, framesPerSecond);
        var pilot = new Autopilot(game);
        foreach (IslandData land in world.Datas)
        {
            output.WriteLine($"{land.ID}: {pilot.ClearLand(land):0.0} s");
            Assert.Equal(land.ID, game.StandingLandId);
        }

        pilot.Setbacks.ForEach(output.WriteLine);
        Assert.Empty(game.Warnings);
    }
}
