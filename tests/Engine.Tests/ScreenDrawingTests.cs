/*
 * Checks what the UI painter draws by measuring the triangles it emits, three corners to a
 * triangle, rather than any pixels. Most tests describe an element as text, have Show spawn it
 * inside a screen widget, and read the corners back through Paint, with Extent giving their
 * overall size. Paint works on Host.Current, so the host that Show returns has to stay undisposed
 * until the painting is done. The tests of names in the scene place signs by hand and paint from a
 * viewpoint instead, reading the World corners and not the Screens ones.
 */
namespace Brellum.Engine.Tests;

public sealed class ScreenDrawingTests
{
    [Theory]
    [InlineData("Radial", 0.125f, 1250f)]
    [InlineData("Radial", 0.75f, 7500f)]
    [InlineData("Radial", 0f, 0f)]
    [InlineData("Radial", 1f, 10000f)]
    [InlineData("Horizontal", 0.3f, 3000f)]
    [InlineData("Vertical", 0.6f, 6000f)]
    public void A_filled_image_covers_its_share(string fill, float amount, float area)
    {
        using TestHost game = Show($"{{rect: {{size: 100}}, components: {{Image: {{Fill: {fill}}}}}}}");
        Scenes.Find<Image>()!.FillAmount = amount;

        UiVertex[] corners = Paint();
        float covered = 0f;
        // Half the length of the cross product of two sides is a triangle's area. The full image
        // is 100 by 100, so 0.125 of it must come to 1250, whichever way the fill cuts it up.
        // Overlapping triangles would be counted twice and fail.
        for (int i = 0; i < corners.Length; i += 3)
        {
            Vector3 corner = corners[i].Position;
            covered += Vector3.Cross(corners[i + 1].Position - corner, corners[i + 2].Position - corner).Length() / 2f;
        }

        Assert.Equal(area, covered, 1f);
    }

    [Fact]
    public void Masks_cut_and_groups_fade_what_is_below_them()
    {
        using TestHost game = Show("""
            {rect: {size: 50}, components: {Mask: , CanvasGroup: {Alpha: 0.5}},
             children: [{use: Widgets/Plate, with: {size: 300, color: "#fff"}}]}
            """);

        // The child is 300 wide, so an extent of 50 can only come from the mask's cut.
        Assert.Equal(new Vector2(50f), Vector2.Round(Extent(Paint())));
        // All four components are halved, not just alpha, because the corner colours carry their
        // alpha multiplied in.
        Assert.All(Paint(), corner => Assert.Equal(new Vector4(0.5f), corner.Color));
    }

    /// <summary>
    /// The box is 200 by 50. With shrinking off, the wrapped lines overflow its height; with
    /// shrinking left at its default they come down to about the box; without wrapping, one line
    /// has to become small enough for the width.
    /// </summary>
    [Theory]
    [InlineData("Wrap: true, ShrinkToFit: false", 90f, 200f)]
    [InlineData("Wrap: true", 30f, 64f)]
    [InlineData("Wrap: false", 5f, 20f)]
    public void A_long_text_wraps_or_shrinks_into_its_width(string settings, float leastHeight, float mostHeight)
    {
        using TestHost game =
            Show($"{{rect: {{size: [200, 50]}}, components: {{Text: {{Content: Keep climbing until you reach the top, {settings}}}}}}}");

        Vector2 extent = Extent(Paint());
        Assert.InRange(extent.X, 120f, 204f);
        Assert.InRange(extent.Y, leastHeight, mostHeight);
    }

    [Fact]
    public void Rich_text_obeys_known_tags_and_shows_the_rest()
    {
        using TestHost game = Show("{rect: {size: 400}, components: {Text: {Rich: true, Content: 'a<color=#f00>b</color><x><'}}}");

        UiVertex[] corners = Paint();
        // Each character shown is two triangles, so six corners. The colour tags vanish, while the
        // unknown tag and the lone bracket stay as text: 6 characters, 36 corners.
        Assert.Equal("ab<x><".Length * 6, corners.Length);
        Assert.Equal(6, Array.FindAll(corners, corner => corner.Color == new Vector4(1f, 0f, 0f, 1f)).Length);
    }

    [Fact]
    public void The_typeface_has_every_printable_letter()
    {
        Typeface face = ShippedContent.Library.Require<Typeface>("Fonts/Rounded");
        // The range from space to tilde is the whole of printable ASCII.
        for (char letter = ' '; letter <= '~'; letter++)
        {
            Assert.True(face.Has(letter), $"'{letter}' is missing.");
        }

        Assert.True(face.Has('米'));
    }

