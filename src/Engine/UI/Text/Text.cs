using System.Globalization;

namespace Brellum.Engine;

/// <summary>Writing on a screen.</summary>
public sealed class Text : UiGraphic
{
    private const int LongestNumber = 11;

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

    [Authored] public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>How far a shadow in the outline's colour drops, as a share of the font size.</summary>
    [Authored] public float Shadow { get; set; }

    internal ReadOnlySpan<char> Letters => letters.AsSpan(0, length);

    /// <summary>Counts changes of the content.</summary>
    internal int Version { get; private set; }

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
        Version++;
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
}
