/*
 * Checks that a SaveFile brings the values of its KeyValueStore through restarts, damaged files,
 * failed writes and killed processes. Launch plays one run of the game: it opens the folder and
 * the save, hands the store to the test, disposes the save and gathers the notices meant for the
 * player. Tests put files in place before a launch and inspect the folder after it. Writing
 * happens in the background, so a test that needs a state on disk during a run waits for it with
 * AwaitSaved.
 */
using System.Diagnostics;
using System.Text;
using System.Threading;
using System.Threading.Tasks;

namespace Brellum.Engine.Tests;

public sealed class SaveFileTests : IDisposable
{
    private const string Save = SavingProcess.FileName;
    private const string GoodSave = """{"ints": {"land": 4}}""";

    private readonly TempFolder temp = new();
    private readonly Logger logger = new();
    private readonly List<string> warnings = [];
    private readonly List<string> notices = [];

    /// <summary>
    /// Collects each logged message regardless of its level, so an empty list means that nothing at
    /// all was logged.
    /// </summary>
    public SaveFileTests() => logger.Written += (_, text) => warnings.Add(text);

    public void Dispose() => temp.Dispose();

    [Fact]
    public void What_was_set_last_is_there_at_the_next_launch()
    {
        Launch(store =>
        {
            store.SetInt("kind", 1);
            // Setting the key as a string replaces the number, so GetInt below falls back to 7.
            store.SetString("kind", "\"\u7c73\"\n");
            // Half of a surrogate pair has no valid UTF-8 form; it must not spoil the rest of the
            // save.
            store.SetString("half a letter", "\ud800");
            store.SetInt("least", int.MinValue);
            store.SetFloat("time", 0.1f);
            // A value that is not a number is ignored, and the 0.1 before it stays.
            store.SetFloat("time", float.NaN);
        });

        Launch(store => Assert.Equal(
            (7, "\"\u7c73\"\n", int.MinValue, 0.1f),
            (store.GetInt("kind", 7), store.GetString("kind"), store.GetInt("least"), store.GetFloat("time"))));
        Assert.Empty(warnings);
    }

    [Fact]
    public void Changes_reach_the_disk_unasked_and_the_save_before_is_the_backup()
    {
        Launch(store =>
        {
            store.SetInt("first", 1);
            // Without this wait both changes could go out in one write, and the backup would not
            // hold the first alone.
            AwaitSaved("first");
            store.SetInt("second", 2);
            AwaitSaved("second");
        });

        Assert.Contains("first", File.ReadAllText(temp[Save + ".bak"]));
        Assert.DoesNotContain("second", File.ReadAllText(temp[Save + ".bak"]));
    }

    [Fact]
    public void A_change_is_on_disk_within_a_second_even_if_it_has_just_missed_a_write() => Launch(store =>
    {
        const int Tries = 20;
        TimeSpan TimeToSave(string key)
        {
            long start = Stopwatch.GetTimestamp();
            store.SetInt(key, 1);
            AwaitSaved(key);
            return Stopwatch.GetElapsedTime(start);
        }

        // Each try begins just after the write before it was seen, which is the moment when a
        // change has the longest to wait.
        TimeToSave("first");

        // A busy machine can only add to the writer's own delay, so the quickest try is the one that tells.
        bool isInTime = false;
        for (int i = 0; i < Tries && !isInTime; i++)
        {
            isInTime = TimeToSave($"try {i}") < TimeSpan.FromSeconds(1);
        }

        Assert.True(isInTime);
    });

    [Fact]
    public void Saving_in_every_frame_allocates_nothing() => Launch(store =>
    {
        // Counts this thread only, not the background writing. Even one small object per frame
        // would go far beyond the 1000 bytes allowed for all 100,000 frames.
        long AllocatedBy(int frames)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int frame = 0; frame < frames; frame++)
            {
                store.SetFloat("PlayTime", frame);
                store.Save();
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // A lock makes its wait handle the first time that it is contended.
        Assert.InRange(AllocatedBy(100_000), 0, 1000);
    });