    [Fact]
    public void A_running_number_under_the_mouse_is_drawn_in_one_batch_without_allocating()
    {
        using TestHost game = Show("{use: Widgets/Popup, children: [{use: Widgets/Button, with: {icon: Sprites/Icons/Video}}]}");
        Text text = Scenes.Find<Text>()!;
        // One painter serves all frames, since a new one for each frame would itself allocate.
        var painter = new UiPainter(Host.Current);
        long allocated = 0;
        for (int frame = 0; frame < 200; frame++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            text.WriteNumber(100 + frame, suffix: "米");
            // Moving the pointer in each frame brings the input handling into the measurement too.
            game.PointerMove(new Vector2(600f + frame, 360f));
            painter.Paint(null);
            // The first 100 frames only warm up caches and buffers; the allocations of the last
            // 100 are what counts.
            allocated += frame < 100 ? 0 : GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The last frame is 199, hence 100 + 199 = 299.
        Assert.Equal(("299米", 1, 0L), (text.Content, painter.Screens.Batches.Length, allocated));
    }

    [Fact]
    public void A_full_atlas_makes_room_without_dropping_or_disturbing_what_is_on_screen()
    {
        using TestHost game = Show(
            "{rect: {size: 500}, components: {Image: }}, {rect: {size: 40}, components: {Image: {Sprite: Sprites/Disc}}}");
        Image changing = Scenes.Find<Image>()!;
        var painter = new UiPainter(Host.Current);
        Sprite steady = game.Host.Options.Content.Require<Sprite>("Sprites/Disc");
        Rect kept = painter.Atlas.Find(steady, 1f)!.Value;
        // Forgets the patch of the steady sprite itself, which would otherwise count as
        // overlapping its own place below.
        painter.Atlas.Pending.Clear();
        for (int i = 0; i < 40; i++)
        {
            // A new sprite object is unknown to the atlas, so each turn asks it for more room.
            changing.Sprite = new Sprite();
            painter.Paint(null);
            // Two images of six corners each: neither may be dropped in the frame where room is
            // made.
            Assert.Equal(12, painter.Screens.Vertices.Length);
            Assert.Equal(kept, painter.Atlas.Find(steady, 1f));
        }

        Assert.All(painter.Atlas.Pending, patch =>
        {
            Assert.True(Math.Max(patch.X + patch.OuterWidth, patch.Y + patch.OuterHeight) <= painter.Atlas.Side);
            // The kept place is a fraction of the atlas, so it is scaled by the side to compare it
            // with the patch, which is in pixels.
            Assert.False(patch.Area.Overlaps(new Rect(kept.Min * painter.Atlas.Side, kept.Max * painter.Atlas.Side)));
        });
    }

    [Theory]
    [InlineData("{Path: M0 0 L5}")]
    [InlineData("{Path: M0 0 X5 5}")]
    [InlineData("{Round: 3}")]
    [InlineData("{Box: 4, Circle: 4}")]
    public void A_broken_shape_is_refused_with_its_file(string shape)
    {
        using var game = new TestHost(("Broken", $"{{asset: Sprite, Shapes: [{shape}]}}"));
        // The host is built outside the Throws, so the refusal has to come when the sprite is
        // first required.
        Assert.Contains("Broken.yaml", Assert.Throws<ContentException>(() => game.Host.Options.Content.Require<Sprite>("Broken")).Message);
    }

    [Theory]
    [InlineData(true, 0.3f, false)]
    [InlineData(true, 3f, true)]
    [InlineData(false, 0.3f, true)]
    public void A_name_in_the_scene_gives_way_to_a_nearer_one_that_covers_it(bool givesWay, float farX, bool isFarOnePainted)
    {
        using var game = new TestHost();
        // The far sign is made first, so the nearer one cannot win merely by having come earlier.
        // Seen from the origin, 0.3 to the side leaves the far name behind the near one, and 3
        // moves it clear.
        foreach (Vector3 position in (Vector3[])[new(farX, 0f, 12f), new(0f, 0f, 10f)])
        {
            var sign = new SceneObject("Name").AddComponent<WorldText>(text => (text.Content, text.GivesWay) = ("Pebble", givesWay));
            sign.Transform.Position = position;
        }

        var painter = new UiPainter(game.Host);
        painter.Paint(new Viewpoint(Vector3.Zero, Quaternion.Identity, 60f, App.Display.Size.X / App.Display.Size.Y));

        UiVertex[] corners = painter.World.Vertices.ToArray();
        // A depth of 11 lies between the signs at 10 and 12, so it tells whose corner this is.
        Assert.Contains(corners, corner => corner.Position.Z < 11f);
        Assert.Equal(isFarOnePainted, Array.Exists(corners, corner => corner.Position.Z > 11f));
    }

    [Theory]
    [InlineData(1.2f, false)]
    [InlineData(4f, true)]
    public void A_name_right_beside_the_camera_is_not_painted(float distance, bool isPainted)
    {
        using var game = new TestHost();
        var sign = new SceneObject("Name").AddComponent<WorldText>(text => text.Content = "Pebble");
        sign.Transform.Position = new Vector3(0.3f, 0.2f, distance);

        var painter = new UiPainter(game.Host);
        painter.Paint(new Viewpoint(Vector3.Zero, Quaternion.Identity, 60f, App.Display.Size.X / App.Display.Size.Y));
        Assert.Equal(isPainted, painter.World.Vertices.ToArray().Length > 0);
    }

    /// <summary>
    /// Wraps the element in a screen and spawns it. The text lands inside a list, so it may hold
    /// several elements parted by commas. The caller has to dispose the host.
    /// </summary>
    private static TestHost Show(string element)
    {
        var game = new TestHost(("Screen", $"{{use: Widgets/Screen, children: [{element}]}}"));
        game.Spawn("Screen");
        return game;
    }

    private static UiVertex[] Paint()
    {
        var painter = new UiPainter(Host.Current);
        painter.Paint(null);
        return painter.Screens.Vertices.ToArray();
    }

    /// <summary>
    /// Needs at least one corner: if nothing was painted, the first index throws and the test fails
    /// instead of measuring zero.
    /// </summary>
    private static Vector2 Extent(UiVertex[] corners)
    {
        (Vector3 low, Vector3 high) = (corners[0].Position, corners[0].Position);
        foreach (UiVertex corner in corners)
        {
            (low, high) = (Vector3.Min(low, corner.Position), Vector3.Max(high, corner.Position));
        }

        return (high - low).XY;
    }
}
