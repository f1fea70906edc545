/*
 * Holds a colour as four floats and converts it to and from hexadecimal text. TryParse first swaps
 * a known name for its hex string, then hands that or the untouched text to TryParseHex, so both
 * routes share one parser. Arithmetic leaves channels unclamped; the range is enforced only when
 * bytes or premultiplied values are made.
 */
using System.Globalization;

namespace Brellum.Engine;

/// <summary>A display colour with straight alpha; channels run from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    /// <summary>
    /// Values must stay in a form that TryParseHex accepts, since they are parsed on each lookup.
    /// </summary>
    private static readonly Dictionary<string, string> HexByName = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = "#000000",
        ["silver"] = "#C0C0C0",
        ["gray"] = "#808080",
        ["grey"] = "#808080",
        ["white"] = "#FFFFFF",
        ["maroon"] = "#800000",
        ["red"] = "#FF0000",
        ["orange"] = "#FFA500",
        ["yellow"] = "#FFFF00",
        ["olive"] = "#808000",
        ["lime"] = "#00FF00",
        ["green"] = "#008000",
        ["aqua"] = "#00FFFF",
        ["cyan"] = "#00FFFF",
        ["teal"] = "#008080",
        ["blue"] = "#0000FF",
        ["navy"] = "#000080",
        ["fuchsia"] = "#FF00FF",
        ["magenta"] = "#FF00FF",
        ["purple"] = "#800080",
    };

    public static Color White => new(1f, 1f, 1f);
    public static Color Black => new(0f, 0f, 0f);
    public static Color Clear => new(0f, 0f, 0f, 0f);
    public static Color Red => new(1f, 0f, 0f);
    /// <summary>
    /// Not what the name "green" parses to: that is #008000, while this colour is "lime".
    /// </summary>
    public static Color Green => new(0f, 1f, 0f);
    public static Color Blue => new(0f, 0f, 1f);
    public static Color Magenta => new(1f, 0f, 1f);
    /// <summary>
    /// Differs from the parsed name "yellow", which is #FFFF00; green here is 235/255 and blue
    /// 4/255.
    /// </summary>
    public static Color Yellow => new(1f, 0.92156863f, 0.015686275f);

    /// <summary>The deep blue of outlines, unless content names another.</summary>
    public static Color Ink => new(0.137f, 0.165f, 0.349f);

    /// <summary>The channels with the alpha, kept within 0 and 1, multiplied in.</summary>
    public Vector4 Premultiplied => new Vector4(R, G, B, 1f) * Maths.Clamp01(A);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// The amount is not clamped, so values outside 0 to 1 extrapolate.
    /// </summary>
    public static Color Lerp(Color from, Color to, float amount) => new(
        float.Lerp(from.R, to.R, amount),
        float.Lerp(from.G, to.G, amount),
        float.Lerp(from.B, to.B, amount),
        float.Lerp(from.A, to.A, amount));

    /// <summary>
    /// Clamping comes first so that the cast cannot overflow a byte; 1.2 gives 255.
    /// </summary>
    public static byte ToByte(float channel) => (byte)MathF.Round(Maths.Clamp01(channel) * 255f);

    /// <summary>Reads HTML's notation: hexadecimal digits, or the name of a basic colour in either case.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color) =>
        TryParseHex(HexByName.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(text, out string? hex) ? hex : text, out color);

    /// <summary>Reads #RGB, #RGBA, #RRGGBB or #RRGGBBAA.</summary>
    public static bool TryParseHex(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (text is not ['#', .. { Length: 3 or 4 or 6 or 8 } digits])
        {
            return false;
        }

        // Three or four digits mean one per channel, six or eight mean two.
        int width = digits.Length > 4 ? 2 : 1;
        // Alpha keeps its 1 when the text has only three channels.
        Span<float> channels = [1f, 1f, 1f, 1f];
        for (int i = 0; i < digits.Length / width; i++)
        {
            if (!byte.TryParse(digits.Slice(i * width, width), NumberStyles.AllowHexSpecifier, null, out byte value))
            {
                return false;
            }

            // Dividing by the largest value of the width makes short and long forms agree: "8" is
            // 8/15 and "88" is 136/255, both about 0.533.
            channels[i] = value / (width == 2 ? 255f : 15f);
        }

        color = new Color(channels[0], channels[1], channels[2], channels[3]);
        return true;
    }

    public string ToRgbHex() => $"{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}";

    public string ToRgbaHex() => $"{ToRgbHex()}{ToByte(A):X2}";
}
