using System.Text;

namespace Brellum.Engine;

/// <summary>
/// Text as a console line may show it. Much of what is logged comes from files, so control characters are escaped, lest
/// they forge lines or steer a terminal, and a line ends where no reader would look any further.
/// </summary>
internal static class LogLine
{
    public const int MostLetters = 2000;

    public static string Of(string text)
    {
        int kept = Math.Min(text.Length, MostLetters);
        if (kept < text.Length && char.IsHighSurrogate(text[kept - 1]))
        {
            kept--;
        }

        StringBuilder? line = null;
        for (int i = 0; i < kept; i++)
        {
            char letter = text[i];
            if (char.IsControl(letter))
            {
                line ??= new StringBuilder(text, 0, i, kept + 16);
                line.Append($"\\u{(int)letter:x4}");
            }
            else
            {
                line?.Append(letter);
            }
        }

        string shown = line?.ToString() ?? (kept == text.Length ? text : text[..kept]);
        return kept == text.Length ? shown : $"{shown}… and {text.Length - kept} more letters";
    }
}
