using System.Text.RegularExpressions;

/// <summary>Brings event names into the form that analytics takes.</summary>
public static partial class FirebaseAnaliticsExtension
{
    public static string ToFireBaseEvent(this string eventName) => Separators().Replace(eventName, "_").ToLowerInvariant();

    [GeneratedRegex("[^0-9a-zA-Z]+")]
    private static partial Regex Separators();
}
