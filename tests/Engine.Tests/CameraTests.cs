/*
 * Checks where a follow camera stands and how points map to the screen. The constructor spawns a
 * rig whose camera follows a pivot at a distance of 8 and runs a frame to put it in place. The
 * tests then move the pivot or set up a wall, run frames and read the camera's position. The last
 * test needs no rig and checks a computed viewpoint alone.
 */
namespace Brellum.Engine.Tests;

public sealed class CameraTests : IDisposable
{
    private const string Rig = """
        children:
          - {id: pivot, tag: Pivot}
          - {components: {Camera: {}, FollowCamera: {Target: $pivot, Distance: 8, FieldOfView: 90}}}
        """;

    private readonly TestHost test = new(("Rig", Rig), ("Wall", "components: {BoxCollider: {Size: [9, 9, 1]}}"));
    private readonly Transform pivot;
    private readonly Camera camera;

    public CameraTests()
    {
        test.Spawn("Rig");
        pivot = Scenes.FindWithTag("Pivot")!.Transform;
        camera = Camera.Main!;
        test.RunFrames();
    }

    public void Dispose() => test.Dispose();

    [Fact]
    public void A_point_is_projected_where_the_renderer_draws_it()
    {
        var point = new Vector3(4f, 4f, 0f);
        // At depth 8 a 90 degree view reaches 8 up from its centre, so a height of 4 lies at 0.75
        // of the screen: 540 of 720, counted from below. The third number is the depth.
        Assert.True(Vector3.Distance(new Vector3(820f, 540f, 8f), camera.ToScreenPoint(point)) < 0.01f);

        pivot.EulerAngles = new Vector3(20f, 40f, 0f);
        test.RunFrames();
        var clip = Vector4.Transform(point, camera.Viewpoint.View * camera.Viewpoint.Projection);
        // Dividing by W gives -1 to 1; halving and adding 0.5 turns that into the viewport's 0 to
        // 1.
        Assert.True(Vector2.Distance((clip.AsVector2() / clip.W / 2f) + new Vector2(0.5f), camera.ToViewportPoint(point).XY) < 0.001f);
    }

    [Fact]
    public void The_camera_comes_in_front_of_a_wall_at_once_and_backs_out_gently()
    {
        SceneObject wall = test.Spawn("Wall", new Vector3(0f, 0f, -4f));
        test.RunFrames();
        // The wall is 1 thick, so its near face is at -3.5 and the camera must keep some distance
        // from it.
        Assert.InRange(camera.Transform.Position.Z, -3.3f, -3f);

        wall.SetActive(false);
        test.RunFrames();
        Assert.InRange(camera.Transform.Position.Z, -3.6f, -3f);
        test.Run(3f);
        Assert.Equal(-8f, camera.Transform.Position.Z, 0.01f);
    }

    [Fact]
    public void A_pivot_right_against_a_wall_does_not_send_the_camera_through_it()
    {
        test.Spawn("Wall", new Vector3(0f, 0f, -0.75f));
        test.RunFrames();
        // The face is at -0.25, nearer than the camera's usual clearance, yet the camera must stay
        // between it and the pivot.
        Assert.InRange(camera.Transform.Position.Z, -0.25f, 0f);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    public void The_camera_trails_a_rise_alike_at_any_frame_rate_and_snaps_after_a_teleport(int framesPerSecond)
    {
        test.FramesPerSecond = framesPerSecond;
        for (int i = 0; i < framesPerSecond; i++)
        {
            pivot.Position += Vector3.Up * 5f / framesPerSecond;
            test.RunFrames();
        }

        // The pivot has risen 5 in one second, so the camera lags by 0.73 at either frame rate.
        Assert.Equal(4.27f, camera.Transform.Position.Y, 0.01f);

        pivot.Position = new Vector3(0f, 40f, 0f);
        test.RunFrames();
        Assert.Equal(new Vector3(0f, 40f, -8f), camera.Transform.Position);
    }

    [Fact]
    public void A_framing_view_just_holds_all_its_points()
    {
        Vector3[] points = [new(5f, 1f, 0f), new(-3f, 9f, 4f), new(2f, -2f, 7f)];
        Viewpoint view = Viewpoint.Framing(points, Quaternion.FromEuler(25f, 130f, 0f), 30f, 1.5f);
        float farthest = 0f;
        foreach (Vector3 point in points)
        {
            Vector2 offCentre = Vector2.Abs(view.ToViewportPoint(point).XY - new Vector2(0.5f));
            farthest = MathF.Max(farthest, MathF.Max(offCentre.X, offCentre.Y));
        }

        // A largest offset of exactly 0.5 means that one point touches the border and none lies
        // beyond it.
        Assert.Equal(0.5f, farthest, 0.001f);
    }
}
