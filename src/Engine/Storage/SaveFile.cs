using System.Buffers;
using System.Text.Json;
using System.Threading;

namespace Brellum.Engine;

/// <summary>
/// Keeps a store on disk from a thread of its own. The file is only ever replaced by a complete one, and the one
/// before it stays as a backup.
/// </summary>
public sealed class SaveFile : IDisposable
{
    private const int SizeLimit = 32 << 20;
    private const int MostKeysNamed = 5;
    private const double DefaultWriteInterval = 0.5;

    private readonly DataFolder folder;
    private readonly string path;
    private readonly string backupPath;
    private readonly string temporaryPath;
    private readonly TimeSpan writeInterval;
    private readonly KeyValueStore snapshot = new();
    private readonly ArrayBufferWriter<byte> bytes = new();
    private readonly Utf8JsonWriter json;
    private readonly ManualResetEventSlim closing = new();
    private readonly Thread writer;
    private bool isSnapshotUnwritten;

    /// <summary>Set when a damaged file could not be put out of harm's way.</summary>
    private bool mustNotWrite;

    /// <param name="writeInterval">The seconds for which changes are gathered.</param>
    public SaveFile(DataFolder folder, string name, double writeInterval = DefaultWriteInterval)
    {
        this.writeInterval = TimeSpan.FromSeconds(writeInterval);
        this.folder = folder;
        path = folder[name];
        backupPath = path + ".bak";
        temporaryPath = path + ".tmp";
        json = new Utf8JsonWriter(bytes, new JsonWriterOptions { Indented = true });
        Store = TryLoad(path) ?? TryLoadBackup() ?? new KeyValueStore();
        writer = new Thread(KeepWriting) { Name = "Save writer", IsBackground = true };
        writer.Start();
    }

    public KeyValueStore Store { get; }

    /// <summary>Writes the last changes and waits for that.</summary>
    public void Dispose()
    {
        closing.Set();
        Store.SaveWanted.Set();
        writer.Join();
    }

    private KeyValueStore? TryLoadBackup()
    {
        KeyValueStore? store = TryLoad(backupPath);
        if (store is not null)
        {
            folder.Warn($"The game goes on from the backup {backupPath}.");
        }

        return store;
    }

    private KeyValueStore? TryLoad(string file)
    {
        try
        {
            var refusedKeys = new List<string>();
            KeyValueStore? store = UntrustedJson.ReadObject(file, SizeLimit) is { } root ? SaveFormat.Read(root, refusedKeys) : null;
            if (refusedKeys.Count > 0)
            {
                string examples = string.Join(", ", refusedKeys[..Math.Min(refusedKeys.Count, MostKeysNamed)]);
                SetAside(file, File.Copy, $"some of its values are of the wrong kind and were left out ({examples})");
            }

            return store;
        }
        catch (InvalidDataException fault)
        {
            SetAside(file, File.Move, fault.Message);
            return null;
        }
    }

    private void SetAside(string file, Action<string, string> keep, string reason)
    {
        int number = 1;
        string AsidePath() => $"{file}.damaged-{number}";
        while (Path.Exists(AsidePath()))
        {
            number++;
        }

        bool isKept = folder.TryWrite(() => keep(file, AsidePath()));
        mustNotWrite |= !isKept;
        folder.Warn($"{file} is damaged: {reason}. " + (isKept ? $"It is kept as {AsidePath()}." : "Nothing will be saved over it."));
    }

    private void KeepWriting()
    {
        Action write = Write;
        for (bool isLastRound = false; !isLastRound && !mustNotWrite;)
        {
            Store.SaveWanted.Reset();
            isLastRound = closing.IsSet;
            if (Store.TakeChanges(snapshot) || isSnapshotUnwritten)
            {
                isSnapshotUnwritten = !folder.TryWrite(write);
                closing.Wait(writeInterval);
            }
            else if (!isLastRound)
            {
                Store.SaveWanted.Wait(writeInterval);
            }
        }
    }

    private void Write()
    {
        bytes.ResetWrittenCount();
        json.Reset();
        SaveFormat.Write(snapshot, json);
        json.Flush();
        using (var file = File.OpenHandle(temporaryPath, FileMode.Create, FileAccess.Write))
        {
            RandomAccess.Write(file, bytes.WrittenSpan, 0);
            RandomAccess.FlushToDisk(file);
        }

        if (File.Exists(path))
        {
            File.Replace(temporaryPath, path, backupPath);
        }
        else
        {
            File.Move(temporaryPath, path);
        }
    }
}
