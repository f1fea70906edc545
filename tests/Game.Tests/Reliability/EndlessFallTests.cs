namespace Brellum.Game.Tests;

public sealed class EndlessFallTests : IDisposable
{
    private readonly TestGame game = TestGame.StartAt(Playing.Land(0, 1).ID);

    /// <summary>The offers of a lift would only stop the clock.</summary>
    public EndlessFallTests() => BoosterManager.Ins.Enabled = false;

    public void Dispose() => game.Dispose();

    /// <summary>With one jetpack after another a player can get anywhere.</summary>
    [Theory]
    [InlineData(2500f, 50f)]
    [InlineData(900f, 6000f)]
    [InlineData(2500f, 6000f)]
    public void A_fall_from_beyond_the_sea_or_far_above_it_ends_on_the_first_land(float distance, float height)
    {
        game.Player.Transform.Position = new Vector3(distance, height, 0f);
        game.RunUntil(() => game.Position.X < distance / 2f);
        game.Run(0.5f);
        game.AssertAtStartOf(Playing.Land(0, 0));
    }

    [Fact]
    public void A_player_wedged_between_two_walls_is_put_back_on_the_standing_land()
    {
        var crack = new Vector3(500f, 50f, 0f);
        foreach (float side in (float[])[-1f, 1f])
        {
            var wall = new SceneObject("Wall");
            wall.Transform.Position = crack + (Vector3.UnitX * side * 0.9f);
            wall.Transform.Rotation = Quaternion.FromEuler(0f, 0f, side * -1.5f);
            wall.AddComponent<BoxCollider>().Size = new Vector3(1f, 20f, 20f);
        }

        game.Player.Transform.Position = crack + (Vector3.Up * 3f);
        game.Run(2f);
        Assert.False(game.Player.IsGrounded);
        Assert.InRange(game.Position.Y, crack.Y - 10f, crack.Y);

        game.Run(2f);
        game.AssertAtStartOf(Playing.Land(0, 1));
    }
}
