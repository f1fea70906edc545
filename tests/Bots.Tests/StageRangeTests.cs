/*
 * Checks how stage numbers map onto a world of eight areas whose first index is 10, so that valid
 * stages run from 10 to 17. It also covers the empty bot ranking and the distance rule for spots.
 * xUnit builds a new instance for each case, so the areas are made afresh in a host that Dispose
 * ends.
 */
using KRBot;

namespace Brellum.Bots.Tests;

public sealed class StageRangeTests : IDisposable
{
    /// <summary>
    /// Declared first, because field initialisers run in textual order and the scene objects below
    /// come after the host.
    /// </summary>
    private readonly TestHost host = new();
    private readonly ParkourAreaManager areas = new SceneObject("Areas").AddComponent<ParkourAreaManager>();

    public StageRangeTests()
    {
        areas.FirstAreaIndex = 10;
        for (int i = 0; i < 8; i++)
        {
            areas.AddArea(new SceneObject("Land").AddComponent<ParkourArea>());
        }
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Stage 10 with offset -1 would give 9, so the start is held at 10. In the last row the start,
    /// 18, lies past the end, 17.
    /// </summary>
    [Theory]
    [InlineData(10, -1, 10, 13)]
    [InlineData(13, -1, 12, 15)]
    [InlineData(16, -1, 13, 17)]
    [InlineData(16, 4, 18, 17)]
    public void A_new_bots_range_lies_near_the_player_and_ends_within_the_world(int playerStage, int offset, int start, int end) =>
        Assert.Equal(
            new AreaIndex(start, end),
            areas.CalculateIndex(playerStage, new BotStartConfig { StageOffset = offset, TotalStage = 3 }));

    [Fact]
    public void Stages_outside_the_world_are_clamped_to_it()
    {
        Assert.Equal([areas.Areas[0], areas.Areas[7]], [areas.GetArea(5), areas.GetArea(20)]);
        Assert.Equal(new AreaIndex(10, 17), areas.ClampIndex(new AreaIndex(0, 1000)));
    }

    [Fact]
    public void The_ranking_is_empty_until_the_player_has_an_entry() =>
        Assert.Empty(new SceneObject("Bots").AddComponent<ParkourBotManager>().GetProfiles());

    /// <summary>
    /// The least distance is 0.5, and a spot at exactly that distance does not count.
    /// </summary>
    [Theory]
    [InlineData(-1f, false)]
    [InlineData(0.5f, false)]
    [InlineData(0.6f, true)]
    public void A_spot_is_in_front_only_beyond_the_least_distance(float ahead, bool isInFront) =>
        Assert.Equal(isInFront, AreaPointGroup.IsFrontOf(Vector3.Forward * ahead, Vector3.Zero, Vector3.Forward, 0.5f));
}
