/*
 * Checks the helpers that deal with the view: camera size by screen shape, pivot changes, finger
 * lookup and debug drawing. Most tests set up a small scene or pointer state, call one helper and
 * compare positions or sizes. The drawing tests read the recorded shapes from DebugLines.Current
 * instead of looking at pixels.
 */
using DARovozirev;

namespace Brellum.Framework.Tests;

public sealed class ViewTests : IDisposable
{
    private readonly TestHost host = new(
        ("Wide", "components: {Camera: {}, AutoSizeCamera: {}}"),
        ("Tall", "components: {Camera: {}, AutoSizeCamera: {matchType: Height}}"));

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("Wide", 1.25f)]
    [InlineData("Tall", 0.8f)]
    public void A_camera_is_scaled_from_its_authored_size_by_the_shape_of_the_screen(string path, float ratio)
    {
        App.Display.Size = new Vector2(2400f, 1080f);
        Camera camera = host.Spawn(path).RequireComponent<Camera>();

        camera.RequireComponent<AutoSizeCamera>().UpdateSize();

        Assert.Equal(60f * ratio, camera.FieldOfView, 3);
        Assert.Equal(10f * ratio, camera.GetSize().Y, 3);
    }

    [Fact]
    public void A_stretched_rectangle_stays_in_place_when_its_pivot_changes()
    {
        var parent = UiRect.Create("Parent");
        parent.SizeDelta = new Vector2(400f, 200f);
        var rect = UiRect.Create("Child", parent);
        rect.AnchorMax = Vector2.One;
        // The negative size takes 10 from each side of the stretched child, which puts its Min
        // corner at (10, 10). Moving the pivot must be made up for in the position, or that corner
        // would shift.
        rect.SizeDelta = new Vector2(-20f);

        rect.SetPivot(new Vector2(0f, 1f));

        Assert.Equal(new Vector3(10f, 10f, 0f), rect.ToWorldPoint(new Vector3(rect.LocalRect.Min, 0f)));
    }

    [Fact]
    public void Fingers_are_found_by_order_and_by_id()
    {
        GameExtensions.OnGameStart();
        // The ids are out of order on purpose: TouchPosition takes the finger that came down
        // first, while GetFingerPosition goes by id. No finger has id 0, so asking for it gives
        // zero and not the first finger.
        host.PointerDown(new Vector2(10f, 20f), id: 4);
        host.PointerDown(new Vector2(30f, 40f), id: 2);

        Assert.Equal(new Vector3(10f, 20f, 0f), GestureExtension.TouchPosition);
        Assert.Equal(new Vector3(30f, 40f, 0f), GestureExtension.GetFingerPosition(2));
        Assert.Equal(Vector3.Zero, GestureExtension.GetFingerPosition(0));
    }

    [Fact]
    public void A_marker_draws_only_when_asked_and_a_second_sphere_when_selected()
    {
        GizmosDrawR marker = new SceneObject("Marker").AddComponent<GizmosDrawR>();
        marker.Transform.Position = Vector3.One;
        // Having the marker in the scene records nothing; its shapes appear only through Capture,
        // with one sphere normally and two when selected.
        Assert.Empty(DebugLines.Current.Shapes);

        Assert.Equal(2, DebugLines.Current.Capture(marker, isSelected: true).Count);
        Assert.True(DebugLines.Current.Capture(marker) is [{ Kind: DebugShapeKind.Sphere, Position.Y: 1f, Radius: 1f }]);
    }

    [Fact]
    public void A_box_cast_draws_its_boxes_in_their_own_space_and_its_arrow_in_the_world()
    {
        var end = new Vector3(4f, 0f, 0f);

        GizmosExtension.DrawBoxCast(new(Vector3.Zero, end), Vector3.One, Quaternion.FromEuler(0f, 45f, 0f), Color.Red);

        IReadOnlyList<DebugShape> shapes = DebugLines.Current.Shapes;
        Assert.Equal((DebugShapeKind.WireCube, end), (shapes[1].Kind, shapes[1].Matrix.Translation));
        // The boxes carry a matrix with their place and turn, but the arrow uses the identity
        // matrix and world points, so the 45 degree turn must not affect it.
        Assert.Equal((Matrix4x4.Identity, end), (shapes[2].Matrix, shapes[2].End));
        // The two strokes of the arrow head end 0.23 behind the tip and 0.09 to either side of the
        // shaft.
        Assert.Equal((new Vector3(3.77f, 0f, 0.09f), new Vector3(3.77f, 0f, -0.09f)), (shapes[3].End.Round(2), shapes[4].End.Round(2)));
    }
}
