using System.Text;

namespace DARovozirev;

/// <summary>Repeats and pads texts. The fill comes once for each missing character, so a longer one overshoots.</summary>
public static class StringExtension
{
    public static string Loop(this string text, int count) => count <= 0 ? "" : new StringBuilder().Insert(0, text, count).ToString();

    public static string FillBefore(this string text, string fill, int length) => fill.Loop(length - text.Length) + text;

    public static string FillAfter(this string text, string fill, int length) => text + fill.Loop(length - text.Length);
}
