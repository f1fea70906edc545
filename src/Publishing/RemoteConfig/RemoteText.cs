using System.Globalization;

namespace API.RemoteConfig;

/// <summary>A remote value: a text that may also read as a flag or a number.</summary>
public readonly record struct RemoteText(string Text)
{
    public bool? AsBool => Text.Trim().ToLowerInvariant() switch
    {
        "true" or "1" => true,
        "false" or "0" => false,
        _ => null,
    };

    /// <summary>The low 32 bits of a 64-bit integer.</summary>
    public int? AsInt =>
        long.TryParse(Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long number) ? unchecked((int)number) : null;

    public float? AsFloat =>
        double.TryParse(Text, NumberStyles.Float, CultureInfo.InvariantCulture, out double number) && float.IsFinite((float)number)
            ? (float)number
            : null;

    public static RemoteText Of(object value) =>
        new(value is bool flag ? (flag ? "true" : "false") : Convert.ToString(value, CultureInfo.InvariantCulture) ?? "");
}
