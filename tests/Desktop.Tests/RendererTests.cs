/*
 * Renders small scenes in a real window on a virtual screen and judges the renderer by the pixels
 * read back from there, in places also by draw calls and allocated bytes. InWindow opens window,
 * host and loop, spawns the stage with its camera and dark blue backdrop, then hands over to the
 * steps of a test. Those place solids with Block, Puff or Character, run frames with Show or
 * Settle, and only then read with ColorAt, since the screen holds what earlier frames drew.
 * Settle, unlike Show, also waits until the renderer is no longer busy. The test of plates opens
 * no window and asks only which mesh is chosen.
 */
using System.Runtime.InteropServices;

namespace Brellum.Desktop.Tests;

/// <summary>Draws in a window of this process. Glowing solids have exactly their own colour.</summary>
public sealed class RendererTests : IClassFixture<VirtualScreen>
{
    /// <summary>
    /// The view is 4 units high and 4 * 640 / 360, about 7.1, wide, so the 12 by 10 backdrop fills
    /// it. Its front face is at z = 2.5, behind solids placed at z = 0, and "000080" therefore
    /// means that nothing covers a place.
    /// </summary>
    private const string Stage = """
        children:
          - {position: [0, 0, -6], components: {Camera: {IsOrthographic: true, OrthographicSize: 2}}}
          - {position: [0, 0, 3], components: {Solid: {Size: [12, 10, 1], Color: "#000080", Glow: 1}}}
        """;

    private readonly VirtualScreen screen;

    /// <summary>
    /// GL answers with a single byte, whereas a bool result would by default be marshalled as four.
    /// </summary>
    private delegate byte IsEnabled(uint capability);

    public RendererTests(VirtualScreen screen)
    {
        this.screen = screen;
        // This has to precede InWindow, because GameWindow is not told which screen to open on.
        screen.MakeDefault();
    }

    [Fact]
    public void A_merged_solid_that_moves_changes_or_goes_leaves_nothing_behind() => InWindow((test, loop) =>
    {
        // All three share a colour and stand still until the renderer has settled, so that the
        // changes below meet solids it has already had time to merge.
        Solid[] row = [Block(-2f, Color.Red), Block(0f, Color.Red), Block(2f, Color.Red)];
        Settle(loop);
        Assert.Equal(("FF0000", "FF0000", "FF0000"), (ColorAt(-2f, 0f), ColorAt(0f, 0f), ColorAt(2f, 0f)));

        // One solid moves, one changes colour and one goes, each without touching the others. Only
        // Show follows, so the old picture must be gone within two frames.
        row[0].Transform.Position += Vector3.Up * 1.5f;
        row[1].Color = Color.Green;
        row[2].SceneObject.SetActive(false);
        Show(loop);
        // The first and last places must show the backdrop again; the second is where the moved
        // solid now stands.
        Assert.Equal(("000080", "FF0000", "00FF00", "000080"), (ColorAt(-2f, 0f), ColorAt(-2f, 1.5f), ColorAt(0f, 0f), ColorAt(2f, 0f)));
    });

    [Fact]
    public void The_world_is_skipped_behind_an_opaque_screen_and_shows_again_as_that_fades() => InWindow((test, loop) =>
    {
        Block(0f, Color.Red);
        // The image sits on a child of the spawned canvas, and its size of 5000 exceeds the 640 by
        // 360 screen, so no part of the world can be seen past it.
        Image curtain = test.Spawn("Curtain").GetComponentInChildren<Image>()!;
        Settle(loop);
        // The colour alone would not prove the skipping, as the curtain hides the block either
        // way. Zero calls in the world's stream do.
        Assert.Equal(("00FF00", 0), (ColorAt(0f, 0f), loop.Renderer.World.Stream.Count.Calls));

        curtain.Color = Color.Green with { A = 0.2f };
        Show(loop);
        // A fifth of green over red gives 0.8 * 255 = 204 = CC for red and 0.2 * 255 = 51 = 33 for
        // green.
        Assert.Equal("CC3300", ColorAt(0f, 0f));
    });

