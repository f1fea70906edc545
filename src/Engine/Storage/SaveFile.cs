using System.Buffers;
using System.Text.Json;
using System.Threading;

namespace Brellum.Engine;

/// <summary>
/// Keeps a store on disk from a thread of its own. The file is only ever replaced by a complete one that it could read
/// again, and the one before it stays as a backup. A file that could not be used in full is kept aside as it was found.
/// </summary>
public sealed class SaveFile : IDisposable
{
    private const int SizeLimit = 32 << 20;
    private const int MostKeysNamed = 5;
    private const double DefaultWriteInterval = 0.5;
    private const string TooLargeNotice = "Your progress is no longer saved, because the save has grown too large.";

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
    private bool isTooLarge;

    /// <summary>Set when a damaged file could not be put out of harm's way.</summary>
    private bool mustNotWrite;

    /// <summary>The file that the store came from and its bytes, until a copy of it is kept aside.</summary>
    private (string Path, byte[] Bytes)? found;

    /// <param name="writeInterval">The seconds for which changes are gathered.</param>
    public SaveFile(DataFolder folder, string name, double writeInterval = DefaultWriteInterval)
    {
        this.writeInterval = TimeSpan.FromSeconds(writeInterval);
        this.folder = folder;
        path = folder[name];
        backupPath = path + ".bak";
        temporaryPath = path + ".tmp";
        json = new Utf8JsonWriter(bytes, new JsonWriterOptions { Indented = true });
        Store = TryLoad(path, out string? damagedAside) ?? TryLoadBackup(damagedAside) ?? StartAfresh(damagedAside);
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

    private KeyValueStore? TryLoadBackup(string? damagedAside)
    {
        KeyValueStore? store = TryLoad(backupPath, out _);
        if (store is not null)
        {
            folder.Warn($"The game goes on from the backup {backupPath}.");
        }

        // A save that was deleted by hand is no news, and one that could not be kept aside is told of as such.
        if (store is not null && damagedAside is not null)
        {
            folder.Notices.Tell(
                FileTrouble.SetAside,
                $"Your save was damaged, so the game goes on from the save before it. The damaged one is kept as {damagedAside}.");
        }

        return store;
    }

    private KeyValueStore StartAfresh(string? damagedAside)
    {
        if (damagedAside is not null)
        {
            folder.Notices.Tell(
                FileTrouble.FreshStart,
                $"Your save could not be read, so the game starts afresh. It is kept as {damagedAside}.");
        }

        return new KeyValueStore();
    }

    /// <param name="damagedAside">Where the file went, if it was damaged and could be put aside.</param>
    private KeyValueStore? TryLoad(string file, out string? damagedAside)
    {
        damagedAside = null;
        try
        {
            var refusedKeys = new List<string>();
            KeyValueStore? store = UntrustedJson.ReadObject(file, SizeLimit) is { } root ? SaveFormat.Read(root, refusedKeys) : null;
            if (store is not null)
            {
                found = (file, File.ReadAllBytes(file));
            }

            if (refusedKeys.Count > 0)
            {
                string examples = string.Join(", ", refusedKeys[..Math.Min(refusedKeys.Count, MostKeysNamed)]);
                KeepFoundAside($"some of its values are of the wrong kind and were left out ({examples})");
            }

            return store;
        }
        catch (Exception fault) when (fault is InvalidDataException or IOException)
        {
            damagedAside = SetAside(file, File.Move, fault.Message);
            return null;
        }
    }

    /// <summary>Keeps the file as it was found, before anything is saved over the values that were not used.</summary>
    private void KeepFoundAside(string reason)
    {
        if (found is not var (file, foundBytes))
        {
            return;
        }

        found = null;
        if (SetAside(file, (_, aside) => File.WriteAllBytes(aside, foundBytes), reason) is { } aside)
        {
            folder.Notices.Tell(
                FileTrouble.SetAside,
                $"Some of your saved values could not be used. The save as it was is kept as {aside}.");
        }
    }

    /// <returns>Where the file is kept, or null if it could not be kept.</returns>
    private string? SetAside(string file, Action<string, string> keep, string reason)
    {
        int number = 1;
        string AsidePath() => $"{file}.damaged-{number}";
        while (Path.Exists(AsidePath()))
        {
            number++;
        }

        bool isKept = folder.TryWrite(AsidePath(), () => keep(file, AsidePath()));
        mustNotWrite |= !isKept;
        folder.Warn($"{file} is damaged: {reason}. " + (isKept ? $"It is kept as {AsidePath()}." : "Nothing will be saved over it."));
        if (!isKept)
        {
            folder.Notices.Tell(
                FileTrouble.CannotSave,
                $"Your save is damaged and could not be kept aside, so nothing is saved over it: {file}.");
        }

        return isKept ? AsidePath() : null;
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
                // A value that was refused is in the store until the game sets another, which this snapshot may hold.
                if (Store.HasRefusedValue)
                {
                    KeepFoundAside("some of its values could not be used");
                }

                isSnapshotUnwritten = !mustNotWrite && !folder.TryWrite(path, write);
                if (isSnapshotUnwritten)
                {
                    folder.Notices.Tell(FileTrouble.CannotSave, isTooLarge ? TooLargeNotice : folder.CannotSaveNotice);
                }

                closing.Wait(writeInterval);
            }
            else if (!isLastRound)
            {
                Store.SaveWanted.Wait(writeInterval);
            }
        }
    }

    /// <exception cref="IOException">The disk refused, or the save has grown too large to be read again.</exception>
    private void Write()
    {
        bytes.ResetWrittenCount();
        json.Reset();
        SaveFormat.Write(snapshot, json);
        json.Flush();
        isTooLarge = bytes.WrittenCount > SizeLimit;
        if (isTooLarge)
        {
            throw new IOException($"the save has grown past {SizeLimit >> 20} MB, and could not be read again");
        }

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