    /// <summary>
    /// In turn: an empty file, one cut short, noise, JSON that is not an object, and a section of
    /// the wrong kind.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("""{"ints": {"land": 9""")]
    [InlineData("\0\u00ff\u0001 random")]
    [InlineData("[1, 2]")]
    [InlineData("""{"ints": 5}""")]
    public void A_damaged_save_is_set_aside_and_the_backup_is_used(string damaged)
    {
        temp.Write(Save, damaged);
        temp.Write(Save + ".bak", GoodSave);
        // The number 1 is taken, so the damaged save has to become number 2 and leave this one
        // alone.
        temp.Write(Save + ".damaged-1", "from an earlier mishap");

        Launch(store => Assert.Equal(4, store.GetInt("land")));

        Assert.Contains(warnings, line => line.Contains("damaged-2"));
        Assert.Equal([$"Your save was damaged, so the game goes on from the save before it. The damaged one is kept as {temp[Save]}.damaged-2."], notices);
        Assert.Equal("from an earlier mishap", File.ReadAllText(temp[Save + ".damaged-1"]));
        Assert.Equal(damaged, File.ReadAllText(temp[Save + ".damaged-2"]));
        Assert.Contains("land", File.ReadAllText(temp[Save]));
    }

    [Theory]
    [InlineData("""{"ints": {"land": 4}, "strings": {"standing_land_id": "meadow_?"}}""")]
    [InlineData("""{"ints": {"land?": 5}}""")]
    public void A_save_that_is_not_UTF8_is_set_aside_as_it_was_found(string text)
    {
        // The byte 0xff occurs nowhere in valid UTF-8, while the text around it is still
        // well-formed JSON. Only a strict decoder notices the damage.
        byte[] damaged = Array.ConvertAll(Encoding.UTF8.GetBytes(text), letter => letter == '?' ? (byte)0xff : letter);
        File.WriteAllBytes(temp[Save], damaged);
        temp.Write(Save + ".bak", GoodSave);

        Launch(store => Assert.Equal((4, false), (store.GetInt("land"), store.HasKey("standing_land_id"))));

        Assert.Equal(damaged, File.ReadAllBytes(temp[Save + ".damaged-1"]));
        // The damaged save must not have been moved over the good backup.
        Assert.Equal(GoodSave, File.ReadAllText(temp[Save + ".bak"]));
    }

    [Fact]
    public void Damage_with_no_backup_starts_afresh_and_says_where_the_old_save_is()
    {
        temp.Write(Save, "{");
        Launch(store => Assert.False(store.HasKey("land")));
        Assert.Equal([$"Your save could not be read, so the game starts afresh. It is kept as {temp[Save]}.damaged-1."], notices);
    }

    [Theory]
    [InlineData("land", true)]
    [InlineData("unknown", false)]
    public void A_refused_value_has_the_save_kept_as_it_was_found_before_anything_is_saved_over_it(string refused, bool isKept)
    {
        temp.Write(Save, GoodSave);
        Launch(store =>
        {
            store.SetInt("day", 1);
            AwaitSaved("day");
            store.SetInt("day", 2);
            // Waits for the value 2, not for a key. By now the save holds day 2 and its backup day
            // 1, so the save as it was found is in neither and must have been remembered in
            // another way.
            AwaitSaved("2");
            // Only a key that the found save contained is a reason to keep that save.
            store.Refuse(refused);
            store.SetInt("land", 1);
        });

        string[] kept = isKept ? [GoodSave] : [];
        string[] told = isKept ? [$"Some of your saved values could not be used. The save as it was is kept as {temp[Save]}.damaged-1."] : [];
        Assert.Equal(kept, Array.ConvertAll(Directory.GetFiles(temp.Path, "*damaged*"), File.ReadAllText));
        Assert.Equal(told, notices);
    }

    [Fact]
    public void A_save_too_large_to_be_read_again_is_not_written_and_the_last_one_stays()
    {
        temp.Write(Save, GoodSave);
        Launch(store =>
        {
            // 33 << 20 is 33 MB of letters, just over the limit of 32 MB.
            store.SetString("huge", new string('x', 33 << 20));
            Assert.True(SpinWait.SpinUntil(() => warnings.Count > 0, TimeSpan.FromSeconds(30)));
        });

        Assert.DoesNotContain("huge", File.ReadAllText(temp[Save]));
        Assert.Contains("grown past 32 MB", Assert.Single(warnings));
        Assert.Equal(["Your progress is no longer saved, because the save has grown too large."], notices);
        Launch(store => Assert.Equal(4, store.GetInt("land")));
    }

