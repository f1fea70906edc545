using Xunit.Abstractions;

namespace Brellum.Game.Tests;

/// <summary>The default view, as a player who has just turned towards the next piece of a shipped land sees it.</summary>
public sealed class CameraViewTests(ITestOutputHelper output)
{
    /// <summary>What the edges of the window leave; the top one holds the HUD.</summary>
    private const float Side = 0.06f;
    private const float Bottom = 0.06f;
    private const float Top = 0.9f;

    /// <summary>The next piece is seen clear of the player's body, in shares of the window, so that the gap before it shows.</summary>
    private const float ClearOfBody = 0.03f;
    private const float BodyHalfWidth = 0.45f;
    private const float HeadHeight = 1.8f;

    /// <summary>Long enough for the turning sails of a gate to open the view.</summary>
    private const float TurningObstacle = 1.5f;

    [Theory]
    [InlineData("Meadow", 1280, 720)]
    [InlineData("Dunes", 1280, 720)]
    [InlineData("Frost", 1280, 720)]
    [InlineData("Meadow", 720, 1280)]
    public void From_each_piece_the_next_and_the_gap_to_it_are_in_view(string worldName, int width, int height)
    {
        WorldDatas world = ShippedContent.Library.Require<WorldDatas>("Datas/Worlds/" + worldName);
        using var game = TestGame.StartAt(world.Datas[0].ID);
        game.Host.Display.Size = new Vector2(width, height);
        Transform point = new SceneObject("Look").Transform;
        List<string> hidden = [];
        foreach (IslandData land in world.Datas)
        {
            IReadOnlyList<Transform> route = IslandManager.Ins.GetLand(land.ID).RequireComponent<LandRoute>().MainRoute;
            for (int i = 0; i + 1 < route.Count; i++)
            {
                (Vector3 from, Vector3 next) = (route[i].Position, route[i + 1].Position);
                if (IsWalk(next - from) || IsRide(route[i]))
                {
                    continue;
                }

                point.Position = from;
                point.Rotation = Quaternion.Facing((next - from).Flat);
                game.Player.Teleport(point, refocus: true);
                bool shown = false;
                for (int frame = 0; frame < TurningObstacle * game.FramesPerSecond && !shown; frame++)
                {
                    game.RunFrames();
                    shown = ShowsTheWay(next);
                }

                if (!shown)
                {
                    hidden.Add($"{land.ID}: {route[i].SceneObject.Name} -> {route[i + 1].SceneObject.Name}");
                }
            }
        }

        hidden.ForEach(output.WriteLine);
        Assert.Empty(hidden);
    }

    /// <summary>Whether the point is in the window and clear of the player's body, so that the gap before it shows.</summary>
    private static bool ShowsTheWay(Vector3 point)
    {
        Camera camera = Camera.Main!;
        Vector3 feet = GameManager.Ins.Player.Transform.Position;
        Vector3 seen = camera.ToViewportPoint(point);
        Vector3 head = camera.ToViewportPoint(feet + (Vector3.Up * HeadHeight));
        Vector3 bottom = camera.ToViewportPoint(feet);
        Vector3 side = camera.ToViewportPoint(feet + (camera.Transform.Right * BodyHalfWidth));
        bool inView = seen is { Z: > 0f, X: > Side and < 1f - Side, Y: > Bottom and < Top };
        return inView && (seen.Y > head.Y + ClearOfBody || seen.Y < bottom.Y - ClearOfBody
            || MathF.Abs(seen.X - bottom.X) > side.X - bottom.X + ClearOfBody);
    }

    /// <summary>A piece close by on the same level, as a flag on the last island is, or straight above, has no gap before it.</summary>
    private static bool IsWalk(Vector3 step) => step.Flat.Length() < 2f || (step.Flat.Length() < 6f && MathF.Abs(step.Y) < 0.5f);

    /// <summary>The camera rides along to what a ride or a gate leads to.</summary>
    private static bool IsRide(Transform piece) => piece.SceneObject.GetComponentInChildren<MovingPlatform>() is not null
        || piece.SceneObject.GetComponentInChildren<Vehicle>() is not null
        || piece.SceneObject.GetComponentInChildren<Telegate>() is not null;
}
