/*
 * Repeats the far and high falls in a freshly launched game, where the fall may be interrupted by
 * a reward offer, and expects the player back at the first land's start.
 */
namespace Brellum.Game.Tests;

/// <summary>With one jetpack after another a player can get anywhere.</summary>
public sealed class FarFallTests
{
    [Theory]
    [InlineData(2500f, 50f)]
    [InlineData(300f, 6000f)]
    [InlineData(2500f, 6000f)]
    public void A_fall_from_beyond_the_sea_or_far_above_it_ends_on_the_first_land(float distance, float height)
    {
        using var game = TestGame.Launch();
        game.Player.Transform.Position = new Vector3(distance, height, 0f);
        game.RunUntil(() => !game.Player.IsGrounded);
        var pilot = new Autopilot(game);
        game.RunUntil(() =>
        {
            // The autopilot plays only while the offer is open. At other times it must not steer,
            // or the return would not be the game's own doing.
            if (game.Showing<RewardGUI>() is not null)
            {
                pilot.PlayFrame();
            }

            return game.Player.IsGrounded && game.Position.X < distance / 2f;
        }, timeout: 60f);

        game.Run(1f);
        Assert.InRange(Vector3.Distance(game.Position, IslandManager.Ins.firstLand.PlayerStartPosition.Position), 0f, 1f);
    }
}
