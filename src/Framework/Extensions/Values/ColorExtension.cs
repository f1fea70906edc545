/// <summary>Colours to and from hexadecimal text.</summary>
public static class ColorExtension
{
    /// <summary>The colour as #RRGGBBAA.</summary>
    public static string ToHexaCode(this Color color) => "#" + color.ToRgbaHex();

    public static bool SameHexaCode(this Color color1, Color color2) => color1.ToHexaCode() == color2.ToHexaCode();

    public static Color ToColor(this string text, Color defaultColor) => Color.TryParse(text, out Color color) ? color : defaultColor;
}
