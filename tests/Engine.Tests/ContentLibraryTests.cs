/*
 * Checks when ContentLibrary reads a file and when it lets an asset go, over a temporary folder
 * made anew for each test. The trick throughout is to rewrite files between calls: a note that
 * says "before" comes from an earlier read, and one that says "after" was read again.
 */
using System.Runtime.CompilerServices;

namespace Brellum.Engine.Tests;

public sealed class ContentLibraryTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly ContentLibrary library;

    public ContentLibraryTests() => library = new ContentLibrary([folder.Path], [typeof(Note).Assembly]);

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Preloading_reads_files_ahead_of_their_loads_and_stops_quietly_at_a_broken_one()
    {
        Write("Early", "before");
        folder.Write("Broken.yaml", "{asset: Note, Words: refuse}");
        Write("Late", "before");

        // The order of the list matters: Early is read, Broken ends the preload without throwing,
        // and Late is not reached. The fault surfaces when Broken itself is asked for.
        library.Preload(["Early", "Broken", "Late"]);
        Write("Early", "after");
        Write("Late", "after");

        Assert.Equal("before", library.Require<Note>("Early").Words);
        Assert.Throws<ContentException>(() => library.Find<Note>("Broken"));
        Assert.Equal("after", library.Require<Note>("Late").Words);
    }

    [Fact]
    public void Releasing_lets_the_collector_take_only_that_file_and_keeps_it_while_it_is_held()
    {
        foreach (string path in (string[])["Held", "Dropped", "Kept"])
        {
            Write(path, "before");
        }

        Note held = library.Require<Note>("Held");
        library.Release("Held");
        WeakReference dropped = LoadAndDrop("Dropped", release: true);
        WeakReference kept = LoadAndDrop("Kept", release: false);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        foreach (string path in (string[])["Held", "Dropped", "Kept"])
        {
            Write(path, "after");
        }

        // Kept was not released, so the library still holds it, while nothing holds Dropped.
        Assert.Equal((false, true), (dropped.IsAlive, kept.IsAlive));
        // The use of held here also keeps the note alive through the collection above; the
        // released library must find that same object again.
        Assert.Same(held, library.Require<Note>("Held"));
        Assert.Equal(("after", "before"), (library.Require<Note>("Dropped").Words, library.Require<Note>("Kept").Words));
    }

    /// <summary>Not inlined, so that no local of the test keeps the note alive.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference LoadAndDrop(string path, bool release)
    {
        Note note = library.Require<Note>(path);
        if (release)
        {
            library.Release(path);
        }

        return new WeakReference(note);
    }

    /// <summary>
    /// Doubled braces are literal ones in an interpolated string, so the file holds a one-line YAML
    /// mapping.
    /// </summary>
    private void Write(string path, string words) => folder.Write(path + ".yaml", $"{{asset: Note, Words: {words}}}");
}
