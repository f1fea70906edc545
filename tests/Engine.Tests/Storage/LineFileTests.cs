namespace Brellum.Engine.Tests;

public sealed class LineFileTests
{
    [Fact]
    public void A_file_stays_bounded_and_keeps_its_latest_lines_whole()
    {
        using var temp = new TempFolder();
        using var folder = new DataFolder(temp.Path, new Logger());
        temp.Write("lines", "cut sh");

        using (var file = new LineFile(folder, "lines", sizeLimit: 20))
        {
            Array.ForEach(["0123456789", "0123456789", "last"], line => file.Append(() => line));
        }

        Assert.Equal(["cut sh", "0123456789", "0123456789"], File.ReadAllLines(temp["lines.old"]));
        Assert.Equal(["last"], File.ReadAllLines(temp["lines"]));
    }
}