    [Fact]
    public void Values_of_the_wrong_kind_cost_only_themselves()
    {
        // A string, a number beyond int, one beyond float, a null and a list: each is dropped
        // alone, with one warning for all five.
        const string Hostile = """{"ints": {"land": 4, "a": "x", "b": 1e30}, "floats": {"c": 1e999, "d": null}, "strings": {"e": []}}""";
        temp.Write(Save, Hostile);

        Launch(store =>
        {
            Assert.Equal(4, store.GetInt("land"));
            Assert.DoesNotContain(["a", "b", "c", "d", "e"], store.HasKey);
        });

        Assert.Single(warnings);
        Assert.Equal(Hostile, File.ReadAllText(temp[Save + ".damaged-1"]));
    }

    [Fact]
    public void A_write_that_fails_costs_no_earlier_save_and_is_tried_again()
    {
        temp.Write(Save, GoodSave);
        // A folder with the name of the temporary file makes the write fail.
        Directory.CreateDirectory(temp[Save + ".tmp"]);

        Launch(store =>
        {
            store.SetInt("later", 1);
            Assert.True(SpinWait.SpinUntil(() => warnings.Count > 0, TimeSpan.FromSeconds(30)));
            Assert.Equal(GoodSave, File.ReadAllText(temp[Save]));
            Directory.Delete(temp[Save + ".tmp"]);
            // No new change is made here, so the save arrives only if the failed write is
            // repeated.
            AwaitSaved("later");

            // A disk that fills again later is told of again.
            Directory.CreateDirectory(temp[Save + ".tmp"]);
            store.SetInt("again", 1);
            Assert.True(SpinWait.SpinUntil(() => warnings.Count > 1, TimeSpan.FromSeconds(30)));
            Directory.Delete(temp[Save + ".tmp"]);
        });

        // Repeated failures are told of once, until a write has succeeded in between.
        Assert.Equal(2, warnings.Count);
        Assert.Contains("again", File.ReadAllText(temp[Save]));
    }

    [Fact]
    public async Task Killed_at_200_random_moments_while_it_writes_the_store_always_opens_again()
    {
        const int Folders = 8;
        const int KillsInEach = 25;
        await Parallel.ForAsync(0, Folders, async (number, cancellation) =>
        {
            // Seeded by folder number, so the folders draw different delays and each draws the
            // same ones on the next run.
            var random = new Random(number);
            string path = temp[$"folder {number}"];
            int lastCount = 0;
            for (int kill = 0; kill < KillsInEach; kill++)
            {
                string[] arguments = [typeof(SavingProcess).Assembly.Location, path];
                using Process child = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
                // Waits for the child's word that it is writing, so that the kill does not merely
                // hit its start-up.
                Assert.Equal("writing", await child.StandardOutput.ReadLineAsync(cancellation));
                Assert.Throws<FolderInUseException>(() => new DataFolder(path, logger));
                await Task.Delay(random.Next(20), cancellation);
                child.Kill();
                await child.WaitForExitAsync(cancellation);

                // Reads the file directly and not through SaveFile, whose fallback to the backup
                // would hide a half-written save.
                KeyValueStore store = SaveFormat.Read(UntrustedJson.ParseObject(File.ReadAllText(Path.Combine(path, Save))), []);
                Assert.Equal(SavingProcess.Ballast, store.GetString("ballast"));
                // The count may not fall below that of the last kill: what was saved once is not
                // lost.
                Assert.InRange(store.GetInt("count"), lastCount, int.MaxValue);
                lastCount = store.GetInt("count");
            }

            // More counts than kills shows that the children did get writes done.
            Assert.True(lastCount > KillsInEach);
            Assert.Empty(Directory.GetFiles(path, "*damaged*"));
        });
    }

    private void Launch(Action<KeyValueStore> play)
    {
        using var folder = new DataFolder(temp.Path, logger);
        using (var save = new SaveFile(folder, Save))
        {
            play(save.Store);
        }

        // Runs after the save is disposed, so notices from its last write are included. They add
        // up over several launches in one test.
        while (folder.Notices.TryTake(out string? notice))
        {
            notices.Add(notice);
        }
    }

    /// <summary>
    /// Looks for the text anywhere in the file, so it must not be there already, or the wait ends
    /// at once.
    /// </summary>
    private void AwaitSaved(string key) =>
        Assert.True(SpinWait.SpinUntil(
            () => File.Exists(temp[Save]) && File.ReadAllText(temp[Save]).Contains(key),
            TimeSpan.FromSeconds(30)));
}
