using System.Globalization;
using static Brellum.Game.Tests.Playground;

namespace Brellum.Game.Tests;

/// <summary>The shipped camera with something close behind the player, who looks along Z with the camera behind, and on the
/// lawn of the first land.</summary>
public sealed class CameraObstacleTests
{
    /// <summary>The nearest that the camera may come to the head while any clear view is to be had.</summary>
    private const float NearestClearView = 1.2f;

    /// <summary>More than the camera moves in a frame when it glides, and less than a jump to another place.</summary>
    private const float LongestGlide = 0.75f;

    /// <summary>What the camera keeps from the pivot while it can.</summary>
    private const float NearestView = 3f;

    private const float BodyRadius = 0.4f;

    public static TheoryData<string, float> Obstacles => new()
    {
        { "cliff", 0.3f },
        { "cliff", 0.6f },
        { "stump", 0.3f },
        { "stump", 0.6f },
    };

    [Theory]
    [MemberData(nameof(Obstacles))]
    public void Something_close_behind_leaves_a_clear_view_of_the_head(string obstacle, float gap)
    {
        using var game = new Playground(Floor, Behind(obstacle, gap));
        game.Run(2f);
        AssertClearView(game);
    }

    /// <summary>A teleport snaps the camera, so a respawn against a wall shows the player from the first frame.</summary>
    [Theory]
    [MemberData(nameof(Obstacles))]
    public void Arriving_close_in_front_of_an_obstacle_shows_the_head_at_once(string obstacle, float gap)
    {
        using var game = new Playground(Floor, Behind(obstacle, gap));
        game.PutAt(new Vector3(0f, 0f, 40f));
        game.Run(1f);
        game.Player.Teleport(new SceneObject("Start").Transform, refocus: true);
        game.RunFrames();
        AssertClearView(game);
    }

    /// <summary>The camera comes in front of what cuts its line at once; from there it glides over or round it.</summary>
    [Theory]
    [InlineData("cliff")]
    [InlineData("wall")]
    public void Backing_into_an_obstacle_glides_the_camera_clear(string obstacle)
    {
        using var game = new Playground(Floor, Behind(obstacle, 4f));
        game.Run(0.5f);
        Vector3? camera = null;
        float longestStep = 0f;
        game.Hold(Control.S);
        game.EachFrame(3f, () =>
        {
            Vector3 now = Camera.Main!.Transform.Position;
            longestStep = camera is { } before ? MathF.Max(longestStep, Vector3.Distance(before, now)) : 0f;
            camera = camera is not null || Vector3.Distance(now, Head(game)) < NearestView ? now : null;
        });

        Assert.InRange(game.Feet.Z, -4.1f, -3.5f);
        AssertClearView(game);
        Assert.InRange(longestStep, 0f, LongestGlide);
    }

    /// <summary>An obstacle's centre and radius on the lawn, and the bearing from it at which the player starts, facing away.
    /// Under the shelf fungus of a tall stump the camera has to swing aside, past shelves that hide the player.</summary>
    public static TheoryData<string, float, float, float, float> FirstLandObstacles => new()
    {
        { "the great tree's trunk", 0f, 0f, 10.6f, 180f },
        { "the great tree's trunk, aslant", 0f, 0f, 10.6f, 200f },
        { "the orchard knoll", 19.2f, -30.2f, 5f, 240f },
        { "the cliff of the hill", 23.4f, 26.1f, 5.5f, 300f },
        { "a tall stump", 33.2f, 13.9f, 2f, 250f },
        { "a short stump", 13.8f, 22.8f, 1.5f, 200f },
    };

    [Theory]
    [MemberData(nameof(FirstLandObstacles))]
    public void Backing_into_it_keeps_the_camera_out_of_the_head_and_gliding(string obstacle, float x, float z, float radius, float bearing)
    {
        using var game = TestGame.StartAt("meadow_1");
        Vector3 outward = Quaternion.FromEuler(0f, bearing, 0f) * Vector3.Forward;
        Transform start = new SceneObject("Start").Transform;
        start.Position = new Vector3(x, 0.2f, z) + (outward * (radius + 4f));
        start.Rotation = Quaternion.Facing(outward);
        game.Player.Teleport(start, refocus: true);
        game.Run(0.5f);

        Vector3 camera = Camera.Main!.Transform.Position;
        int framesInHead = 0;
        float longestStep = 0f;
        float nearest = float.MaxValue;
        game.Hold(Control.S);
        for (int frame = 0; frame < 4 * game.FramesPerSecond; frame++)
        {
            game.RunFrames();
            Vector3 now = Camera.Main.Transform.Position;
            framesInHead += Vector3.Distance(now, game.Position + (Vector3.Up * 1.6f)) < NearestClearView ? 1 : 0;
            longestStep = MathF.Max(longestStep, Vector3.Distance(camera, now));
            camera = now;
            nearest = MathF.Min(nearest, Vector3.Distance(game.Position.Flat, new Vector3(x, 0f, z)) - radius);
        }

        Assert.True(nearest < 1f, $"backed up to {obstacle}");
        Assert.Equal(0, framesInHead);
        Assert.InRange(longestStep, 0f, LongestGlide);
    }

    [Fact]
    public void Boxed_in_with_no_clear_view_the_player_fades_out_rather_than_fill_the_view()
    {
        using var game = new Playground(
            Floor,
            Box(new Vector3(0f, 2.4f, 0f), new Vector3(4f, 0.4f, 4f)),
            Box(new Vector3(0f, 1f, -0.95f), new Vector3(4f, 3f, 0.3f)),
            Box(new Vector3(0f, 1f, 0.95f), new Vector3(4f, 3f, 0.3f)),
            Box(new Vector3(-0.95f, 1f, 0f), new Vector3(0.3f, 3f, 4f)),
            Box(new Vector3(0.95f, 1f, 0f), new Vector3(0.3f, 3f, 4f)));
        game.Run(2f);
        Vector3 eye = Camera.Main!.Transform.Position;
        Assert.InRange(Vector3.Distance(eye, Head(game)), 0f, NearestClearView);
        Assert.Equal(0f, game.Player.RequireComponent<CameraFade>().OpacityFrom(eye));
    }

    private static Vector3 Head(Playground game) => game.Feet + (Vector3.Up * 1.6f);

    private static void AssertClearView(Playground game)
    {
        Vector3 eye = Camera.Main!.Transform.Position;
        Vector3 head = Head(game);
        Assert.InRange(Vector3.Distance(eye, head), NearestClearView, 20f);
        Assert.False(Physics.CastRay(eye, head - eye, Vector3.Distance(eye, head), LayerMask.Default, out _));
    }

    /// <summary>A tall cliff, a wall or a stump of 3, with its near face so far behind the player's back.</summary>
    private static string Behind(string obstacle, float gap) => obstacle switch
    {
        "cliff" => Box(new Vector3(0f, 10f, -BodyRadius - gap - 0.5f), new Vector3(30f, 20f, 1f)),
        "wall" => Box(new Vector3(0f, 1.5f, -BodyRadius - gap - 0.5f), new Vector3(30f, 3f, 1f)),
        _ => string.Create(
            CultureInfo.InvariantCulture,
            $"{{position: [0, 3, {-BodyRadius - gap - 1.6f}], components: {{CylinderCollider: {{Radius: 1.6, Height: 3, Center: [0, -1.5, 0]}}}}}}"),
    };
}
