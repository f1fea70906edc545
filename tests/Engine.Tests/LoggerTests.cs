/*
 * Checks the text that Logger hands to its Written event, which the constructor collects into a
 * list.
 */
namespace Brellum.Engine.Tests;

public sealed class LoggerTests
{
    private readonly Logger logger = new();
    private readonly List<string> lines = [];

    public LoggerTests() => logger.Written += (_, line) => lines.Add(line);

    /// <summary>
    /// Line breaks are escaped too, so one message cannot pass for two entries, while other letters
    /// and markup go through. WriteOnce still writes a text that Write has already written.
    /// </summary>
    [Theory]
    [InlineData("land \0\u001b[2J\u001b]0;title\u0007\r\nError forged", @"land \u0000\u001b[2J\u001b]0;title\u0007\u000d\u000aError forged")]
    [InlineData("Go: meadow_1 \u7c73 <color=#ff00ff>", "Go: meadow_1 \u7c73 <color=#ff00ff>")]
    public void Control_characters_are_escaped(string text, string shown)
    {
        logger.Write(LogLevel.Warning, text);
        logger.WriteOnce(LogLevel.Warning, text);
        Assert.Equal([shown, shown], lines);
    }

    [Fact]
    public void A_long_text_is_cut_and_says_by_how_much()
    {
        logger.Write(LogLevel.Info, "Go: " + new string('x', 5 << 20));
        Assert.Equal(LogLine.MostLetters, lines[0].IndexOf('…'));
        // The count covers what was cut: 5,242,880 letters plus the 4 of "Go: ", less those kept.
        Assert.EndsWith($"… and {(5 << 20) + 4 - LogLine.MostLetters} more letters", lines[0]);
    }

    [Fact]
    public void An_exception_keeps_its_lines_and_only_those()
    {
        // The exception has to be thrown, since one that is only created has no stack trace to
        // show.
        try
        {
            throw new InvalidOperationException("bad \u001b\f\u0085 value");
        }
        catch (InvalidOperationException fault)
        {
            logger.Write(fault);
        }

        string[] shown = lines[0].Split('\n');
        Assert.Equal(@"System.InvalidOperationException: bad \u001b\u000c\u0085 value", shown[0]);
        Assert.StartsWith("   at ", shown[1]);
    }
}
