using System.Diagnostics;

namespace Brellum.Engine;

/// <summary>
/// The one texture of all letters and sprites. Each is painted when it is first shown, a sprite at about the size at
/// which it is shown. A full atlas starts afresh.
/// </summary>
public sealed class UiAtlas
{
    public const int Side = 2048;

    private const float LongestSpriteSide = 512f;
    private const int ShelfStep = 16;

    /// <summary>Sprites beyond this much painting wait for the next frame.</summary>
    private static readonly TimeSpan FrameBudget = TimeSpan.FromMilliseconds(8);

    private readonly Dictionary<(Sprite Sprite, Vector2 Size), Rect> sprites = [];
    private readonly Dictionary<Sprite, Rect> latestOfSprite = [];
    private readonly Dictionary<Glyph, Rect> glyphs = [];
    private readonly List<(int Y, int Height, int Used)> shelves = [];
    private readonly Stopwatch painting = new();
    private bool needsReset = true;

    internal UiAtlas()
    {
    }

    /// <summary>What the renderer has yet to copy into its texture.</summary>
    public Queue<AtlasPatch> Pending { get; } = [];

    /// <summary>A spot of opaque white.</summary>
    internal Rect White { get; private set; }

    internal void BeginFrame()
    {
        painting.Reset();
        if (!needsReset)
        {
            return;
        }

        needsReset = false;
        sprites.Clear();
        latestOfSprite.Clear();
        glyphs.Clear();
        shelves.Clear();
        const int SpotSide = 3;
        AtlasPatch spot = Reserve(new Vector2(SpotSide))!;
        spot.Pixels.AsSpan().Fill(byte.MaxValue);
        White = Rect.Around(PlaceOf(spot).Center, Vector2.Zero);
    }

    /// <summary>Where the sprite is, as good as it can be had in this frame for so many pixels to one of its units.</summary>
    internal Rect? Find(Sprite sprite, float density)
    {
        Vector2 size = SpriteResolution.For(sprite, density, LongestSpriteSide);
        if (sprites.TryGetValue((sprite, size), out Rect place))
        {
            return place;
        }

        if (painting.Elapsed > FrameBudget || Reserve(size) is not { } patch)
        {
            return latestOfSprite.TryGetValue(sprite, out place) ? place : null;
        }

        painting.Start();
        SpriteRaster.Paint(sprite, patch);
        painting.Stop();
        return sprites[(sprite, size)] = latestOfSprite[sprite] = PlaceOf(patch);
    }

    internal Rect? Find(Glyph glyph)
    {
        if (glyphs.TryGetValue(glyph, out Rect place))
        {
            return place;
        }

        if (Reserve(glyph.Field.Size * Glyph.FieldPixelsPerUnit) is not { } patch)
        {
            return null;
        }

        painting.Start();
        glyph.Paint(patch);
        painting.Stop();
        return glyphs[glyph] = PlaceOf(patch);
    }

    private static Rect PlaceOf(AtlasPatch patch) => new(patch.Area.Min / Side, patch.Area.Max / Side);

    private AtlasPatch? Reserve(Vector2 size)
    {
        var patch = new AtlasPatch((int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.Y));
        int height = (patch.OuterHeight + ShelfStep - 1) / ShelfStep * ShelfStep;
        int index = shelves.FindIndex(shelf => shelf.Height >= height && shelf.Height < 2 * height && shelf.Used + patch.OuterWidth <= Side);
        if (index < 0)
        {
            int top = shelves is [.., var last] ? last.Y + last.Height : 0;
            if (top + height > Side)
            {
                needsReset = true;
                return null;
            }

            index = shelves.Count;
            shelves.Add((top, height, 0));
        }

        (patch.X, patch.Y) = (shelves[index].Used, shelves[index].Y);
        shelves[index] = shelves[index] with { Used = patch.X + patch.OuterWidth };
        Pending.Enqueue(patch);
        return patch;
    }
}
