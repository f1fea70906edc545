/*
 * Puts the player where no ordinary landing can follow, far out, high up or wedged into solid
 * ground, and expects the game to bring them back to a land by itself.
 */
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
        // Falling alone does not bring the player this much closer, so crossing half the distance
        // marks the return.
        game.RunUntil(() => game.Position.X < distance / 2f);
        game.Run(0.5f);
        game.AssertAtStartOf(Playing.Land(0, 0));
    }

    [Fact]
    public void A_player_caught_between_two_slabs_is_put_back_on_the_standing_land()
    {
        var seam = new Vector3(500f, 50f, 0f);
        foreach (Vector3 side in (Vector3[])[Vector3.Up, Vector3.Down])
        {
            var slab = new SceneObject("Slab");
            slab.Transform.Position = seam + (side * 2f);
            // Slabs 4 high, centred 2 above and below the seam, meet exactly there, so a player
            // 1.6 beneath it starts inside the lower one.
            slab.AddComponent<BoxCollider>().Size = new Vector3(20f, 4f, 20f);
        }

        game.Player.Transform.Position = seam + (Vector3.Down * 1.6f);
        game.Run(2f);
        Assert.False(game.Player.IsGrounded);
        Assert.InRange(Vector3.Distance(game.Position, seam), 0f, 3f);

        game.Run(2f);
        game.AssertAtStartOf(Playing.Land(0, 1));
    }
}
