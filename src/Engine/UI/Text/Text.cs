using System.Globalization;

namespace Brellum.Engine;

/// <summary>Writing on a screen.</summary>
public sealed class Text : UiGraphic
{
    private const int LongestNumber = 11;
    private const float ShrinkStep = 0.95f;
    private const float SmallestWrappedShare = 0.4f;

    private readonly TextBlock block = new();
    private (int Version, Vector2 Room, float Size, bool Wrap, bool Shrink, bool Rich)? composedFor;
    private float scale;
    private int version;
    private char[] letters = [];
    private int length;
    private string? content = "";

    public Text() => CatchesPointer = false;

    [Authored]
    public string Content
    {
        get => content ??= new string(Letters);
        set
        {
            Write(value);
            content = value;
        }
    }

    /// <summary>The font size, in design units.</summary>
    [Authored] public float Size { get; set; } = 28f;

    [Authored] public TextAlign Align { get; set; } = TextAlign.Center;

    [Authored] public TextAlignY AlignY { get; set; } = TextAlignY.Middle;

    /// <summary>Breaks lines between words at the rectangle's width.</summary>
    [Authored] public bool Wrap { get; set; }

    /// <summary>Makes the letters smaller where the text would not fit its rectangle.</summary>
    [Authored] public bool ShrinkToFit { get; set; } = true;

    /// <summary>Obeys the tags <c>&lt;color=#rrggbb&gt;</c> and <c>&lt;b&gt;</c> instead of showing them.</summary>
    [Authored] public bool Rich { get; set; }

    /// <summary>The outline's width as a share of the font size, up to 0.16.</summary>
    [Authored] public float Outline { get; set; }

    [Authored] public Color OutlineColor { get; set; } = Color.Ink;

    /// <summary>How far a shadow in the outline's colour drops, as a share of the font size.</summary>
    [Authored] public float Shadow { get; set; }

    internal override float Overhang => Size;

    private ReadOnlySpan<char> Letters => letters.AsSpan(0, length);

    /// <summary>Sets the content without making a string.</summary>
    public void Write(ReadOnlySpan<char> text)
    {
        if (text.SequenceEqual(Letters))
        {
            return;
        }

        if (letters.Length < text.Length)
        {
            letters = new char[Math.Max(text.Length, letters.Length * 2)];
        }

        text.CopyTo(letters);
        length = text.Length;
        content = null;
        version++;
    }

    /// <summary>Shows a number between two short texts without making a string.</summary>
    public void WriteNumber(int number, string prefix = "", string suffix = "")
    {
        Span<char> text = stackalloc char[prefix.Length + LongestNumber + suffix.Length];
        prefix.CopyTo(text);
        number.TryFormat(text[prefix.Length..], out int digits, default, CultureInfo.InvariantCulture);
        suffix.CopyTo(text[(prefix.Length + digits)..]);
        Write(text[..(prefix.Length + digits + suffix.Length)]);
    }

    /// <summary>The placed letters, and the design units to one of theirs. Worked out again only after a change.</summary>
    internal (TextBlock Block, float Scale) Compose(Typeface face)
    {
        (int, Vector2 Room, float, bool, bool, bool) settings = (version, Rect.Size, Size, Wrap, ShrinkToFit, Rich);
        if (composedFor != settings)
        {
            composedFor = settings;
            Fit(face, settings.Room);
        }

        return (block, scale);
    }

    private void Fit(Typeface face, Vector2 room)
    {
        float fullScale = Size / Typeface.UnitsPerEm;
        scale = fullScale;
        block.Set(Letters, face, Wrap ? room.X / scale : float.PositiveInfinity, Rich);
        while (Wrap && ShrinkToFit && block.Size.Y * scale > room.Y && scale > fullScale * SmallestWrappedShare)
        {
            scale *= ShrinkStep;
            block.Set(Letters, face, room.X / scale, Rich);
        }

        if (ShrinkToFit && room.X > 0f)
        {
            scale = MathF.Min(scale, room.X / block.Size.X);
        }
    }
}
