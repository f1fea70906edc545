using System.Text.RegularExpressions;

namespace Brellum.Engine;

/// <summary>The colour tags that console lines may carry.</summary>
public static partial class LogMarkup
{
    public static string Strip(string line) => ColorTag().Replace(line, "");

    [GeneratedRegex("<color=#[0-9A-Fa-f]+>|</color>")]
    private static partial Regex ColorTag();
}
