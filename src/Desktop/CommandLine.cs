/*
 * Turns the program's arguments into an immutable record, starting from the defaults. Parse takes
 * flags off a queue one by one and copies the record with each change, so a repeated flag
 * overrides the earlier one. Any mistake throws a FormatException, even after --help or --version.
 */
using System.Globalization;

namespace Brellum.Desktop;

/// <summary>What the program's flags ask for.</summary>
public sealed record CommandLine
{
    public const string Usage = """
        Usage: brellum [options]

          --data-dir DIR   keep the save, the settings and the logs in DIR
          --size WxH       open the window at this size, such as 1920x1080
          --version        print the version
          --help           print this text
        """;

    private const int LongestSide = 16384;

    public string? DataFolder { get; private init; }

    public int Width { get; private init; } = 1280;

    public int Height { get; private init; } = 720;

    public bool WantsHelp { get; private init; }

    public bool WantsVersion { get; private init; }

    /// <exception cref="FormatException">A flag is unknown, or its value is missing or wrong.</exception>
    public static CommandLine Parse(string[] arguments)
    {
        var result = new CommandLine();
        var rest = new Queue<string>(arguments);
        while (rest.TryDequeue(out string? flag))
        {
            // Takes the value off the queue too, so the loop does not read it as a flag. A
            // missing, empty or flag-like value throws.
            string Value() => rest.TryDequeue(out string? value) && IsValue(value)
                ? value
                : throw new FormatException($"{flag} needs a value.");
            result = flag switch
            {
                "--data-dir" => result with { DataFolder = Value() },
                "--size" => result.WithSize(Value()),
                "--help" => result with { WantsHelp = true },
                "--version" => result with { WantsVersion = true },
                _ => throw new FormatException($"There is no option '{flag}'."),
            };
        }

        return result;
    }

    /// <summary>What looks like a flag is one: a folder called so can still be given as ./--name.</summary>
    private static bool IsValue(string value) => value != "" && !value.StartsWith("--", StringComparison.Ordinal);

    /// <summary>
    /// NumberStyles.None allows digits only: signs, spaces and separators fail, as do 0 and
    /// anything above the limit.
    /// </summary>
    private static bool TryReadSide(string text, out int side) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out side) && side is > 0 and <= LongestSide;

    /// <summary>
    /// Exactly two parts around a small x are needed: 1920x1080 passes, while 1920X1080, 1920x and
    /// 1x2x3 throw.
    /// </summary>
    private CommandLine WithSize(string size) =>
        size.Split('x') is [var across, var up] && TryReadSide(across, out int width) && TryReadSide(up, out int height)
            ? this with { Width = width, Height = height }
            : throw new FormatException($"'{size}' is not a window size such as 1280x720.");
}
