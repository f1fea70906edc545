using System.Text;
using System.Threading.Channels;
using System.Threading.Tasks;

namespace Brellum.Engine;

/// <summary>
/// A text file that grows by lines, written in the background. When full it becomes "name.old" and starts afresh. Something
/// other than a plain file in its place, such as a pipe, is warned of once and gets nothing.
/// </summary>
public sealed class LineFile : IDisposable
{
    public const int DefaultSizeLimit = 1 << 20;

    /// <summary>Beyond this many waiting lines, as behind a stalled disk, new ones are dropped.</summary>
    private const int Backlog = 8192;

    private readonly Channel<Func<string>> lines = Channel.CreateBounded<Func<string>>(Backlog);
    private readonly string path;
    private readonly int sizeLimit;
    private readonly Task writer;
    private bool isSkipped;

    public LineFile(DataFolder folder, string name, int sizeLimit = DefaultSizeLimit)
    {
        path = folder[name];
        this.sizeLimit = sizeLimit;
        writer = Task.Run(() => KeepWriting(folder));
    }

    /// <summary>May be called on any thread. The line is composed on the writer's.</summary>
    public void Append(Func<string> compose) => lines.Writer.TryWrite(compose);

    /// <summary>Waits for the lines so far to be written.</summary>
    public void Dispose()
    {
        lines.Writer.TryComplete();
        writer.Wait();
    }

    /// <summary>A line that a crash or a full disk cut short must not run into the next.</summary>
    private static void SeekFreshLine(FileStream file)
    {
        if (file.Length > 0)
        {
            file.Seek(-1, SeekOrigin.End);
            if (file.ReadByte() != '\n')
            {
                file.WriteByte((byte)'\n');
            }
        }
    }

    private async Task KeepWriting(DataFolder folder)
    {
        while (await lines.Reader.WaitToReadAsync())
        {
            if (isSkipped)
            {
                while (lines.Reader.TryRead(out _))
                {
                }
            }
            else if (!folder.TryWrite(path, () => WriteWaitingLines(folder)))
            {
                lines.Reader.TryRead(out _);
            }
        }
    }

    private void WriteWaitingLines(DataFolder folder)
    {
        if (new FileInfo(path) is { Exists: true } existing && existing.Length >= sizeLimit)
        {
            File.Move(path, path + ".old", overwrite: true);
        }

        // A pipe could fill and then hold the writer for ever, and a folder cannot be opened at all.
        using FileStream? file = Directory.Exists(path)
            ? null
            : new(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.ReadWrite, bufferSize: 0);
        if (file is not { CanSeek: true })
        {
            isSkipped = true;
            folder.Warn($"{path} is not a plain file, so nothing is written to it.");
            return;
        }

        SeekFreshLine(file);
        while (file.Position < sizeLimit && lines.Reader.TryRead(out Func<string>? compose))
        {
            file.Write(Encoding.UTF8.GetBytes(compose() + "\n"));
        }
    }
}
