/*
 * Checks the sizes and positions that UI layout arrives at, by spawning widgets in a TestHost,
 * changing the window or the hierarchy, and running frames before reading results, since layout
 * settles in a frame.
 */
namespace Brellum.Engine.Tests;

public sealed class ScreenLayoutTests
{
    [Theory]
    [InlineData(1920, 1080, 1280, 720)]
    [InlineData(720, 1280, 720, 1280)]
    [InlineData(2560, 720, 2560, 720)]
    [InlineData(640, 640, 1280, 1280)]
    public void The_design_area_fits_any_window(int width, int height, float unitsAcross, float unitsUp)
    {
        using var game = new TestHost();
        var canvas = (UiRect)game.Spawn("Widgets/Screen").Transform;
        game.Host.Display.Size = new Vector2(width, height);
        game.RunFrames();

        // At 1920 by 1080 a unit is 1.5 pixels; at 640 by 640 it is half a pixel, so that 1280
        // units fit across.
        Assert.Equal(new Vector2(unitsAcross, unitsUp), canvas.Size);
        Assert.Equal(new Vector2(width, height), canvas.LocalToScreen(canvas.LocalRect.Max));
    }

    [Fact]
    public void An_element_keeps_its_size_on_its_way_through_a_pool_into_a_growing_popup()
    {
        using var game = new TestHost();
        Transform popup = UiRect.Create("Popup", game.Spawn("Widgets/Screen").Transform);
        Transform item = game.Spawn("Widgets/Button").Transform;
        // Had the button kept its world scale on joining at 0.3, it would be over three times too
        // large once the popup has grown.
        popup.LocalScale = new Vector3(0.3f);
        item.SetParent(popup);
        popup.LocalScale = Vector3.One;
        item.SetParent(new SceneObject("Pool").Transform);
        game.Host.Display.Size *= 2f;
        game.RunFrames();
        item.SetParent(popup);

        Assert.Equal(Vector3.One, item.WorldScale);
    }

    [Fact]
    public void Nested_layouts_follow_their_children_within_the_frame()
    {
        using var game = new TestHost(("List", """
            rect: {size: [230, 0]}
            components: {Column: {FitContent: true, Stretch: true, Spacing: 5, Padding: 10}}
            children:
              - rect: {}
                components: {Grid: {CellSize: [100, 40], Spacing: 10, FitContent: true}}
                children: [{repeat: 3, rect: {}}]
              - rect: {size: 20}
            """));
        var column = (UiRect)game.Spawn("List").Transform;
        Transform grid = column.Children[0];
        game.RunFrames();
        // Two cells fit across 210, so three take two rows, 90 high: 10 + 90 + 5 + 20 + 10 = 135.
        Assert.Equal(135f, column.Size.Y);
        Assert.Equal(new Vector3(-55f, -25f, 0f), grid.Children[2].LocalPosition);

        grid.Children[0].SceneObject.SetActive(false);
        grid.SetParent(null);
        // Rejoining puts the grid last. Its two active cells need one row: 10 + 20 + 5 + 40 + 10 =
        // 85.
        grid.SetParent(column);
        game.RunFrames();
        Assert.Equal(85f, column.Size.Y);
        Assert.Equal(new Vector3(55f, -12.5f, 0f), grid.Children[2].Position);
    }
}
