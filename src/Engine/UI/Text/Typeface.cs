namespace Brellum.Engine;

/// <summary>A face whose letters are the paths of one round pen. Lengths are hundredths of the font size.</summary>
public sealed class Typeface : DataAsset
{
    public const float UnitsPerEm = 100f;

    private const char StandIn = '?';

    private readonly Dictionary<char, Glyph> glyphs = [];

    [Authored] private Dictionary<string, Contour> Letters { get; set; } = [];

    /// <summary>The pen's width.</summary>
    [Authored] public float Weight { get; set; }

    /// <summary>How high the pen's middle goes in a capital, from where it runs along the baseline.</summary>
    [Authored] public float CapHeight { get; set; }

    /// <summary>The same for a small letter.</summary>
    [Authored] public float SmallHeight { get; set; }

    /// <summary>The room between two upright strokes; other shapes are spaced to look the same.</summary>
    [Authored] public float Gap { get; set; }

    [Authored] public float SpaceWidth { get; set; }

    [Authored] public float LineHeight { get; set; }

    public bool Has(char letter) => letter == ' ' || glyphs.ContainsKey(letter);

    /// <summary>None for white space, and a question mark for what the face lacks.</summary>
    internal Glyph? Find(char letter) => char.IsWhiteSpace(letter) ? null : glyphs.GetValueOrDefault(letter) ?? glyphs[StandIn];

    protected internal override void OnLoaded()
    {
        foreach ((string name, Contour strokes) in Letters)
        {
            char letter = name is [var only] ? only : throw new InvalidDataException($"'{name}' is not one letter.");
            glyphs[letter] = new Glyph(letter, strokes, this);
        }

        if (!glyphs.ContainsKey(StandIn))
        {
            throw new InvalidDataException($"A typeface needs '{StandIn}'.");
        }
    }
}