    [Fact]
    public void See_through_solids_are_drawn_from_far_to_near() => InWindow((test, loop) =>
    {
        // The camera looks along +z from z = -6, so the offset brings red nearer. It is also
        // created first, so drawing in order of creation would give the wrong result.
        Block(0f, Color.Red with { A = 0.8f }).Offset = Vector3.Back * 2f;
        Block(0f, Color.Green with { A = 0.8f });
        Show(loop);
        // Red drawn last contributes 0.8 * 255 = CC. Drawn first, it would be dimmed by the green
        // to 0.8 * 0.2 * 255, about 29 in hexadecimal.
        Assert.StartsWith("CC", ColorAt(0f, 0f));
    });

    [Fact]
    public void Many_still_solids_cost_few_draws_and_a_steady_frame_allocates_nothing() => InWindow((test, loop) =>
    {
        for (int i = 0; i < 600; i++)
        {
            // The blocks overlap in a row from x = 0 to just under 2, so all of them are in view
            // and none can be left out for lying outside it.
            Block(i / 300f, Color.Red);
        }

        Settle(loop);
        // The counter covers this thread alone, which is the one that runs the frames. Nothing but
        // Show may stand between the two readings, or the test's own allocations would count.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Show(loop);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.InRange(loop.Renderer.World.Stream.Count.Calls, 1, 12);
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Where_nothing_stands_below_the_horizon_the_fog_is_drawn_over_the_frame_before(bool isOrthographic) => InWindow((test, loop) =>
    {
        Solid block = Block(0f, Color.Red);
        // The red block has to reach the screen first, so that a leftover of it would be noticed
        // below.
        Show(loop);
        block.SceneObject.SetActive(false);
        Camera.Main!.IsOrthographic = isOrthographic;
        // A pitch of 90 degrees looks straight down, where the stage has nothing, so every pixel
        // depends on the fog being drawn.
        Camera.Main.Transform.Rotation = Quaternion.FromEuler(90f, 0f, 0f);
        Atmosphere.FogColor = new Color(0.2f, 0.4f, 0.6f);
        Show(loop);
        // The fog's 0.2, 0.4 and 0.6 times 255 are 51, 102 and 153, or 33, 66 and 99.
        Assert.Equal("336699", screen.ColorAt(0.5f, 0.5f));
    });

    /// <summary>
    /// A sea under all that looks down more than the sky reaches leaves the frame's colours uncleared. Nothing of the
    /// frame before may show, and where the eye is under the sea's top the window is cleared to the fog as ever.
    /// </summary>
    [Theory]
    [InlineData(6f)]
    [InlineData(-1f)]
    public void Over_a_sea_nothing_of_the_frame_before_shows_and_under_it_the_fog_is_drawn(float eyeOverSea) => InWindow((test, loop) =>
    {
        var sea = new SceneObject("Sea");
        var water = new Material { Shading = Shading.Water, Color = new Color(0f, 0.2f, 0.5f) };
        water.SetColor("_Shallow", new Color(0f, 0.3f, 0.6f));
        water.SetColor("_Foam", new Color(0.8f, 0.9f, 1f));
        // The sea is 0.1 thick about the origin, so its top lies at y = 0.05. The eye's height
        // below adds the same 0.05, which makes eyeOverSea the exact distance from that top.
        sea.AddComponent<Solid>(solid => (solid.Size, solid.Material) = (new Vector3(4000f, 0.1f, 4000f), water));
        // The wall stands 6 in front of the eye and is 40 wide and high, so it fills the first
        // frames with a red that neither sea nor fog has.
        Solid wall = Block(0f, Color.Red);
        (wall.Size, wall.Transform.Position) = (new Vector3(40f, 40f, 1f), new Vector3(0f, eyeOverSea, 26f));
        Camera.Main!.IsOrthographic = false;
        (Camera.Main.Transform.Position, Camera.Main.Transform.Rotation) = (new Vector3(0f, 0.05f + eyeOverSea, 20f), Quaternion.FromEuler(8f, 0f, 0f));
        Show(loop);
        string[] before = Column();
        // Makes sure that the wall really was at the bottom of the view; otherwise its absence
        // later would prove nothing.
        Assert.StartsWith("F", before[0]);

        wall.SceneObject.SetActive(false);
        Atmosphere.FogColor = new Color(0.2f, 0.4f, 0.6f);
        Show(loop);
        string[] column = Column();
        Assert.DoesNotContain(before[0], column);
        // From under the sea a downward look meets no solid, so the lowest sample must be exactly
        // the fog. From above it meets water, whose shade is not pinned down here.
        if (eyeOverSea < 0f)
        {
            Assert.Equal("336699", column[0]);
        }

        // Looking for the sea takes no memory.
        Settle(loop);
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        Show(loop);
        Assert.Equal(allocated, GC.GetAllocatedBytesForCurrentThread());

        // Samples run up the middle of the screen, so index 0 is the lowest.
        string[] Column() => Array.ConvertAll([0.02f, 0.3f, 0.5f, 0.7f, 0.98f], up => screen.ColorAt(0.5f, up));
    });

    /// <summary>Seen from straight above, with the sun as the world has it by default.</summary>
    [Fact]
    public void What_stands_in_the_sun_shades_the_ground_under_it() => InWindow((test, loop) =>
    {
        Camera.Main!.Transform.Position = new Vector3(0f, 10f, 0f);
        Camera.Main.Transform.Rotation = Quaternion.FromEuler(90f, 0f, 0f);
        // Without glow the ground takes light and shade; its top face lies at y = 0, where the
        // places below are sampled.
        Solid ground = Block(0f, Color.White);
        (ground.Glow, ground.Size, ground.Transform.Position) = (0f, new Vector3(30f, 1f, 30f), Vector3.Down * 0.5f);
        Solid roof = Block(0f, Color.Red);
        (roof.Size, roof.Transform.Position) = (new Vector3(2f, 0.2f, 2f), new Vector3(-1.5f, 2f, 0f));
        Settle(loop);
        // The roof covers x from -2.5 to -0.5, so the camera sees bare ground at all three sampled
        // places. The slanting sun throws the shadow beyond the roof's edge, over (0, 0, 0.75) but
        // not over these two.
        Assert.Equal(("FFFFFF", "FFFFFF"), (ColorAt(new Vector3(1.5f, 0f, 0.75f)), ColorAt(new Vector3(0f, 0f, -1f))));

        // In the shade only the sky lights it.
        Assert.InRange(Convert.ToInt32(ColorAt(new Vector3(0f, 0f, 0.75f))[..2], 16), 0x60, 0xC0);
    });

    [Fact]
    public void A_model_sprite_shows_its_template_upright_on_a_clear_background() => InWindow((test, loop) =>
    {
        test.Spawn("Card");
        Show(loop);
        Settle(loop);
        // Red above green shows that the picture is upright. The pillar is a quarter as wide as it
        // is high, so 0.6 to the right is beside it, where the backdrop must show through the
        // picture.
        Assert.Equal(("FF0000", "00FF00", "000080"), (ColorAt(0f, 0.3f), ColorAt(0f, -0.3f), ColorAt(0.6f, 0f)));
    });

    /// <summary>The screens are drawn without the window's samples, which all that comes after them needs.</summary>
    [Fact]
    public void Drawing_the_screens_leaves_the_window_multisampling() => InWindow((test, loop) =>
    {
        test.Spawn("Card");
        Show(loop);
        // The driver itself is asked, so the answer is the state that the frames left in the
        // context. The window's context must still be open on this thread.
        var isEnabled = Marshal.GetDelegateForFunctionPointer<IsEnabled>(DriverCalls.Find("glIsEnabled"));
        Assert.Equal(1, isEnabled(0x809D));
    });

    [Fact]
    public void What_hides_the_watched_character_fades_and_one_at_the_eye_goes_without_allocating() => InWindow((test, loop) =>
    {
        Camera.Main!.IsOrthographic = false;
        Solid player = Character(new Vector3(0f, -1f, 1.5f), Color.Red, isWatched: true);
        Solid rival = Character(new Vector3(0.6f, -1f, -4.6f), Color.Blue, isWatched: false);
        // The block stands on the line from the eye at z = -6 to the player's middle at z = 1.5.
        Block(0f, Color.Green).Transform.Position = new Vector3(0f, 0f, -1.5f);
        // The ground's top is at y = -1, level with the player's feet.
        Solid ground = Block(0f, Color.Magenta);
        (ground.Transform.Position, ground.Size) = (new Vector3(0f, -1.5f, 0f), new Vector3(8f, 1f, 8f));
        Settle(loop);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Show(loop);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        int seen = 0;
        for (int i = 0; i < 16; i++)
        {
            // A grid of four by four, from -0.15 to 0.15 across and -0.3 to 0.3 up, stays well
            // within the body's 0.8 by 2.
            Vector3 offCentre = new((i % 4 * 0.1f) - 0.15f, (i / 4 * 0.2f) - 0.3f, 0f);
            seen += ColorAt(player.Transform.Position + offCentre) == "FF0000" ? 1 : 0;
        }

        // More than half of the samples must be pure red, so the block may still leave some trace
        // in front of the player.
        Assert.InRange(seen, 9, 16);
        // Only what is in the way may fade. The first place lies 0.4 / 4.5 = 0.089 off the line of
        // sight, outside the player's 0.4 / 7.1 = 0.056, so the block stays whole there. The
        // second is seen beneath the block.
        Assert.Equal(("00FF00", "FF00FF"), (ColorAt(new Vector3(0.4f, 0.4f, -1.5f)), ColorAt(new Vector3(0f, -1f, 0f))));
        Assert.NotEqual("0000FF", ColorAt(rival.Transform.Position));
    });

    /// <summary>From inside one puff of a canopy, or just over it, a puff fills the view unless it fades.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void What_stands_round_an_eye_in_or_at_a_canopy_fades(bool isInside) => InWindow((test, loop) =>
    {
        Camera.Main!.IsOrthographic = false;
        Character(new Vector3(0f, -1f, 1.5f), Color.Red, isWatched: true);
        // The eye is 1.5 from this centre and the radius is 1, so it stands 0.5 outside the puff.
        Puff(new Vector3(0f, 0f, -4.5f), 2f);
        if (isInside)
        {
            // With a radius of 1.5 and its centre only 0.5 from the eye, this one encloses the
            // eye.
            Puff(new Vector3(0f, 0f, -5.5f), 3f);
        }

        Settle(loop);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Show(loop);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        int canopy = 0;
        for (int i = 0; i < 16; i++)
        {
            canopy += screen.ColorAt(0.3f + (i % 4 * 0.13f), 0.2f + (i / 4 * 0.05f)) == "FFFF00" ? 1 : 0;
        }

        // At most a quarter of the samples may still be the pure yellow of a puff.
        Assert.InRange(canopy, 0, 4);
    });

    /// <summary>A graphics context belongs to one thread, so each test opens and closes its own.</summary>
    [Theory]
    [InlineData(0.06f, 0.01f, "faces")]
    [InlineData(0.12f, 0.01f, "faces")]
    [InlineData(0.06f, 0.05f, "finer")]
    [InlineData(0.3f, 0.01f, "coarsest")]
    public void Far_off_a_plate_whose_edges_are_narrower_than_a_pixel_is_drawn_without_them(float thickness, float scale, string expected)
    {
        using var test = new TestHost(("Frond", $"components: {{Solid: {{Shape: Prism, Points: [[-1, 0], [1, 0], [6, 9], [-6, 9]], Size: [1.2, 1.6, {thickness}]}}}}"));
        Solid solid = test.Spawn("Frond").RequireComponent<Solid>();
        // The mesh is chosen without drawing, so neither window nor loop is needed.
        TriangleMesh? mesh = new PlacedSolid(solid, Matrix4x4.Identity).MeshAt(scale);
        SolidMeshes meshes = solid.Meshes;
        // Meshes are told apart by reference. Null comes first, so that a missing mesh cannot
        // equal missing plate faces, and "finer" stands for whatever is neither the plate's faces
        // nor the last level.
        Assert.Equal(expected, mesh is null ? "none" : mesh == meshes.PlateFaces ? "faces" : mesh == meshes[SolidMeshes.Levels - 1] ? "coarsest" : "finer");
    }

    private static void InWindow(Action<TestHost, GameLoop> steps)
    {
        const string Pillar = """
            components:
              - Solid: {Offset: [0, 1, 0], Size: [1, 2, 1], Color: "#ff0000", Glow: 1}
              - Solid: {Offset: [0, -1, 0], Size: [1, 2, 1], Color: "#00ff00", Glow: 1}
            """;
        const string Card = """
            rect: {}
            components: {Canvas: {}}
            children:
              - {rect: {size: [300, 300]}, components: {Image: {Sprite: {asset: ModelSprite, Model: Pillar, Pitch: 0}}}}
            """;
        const string Curtain = """
            rect: {}
            components: {Canvas: {}}
            children:
              - {rect: {size: 5000}, components: {Image: {Color: "#00ff00", IsOpaque: true}}}
            """;
        // Disposal runs backwards: the loop goes before the host and the window that it uses.
        using var window = new GameWindow("Test", VirtualScreen.Width, VirtualScreen.Height, antiAliasing: false, Environment.FailFast);
        using var test = new TestHost(("Stage", Stage), ("Pillar", Pillar), ("Card", Card), ("Curtain", Curtain));
        using var loop = new GameLoop(window, test.Host);
        // The stage comes before the steps, which rely on Camera.Main.
        test.Spawn("Stage");
        steps(test, loop);
    }

    /// <summary>
    /// Full glow keeps light and shade out of the colour, which lets tests compare exact values.
    /// </summary>
    private static Solid Block(float x, Color color)
    {
        var block = new SceneObject("Block");
        block.Transform.Position = Vector3.Right * x;
        return block.AddComponent<Solid>(solid => (solid.Color, solid.Glow) = (color, 1f));
    }

    private static void Puff(Vector3 centre, float size)
    {
        Solid puff = Block(0f, new Color(1f, 1f, 0f));
        (puff.Shape, puff.Size, puff.Transform.Position) = (SolidShape.Sphere, new Vector3(size), centre);
    }

    /// <summary>A block of a body, with the character's origin at its feet.</summary>
    private static Solid Character(Vector3 feet, Color color, bool isWatched)
    {
        var character = new SceneObject("Character");
        character.Transform.Position = feet;
        character.AddComponent<CameraFade>(fade => (fade.IsWatched, fade.Gone, fade.Whole) = (isWatched, 1.5f, 2f));
        var body = new SceneObject("Body");
        body.Transform.SetParent(character.Transform);
        // The body is 2 high and its centre is 1 above the feet, so it stands on them. Callers get
        // the body's solid, whose position is therefore the middle of the figure.
        body.Transform.LocalPosition = Vector3.Up;
        body.AddComponent<Solid>(solid => (solid.Color, solid.Glow, solid.Size) = (color, 1f, new Vector3(0.8f, 2f, 0.8f)));
        return body.GetComponent<Solid>()!;
    }

    /// <summary>The screen has a frame for certain once the next has been handed over.</summary>
    private static void Show(GameLoop loop)
    {
        loop.RunFrame(0.01);
        loop.RunFrame(0.01);
    }

    private static void Settle(GameLoop loop)
    {
        int frames = 0;
        VirtualScreen.WaitUntil(() =>
        {
            loop.RunFrame(0.01);
            // IsBusy counts only from the eleventh frame on, so work that begins a few frames late
            // is not missed. WaitUntil fails the test if the renderer stays busy for two minutes.
            return ++frames > 10 && !loop.Renderer.IsBusy;
        });
        Show(loop);
    }

    private string ColorAt(float x, float y) => ColorAt(new Vector3(x, y, 0f));

    /// <summary>
    /// The place goes through the camera as it is now, so the camera must not have moved since the
    /// last frame. It must also lie in view, because the screen reads its pixel without a range
    /// check.
    /// </summary>
    private string ColorAt(Vector3 place)
    {
        Vector3 point = Camera.Main!.ToViewportPoint(place);
        return screen.ColorAt(point.X, point.Y);
    }
}
