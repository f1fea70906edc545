/*
 * Checks that a LineFile appends lines within a size limit, moving older ones to a second file,
 * and refuses to write to anything but a plain file. Each message logged is collected in warnings,
 * whatever its level.
 */
using System.Runtime.InteropServices;
using System.Threading;

namespace Brellum.Engine.Tests;

public sealed class LineFileTests : IDisposable
{
    private readonly TempFolder temp = new();
    private readonly Logger logger = new();
    private readonly List<string> warnings = [];

    public LineFileTests() => logger.Written += (_, text) => warnings.Add(text);

    public void Dispose() => temp.Dispose();

    [Fact]
    public void A_file_stays_bounded_and_keeps_its_latest_lines_whole()
    {
        using var folder = new DataFolder(temp.Path, logger);
        temp.Write("lines", "cut sh");

        using (var file = new LineFile(folder, "lines", sizeLimit: 20))
        {
            // The half line is ended first, making 7 bytes, then 18, then 29. That is past 20, so
            // the last line starts a new file.
            Array.ForEach(["0123456789", "0123456789", "last"], line => file.Append(() => line));
        }

        Assert.Equal(["cut sh", "0123456789", "0123456789"], File.ReadAllLines(temp["lines.old"]));
        Assert.Equal(["last"], File.ReadAllLines(temp["lines"]));
    }

    [Fact]
    public void Something_that_is_not_a_plain_file_is_warned_of_once_and_left_alone()
    {
        // The mode lets only the owner read and write; mkfifo returns 0 on success.
        Assert.Equal(0, MakePipe(temp["pipe"], 0b110_000_000));
        Directory.CreateDirectory(temp["folder"]);
        using var folder = new DataFolder(temp.Path, logger);

        foreach (string name in (string[])["pipe", "folder"])
        {
            int warned = warnings.Count;
            using var file = new LineFile(folder, name);
            file.Append(() => "first");
            Assert.True(SpinWait.SpinUntil(() => warnings.Count > warned, TimeSpan.FromSeconds(30)));
            // The second line must fail silently, as the count below shows.
            file.Append(() => "second");
        }

        Assert.Equal(2, warnings.Count);
        Assert.All(warnings, warning => Assert.Contains("not a plain file", warning));
        Assert.Empty(Directory.GetFileSystemEntries(temp["folder"]));
    }

    [DllImport("libc", EntryPoint = "mkfifo")]
    private static extern int MakePipe(string path, int mode);
}
