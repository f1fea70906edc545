using System.Runtime.InteropServices;

namespace Brellum.Engine;

/// <summary>A text broken into lines and placed letter by letter, in the typeface's units.</summary>
internal sealed class TextBlock
{
    private readonly List<Letter> letters = [];
    private readonly List<float> lineWidths = [];
    private Color? markedColor;
    private bool isBold;

    public ReadOnlySpan<Letter> Letters => CollectionsMarshal.AsSpan(letters);

    /// <summary>The widest line, and the height from the top of the first line's capitals to the last baseline.</summary>
    public Vector2 Size { get; private set; }

    public float WidthOf(int line) => lineWidths[line];

    public void Set(ReadOnlySpan<char> text, Typeface face, float wrapWidth = float.PositiveInfinity, bool isRich = false)
    {
        letters.Clear();
        lineWidths.Clear();
        (markedColor, isBold) = (null, false);
        Glyph? previous = null;
        float pen = 0f;
        (int Index, float Pen, float WidthBefore) word = default;
        for (int i = 0; i < text.Length; i++)
        {
            if (isRich && ReadTag(text[i..]) is > 0 and var tagLength)
            {
                i += tagLength - 1;
                continue;
            }

            Glyph? glyph = face.Find(text[i]);
            if (text[i] == '\n')
            {
                lineWidths.Add(pen);
                (pen, word) = (0f, default);
            }
            else if (glyph is null)
            {
                word = (letters.Count, pen + face.SpaceWidth, previous is null ? word.WidthBefore : pen);
                pen = word.Pen;
            }
            else
            {
                pen += previous?.KerningBefore(glyph) ?? 0f;
                letters.Add(new Letter(glyph, pen + glyph.Origin, lineWidths.Count, markedColor, isBold));
                pen += glyph.Advance;
                if (pen > wrapWidth && word.WidthBefore > 0f)
                {
                    lineWidths.Add(word.WidthBefore);
                    CarryOver(word.Index, word.Pen);
                    (pen, word) = (pen - word.Pen, default);
                }
            }

            previous = glyph;
        }

        lineWidths.Add(pen);
        foreach (float width in lineWidths)
        {
            pen = MathF.Max(pen, width);
        }

        Size = new Vector2(pen, face.CapHeight + face.Weight + ((lineWidths.Count - 1) * face.LineHeight));
    }

    /// <summary>Moves the word that has run over to the start of the next line.</summary>
    private void CarryOver(int firstLetter, float wordStart)
    {
        for (int i = firstLetter; i < letters.Count; i++)
        {
            letters[i] = letters[i] with { X = letters[i].X - wordStart, Line = lineWidths.Count };
        }
    }

    /// <summary>Obeys the tag that the text starts with and returns its length; 0 if there is none.</summary>
    private int ReadTag(ReadOnlySpan<char> text)
    {
        const string ColorTag = "<color=";
        ReadOnlySpan<char> tag = text[0] == '<' ? text[..(text.IndexOf('>') + 1)] : [];
        if (tag is "<b>" or "</b>")
        {
            isBold = tag is "<b>";
        }
        else if (tag is "</color>")
        {
            markedColor = null;
        }
        else if (tag.StartsWith(ColorTag) && Color.TryParse(tag[ColorTag.Length..^1], out Color color))
        {
            markedColor = color;
        }
        else
        {
            return 0;
        }

        return tag.Length;
    }

    /// <summary>A glyph in its place, with what the tags say of it.</summary>
    public readonly record struct Letter(Glyph Glyph, float X, int Line, Color? Color, bool IsBold);
}
