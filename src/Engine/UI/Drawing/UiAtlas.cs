using System.Diagnostics;

namespace Brellum.Engine;

/// <summary>
/// The one texture of all letters and sprites. Each is painted when it is first shown, a sprite at about the size at
/// which it is shown. When room runs out, the sprites that have been out of sight for longest give theirs up.
/// </summary>
public sealed class UiAtlas
{
    private const int SmallSide = 1536;
    private const int LargeSide = 2048;
    private const float MostPixelsOfSmallWindow = 1366f * 768f;
    private const float LongestSpriteSide = 512f;

    /// <summary>A sprite that there is no time or no room for is drawn from a draft this small, so that it is never missing.</summary>
    private const float LongestDraftSide = 64f;
    private const int WhiteSpotSide = 3;

    private static readonly TimeSpan FrameBudget = TimeSpan.FromMilliseconds(4);

    private readonly AtlasGrid grid;
    private readonly Dictionary<(Sprite Sprite, Vector2 Size), Painting> paintings = [];
    private readonly Dictionary<Sprite, Painting> latestOfSprite = [];
    private readonly Dictionary<Glyph, Rect> glyphs = [];
    private readonly Stopwatch timeSpent = new();
    private long frame;

    internal UiAtlas(Vector2 windowSize)
    {
        Side = SideFor(windowSize);
        grid = new AtlasGrid(Side);
        AtlasPatch spot = Reserve(new Vector2(WhiteSpotSide), out _)!;
        spot.Pixels.AsSpan().Fill(byte.MaxValue);
        White = Rect.Around(PlaceOf(spot).Center, Vector2.Zero);
    }

    public int Side { get; }

    /// <summary>What the renderer has yet to copy into its texture.</summary>
    public Queue<AtlasPatch> Pending { get; } = [];

    /// <summary>A spot of opaque white.</summary>
    internal Rect White { get; }

    /// <summary>A small window shows small sprites, and is spared the memory for large ones.</summary>
    public static int SideFor(Vector2 windowSize) => windowSize.X * windowSize.Y > MostPixelsOfSmallWindow ? LargeSide : SmallSide;

    internal void BeginFrame()
    {
        frame++;
        timeSpent.Reset();
    }

    /// <summary>Where the sprite is, as good as it can be had in this frame for so many pixels to one of its units.</summary>
    internal Rect? Find(Sprite sprite, float density)
    {
        Vector2 size = SpriteResolution.For(sprite, density, LongestSpriteSide);
        Painting? painting = paintings.GetValueOrDefault((sprite, size))
            ?? (timeSpent.Elapsed < FrameBudget ? Paint(sprite, size) : null)
            ?? latestOfSprite.GetValueOrDefault(sprite)
            ?? Draft(sprite, density);
        painting?.LastShownInFrame = frame;
        return painting?.Place;
    }

    internal Rect? Find(Glyph glyph)
    {
        if (glyphs.TryGetValue(glyph, out Rect place))
        {
            return place;
        }

        if (Reserve(glyph.Field.Size * Glyph.FieldPixelsPerUnit, out _) is not { } patch)
        {
            return null;
        }

        timeSpent.Start();
        glyph.Paint(patch);
        timeSpent.Stop();
        return glyphs[glyph] = PlaceOf(patch);
    }

    private Rect PlaceOf(AtlasPatch patch) => new(patch.Area.Min / Side, patch.Area.Max / Side);

    private Painting? Draft(Sprite sprite, float density)
    {
        Vector2 size = SpriteResolution.For(sprite, density, LongestDraftSide);
        return paintings.GetValueOrDefault((sprite, size)) ?? Paint(sprite, size);
    }

    private Painting? Paint(Sprite sprite, Vector2 size)
    {
        if (Reserve(size, out AtlasGrid.Plot plot) is not { } patch)
        {
            return null;
        }

        timeSpent.Start();
        SpriteRaster.Paint(sprite, patch);
        timeSpent.Stop();
        return paintings[(sprite, size)] = latestOfSprite[sprite] = new Painting(sprite, size, plot, PlaceOf(patch));
    }

    private AtlasPatch? Reserve(Vector2 size, out AtlasGrid.Plot plot)
    {
        (int width, int height) = ((int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.Y));
        AtlasGrid.Plot? taken;
        do
        {
            taken = grid.Take(width + (2 * AtlasPatch.Frame), height + (2 * AtlasPatch.Frame));
        }
        while (taken is null && TryForgetStalest());

        plot = taken ?? default;
        if (taken is null)
        {
            return null;
        }

        var patch = new AtlasPatch(width, height);
        (patch.X, patch.Y) = grid.FirstPixelOf(plot);
        Pending.Enqueue(patch);
        return patch;
    }

    /// <summary>Spares what the last frame showed, which this one may yet come to.</summary>
    private bool TryForgetStalest()
    {
        Painting? stalest = null;
        foreach (Painting painting in paintings.Values)
        {
            stalest = painting.LastShownInFrame < (stalest?.LastShownInFrame ?? frame - 1) ? painting : stalest;
        }

        if (stalest is null)
        {
            return false;
        }

        grid.Release(stalest.Plot);
        paintings.Remove((stalest.Sprite, stalest.Size));
        if (ReferenceEquals(latestOfSprite.GetValueOrDefault(stalest.Sprite), stalest))
        {
            latestOfSprite.Remove(stalest.Sprite);
        }

        return true;
    }

    /// <summary>A sprite at one size.</summary>
    private sealed record Painting(Sprite Sprite, Vector2 Size, AtlasGrid.Plot Plot, Rect Place)
    {
        public long LastShownInFrame { get; set; }
    }
}
