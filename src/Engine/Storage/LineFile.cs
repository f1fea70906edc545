using System.Text;
using System.Threading.Channels;
using System.Threading.Tasks;

namespace Brellum.Engine;

/// <summary>A text file that grows by lines, written in the background. When full it becomes "name.old" and starts afresh.</summary>
public sealed class LineFile : IDisposable
{
    public const int DefaultSizeLimit = 1 << 20;

    /// <summary>Beyond this many waiting lines, as behind a stalled disk, new ones are dropped.</summary>
    private const int Backlog = 8192;

    private readonly Channel<Func<string>> lines = Channel.CreateBounded<Func<string>>(Backlog);
    private readonly string path;
    private readonly int sizeLimit;
    private readonly Task writer;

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
            if (!folder.TryWrite(WriteWaitingLines))
            {
                lines.Reader.TryRead(out _);
            }
        }
    }

    private void WriteWaitingLines()
    {
        if (new FileInfo(path) is { Exists: true } existing && existing.Length >= sizeLimit)
        {
            File.Move(path, path + ".old", overwrite: true);
        }

        using var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.ReadWrite, bufferSize: 0);
        SeekFreshLine(file);
        while (file.Position < sizeLimit && lines.Reader.TryRead(out Func<string>? compose))
        {
            file.Write(Encoding.UTF8.GetBytes(compose() + "\n"));
        }
    }
}
