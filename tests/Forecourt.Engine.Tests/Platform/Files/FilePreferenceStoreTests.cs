/*
 * Exercises the preference store that keeps its values in memory and saves them to a main file
 * with a backup beside it. Most tests open it through OpenManual, change values, then save by
 * Flush or by closing, and check the result through a second store or the raw bytes. Tests of
 * timed saving pass their own intervals or use the defaults. Save failures are provoked by
 * BlockFolder, and the log lines are read from the shared MemoryLog.
 */
using System.Globalization;
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Files;
using Forecourt.Engine.Platform.Testing;

namespace Forecourt.Tests.Platform.Files;

public sealed class FilePreferenceStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly MemoryLog _log = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>A store that saves only when told to, so a test decides when the file changes.</summary>
    private FilePreferenceStore OpenManual() => new(_folder.Path, _log, minInterval: Timeout.InfiniteTimeSpan);

    /// <summary>
    /// Moves the data folder away and puts a file in its place, so no save can be made until the
    /// returned scope puts the folder back.
    /// </summary>
    private Restore BlockFolder()
    {
        // With a plain file under the folder's name, the store can neither write there nor create
        // the folder again.
        var away = _folder.Path + ".away";
        Directory.Move(_folder.Path, away);
        File.WriteAllText(_folder.Path, "");
        return new Restore(() =>
        {
            // The file must go first, because Directory.Move needs the target name to be free.
            File.Delete(_folder.Path);
            Directory.Move(away, _folder.Path);
        });
    }

    /// <summary>
    /// Dispose runs the undo each time it is called, so a scope must be disposed once only: a
    /// second run would find the real folder where it expects the file.
    /// </summary>
    private sealed class Restore(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }

    /// <summary>
    /// Closing comes first because it writes pending changes; a store opened earlier would load the
    /// old file. The caller must go on with the returned store and close it.
    /// </summary>
    private FilePreferenceStore Reopen(FilePreferenceStore store)
    {
        store.Dispose();
        return OpenManual();
    }

    [Fact]
    public void Values_of_every_type_survive_a_restart()
    {
        var store = OpenManual();
        store.SetInt("min", int.MinValue);
        store.SetInt("max", int.MaxValue);
        store.SetFloat("tenth", 0.1f);
        store.SetFloat("tiny", float.Epsilon);
        store.SetFloat("huge", float.MaxValue);
        store.SetFloat("negZero", -0f);
        store.SetFloat("nan", float.NaN);
        store.SetFloat("inf", float.NegativeInfinity);
        store.SetString("empty", "");
        // Holds real tabs and line breaks as well as a backslash followed by the letter n. The
        // file separates fields by tabs and entries by lines, so both forms must be escaped in a
        // way that keeps them apart.
        store.SetString("awkward", "tab\there\nline\r\\n not a newline\\ \u0001 \u00e9 \u4e2d\u6587 \U0001F697");
        // Half of a surrogate pair has no valid UTF-8 form, and plain encoding would replace it
        // with another character.
        store.SetString("lone surrogate", "a\ud800b");
        store.SetString("key\twith\ntabs\\", "v");

        // There was no Flush, so the values reach the disk through the closing of the store.
        store = Reopen(store);

        Assert.Equal(PreferenceLoadSource.Main, store.LoadSource);
        Assert.Equal(int.MinValue, store.GetInt("min"));
        Assert.Equal(int.MaxValue, store.GetInt("max"));
        Assert.Equal(0.1f, store.GetFloat("tenth"));
        Assert.Equal(float.Epsilon, store.GetFloat("tiny"));
        Assert.Equal(float.MaxValue, store.GetFloat("huge"));
        // Since -0f == 0f, equality alone would miss a lost sign. The default of 1 rules out a
        // missing key.
        Assert.True(float.IsNegative(store.GetFloat("negZero", 1f)) && store.GetFloat("negZero", 1f) == 0f);
        Assert.True(float.IsNaN(store.GetFloat("nan")));
        Assert.Equal(float.NegativeInfinity, store.GetFloat("inf"));
        // An empty string is a stored value, not a missing key.
        Assert.True(store.HasKey("empty"));
        Assert.Equal("", store.GetString("empty", "default"));
        Assert.Equal("tab\there\nline\r\\n not a newline\\ \u0001 \u00e9 \u4e2d\u6587 \U0001F697", store.GetString("awkward"));
        Assert.Equal("a\ud800b", store.GetString("lone surrogate"));
        Assert.Equal("v", store.GetString("key\twith\ntabs\\"));
        store.Dispose();
    }

    [Fact]
    public void A_key_holds_one_type_and_reading_another_type_gives_the_default()
    {
        using var store = OpenManual();
        store.SetFloat("k", 2.5f);
        // The later set replaces the float, type and all: 2.5 is gone, and asking for a float now
        // gives the caller's default.
        store.SetInt("k", 7);
        Assert.Equal(7, store.GetInt("k"));
        Assert.Equal(-1f, store.GetFloat("k", -1f));
        Assert.Equal("d", store.GetString("k", "d"));
        Assert.Equal(3, store.GetInt("missing", 3));
        Assert.False(store.HasKey("missing"));
    }

    [Fact]
    public void Deletions_are_saved_too()
    {
        var store = OpenManual();
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        // Puts both keys on disk first, so that the deletion has to change a file that already
        // contains "a".
        store.Flush();
        store.DeleteKey("a");
        store = Reopen(store);
        Assert.False(store.HasKey("a"));
        Assert.Equal(2, store.GetInt("b"));

        store.DeleteAll();
        store = Reopen(store);
        Assert.False(store.HasKey("b"));
        // An emptied store still loads from its main file and is not taken for a first start.
        Assert.Equal(PreferenceLoadSource.Main, store.LoadSource);
        store.Dispose();
    }

    /// <summary>
    /// German, French and Finnish write 0.75 with a decimal comma, so a culture-dependent format
    /// would break between writer and reader.
    /// </summary>
    [Theory]
    [InlineData("de-DE", "fr-FR")]
    [InlineData("fr-FR", "fi-FI")]
    [InlineData("fi-FI", "de-DE")]
    [InlineData("de-DE", "en-US")]
    public void Floats_are_written_and_read_the_same_whatever_the_culture(string writerCulture, string readerCulture)
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(writerCulture);
            var store = OpenManual();
            store.SetFloat("volume", 0.75f);
            store.SetFloat("big", -1234567.5f);
            store.SetFloat("third", 1f / 3f);
            store.Flush();
            store.Dispose();

            // Checks the raw line too: two stores sharing one wrong culture could still agree with
            // each other.
            Assert.Contains("float\tvolume\t0.75\n", File.ReadAllText(_folder.File(FilePreferenceStore.MainFileName)));

            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(readerCulture);
            using var reread = OpenManual();
            Assert.Equal(0.75f, reread.GetFloat("volume"));
            Assert.Equal(-1234567.5f, reread.GetFloat("big"));
            Assert.Equal(1f / 3f, reread.GetFloat("third"));
        }
        finally
        {
            // The culture belongs to the thread, so it is put back even after a failed assertion.
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void Flush_writes_the_file_at_once()
    {
        using var store = OpenManual();
        store.SetInt("coins", 120);
        // Setting a value alone writes nothing here, so the file that appears afterwards comes
        // from Flush.
        Assert.False(File.Exists(_folder.File(FilePreferenceStore.MainFileName)));

        store.Flush();

        Assert.Equal(1, store.ReplaceCount);
        Assert.False(store.HasPendingChanges);
        using var other = new FilePreferenceStore(_folder.Path, _log, minInterval: Timeout.InfiniteTimeSpan);
        Assert.Equal(120, other.GetInt("coins"));
    }

    [Fact]
    public void Flush_without_changes_leaves_the_file_alone()
    {
        using var store = OpenManual();
        store.SetInt("coins", 1);
        store.Flush();
        store.Flush();
        // Setting the value a key already has is not a change, so the third Flush has nothing to
        // write either.
        store.SetInt("coins", 1);
        store.Flush();
        Assert.Equal(1, store.ReplaceCount);
    }

    [Fact]
    public void Every_save_keeps_the_previous_file_as_the_backup()
    {
        using var store = OpenManual();
        store.SetInt("coins", 1);
        store.Flush();
        store.SetInt("coins", 2);
        store.Flush();

        // These two names are the whole folder: no temporary file stays behind after a save.
        Assert.Equal(new[] { FilePreferenceStore.BackupFileName, FilePreferenceStore.MainFileName }, _folder.Names());
        Assert.True(PreferenceFileFormat.TryParse(File.ReadAllBytes(_folder.File(FilePreferenceStore.BackupFileName)),
            out var generation, out var values, out _));
        Assert.Equal(1, values["coins"].Int);
        // Each save raises the generation by one, so the backup is exactly one behind the store.
        Assert.Equal(store.Generation - 1, generation);
    }

    [Fact]
    public void Changes_reach_the_file_without_a_flush()
    {
        using var store = new FilePreferenceStore(_folder.Path, _log, minInterval: TimeSpan.FromMilliseconds(20), settleDelay: TimeSpan.Zero);
        store.SetString("name", "Ada");

        // The save happens in the background, so the test polls. It waits for both conditions,
        // because a replaced file alone does not show that the last change was in it.
        Assert.True(SpinWait.SpinUntil(() => store.ReplaceCount >= 1 && !store.HasPendingChanges, TimeSpan.FromSeconds(10)));
        using var other = new FilePreferenceStore(_folder.Path, _log, minInterval: Timeout.InfiniteTimeSpan);
        Assert.Equal("Ada", other.GetString("name"));
    }

    [Fact]
    public void A_burst_of_ten_thousand_writes_replaces_the_file_only_a_few_times()
    {
        using var store = new FilePreferenceStore(_folder.Path, _log);
        // The last write is i = 9999, and 9999 % 100 = 99, which is why key99 is read below.
        for (var i = 0; i < 10_000; i++) store.SetInt("key" + (i % 100), i);
        store.Flush();

        Assert.InRange(store.ReplaceCount, 1, 4);
        Assert.Equal(9_999, store.GetInt("key99"));
        Assert.Equal(0, store.WriteFailureCount);
    }

    [Fact]
    public void Keys_changed_in_a_batch_are_saved_together()
    {
        // With no interval and no delay a background save may start at any moment, which gives it
        // the chance to fall between the two sets.
        using var store = new FilePreferenceStore(_folder.Path, _log, minInterval: TimeSpan.Zero, settleDelay: TimeSpan.Zero);
        var main = _folder.File(FilePreferenceStore.MainFileName);
        var checkedFiles = 0;
        var deadline = DateTime.UtcNow.AddSeconds(20);
        for (var i = 1; checkedFiles < 30 && DateTime.UtcNow < deadline; i++)
        {
            using (store.BeginBatch())
            {
                store.SetInt("NUMBER_KEYgold", i);
                Thread.SpinWait(500); // a save landing here would split the pair without the batch
                store.SetInt("UNITS_KEYgold", i);
            }

            // Reads the file in one round out of 50, so writing goes on for a while between
            // checks.
            if (i % 50 != 0) continue;
            byte[] saved;
            // The main file may also be missing here because the first save has not happened yet.
            try
            {
                saved = File.ReadAllBytes(main);
            }
            catch (FileNotFoundException)
            {
                continue; // between the two renames of a save
            }

            Assert.True(PreferenceFileFormat.TryParse(saved, out _, out var values, out var error), error);
            // The pair is set to the same number inside one batch, so unequal values would mean
            // that a save caught it half done.
            Assert.Equal(values["NUMBER_KEYgold"].Int, values["UNITS_KEYgold"].Int);
            checkedFiles++;
        }

        // Fewer than 30 means that the deadline ended the loop before enough files were seen.
        Assert.Equal(30, checkedFiles);
        // More than one replacement shows that saves ran during the loop, so the checks did not
        // read one file 30 times.
        Assert.True(store.ReplaceCount > 1);
    }

    [Fact]
    public void A_failing_save_is_logged_once_keeps_the_values_and_is_retried()
    {
        using var store = OpenManual();
        var blocker = BlockFolder(); // the folder cannot be made again: a file holds its name
        store.SetInt("coins", 9);

        store.Flush();
        store.Flush();

        // Both attempts count as failures, but the log below has a single line: repeats are silent
        // until a save succeeds.
        Assert.Equal(2, store.WriteFailureCount);
        Assert.Equal(0, store.ReplaceCount);
        Assert.True(store.HasPendingChanges);
        Assert.Equal(9, store.GetInt("coins"));
        Assert.Contains("could not be saved", Assert.Single(_log.Lines).Message);

        blocker.Dispose();
        store.Flush();

        Assert.Equal(1, store.ReplaceCount);
        // The recovery line carries the number of failures, here the two flushes above.
        Assert.Contains("again after 2 failed attempts", _log.Lines[^1].Message);
        using var reread = new FilePreferenceStore(_folder.Path, _log, minInterval: Timeout.InfiniteTimeSpan);
        Assert.Equal(9, reread.GetInt("coins"));
    }

    [Fact]
    public void A_save_that_still_fails_when_the_store_closes_says_what_is_lost_and_a_later_success_clears_the_warning()
    {
        var store = OpenManual();
        var blocker = BlockFolder();
        store.SetInt("coins", 9);
        store.Flush();
        Assert.True(store.IsFailing);

        store.Dispose();

        // Read after closing, when no later save can help. The text names the main file and stays
        // on one line.
        var problem = store.UnsavedProblem;
        Assert.NotNull(problem);
        Assert.Contains(store.MainPath, problem);
        Assert.DoesNotContain("\n", problem);

        blocker.Dispose();
        // A new store is needed because the first is closed. It opens while the folder is in
        // place, and the folder is blocked only after the change.
        using var second = OpenManual();
        second.SetInt("coins", 10);
        blocker = BlockFolder();
        second.Flush();
        Assert.True(second.IsFailing);
        blocker.Dispose();
        second.Flush();
        Assert.False(second.IsFailing);
        Assert.Null(second.UnsavedProblem);
    }

    [Fact]
    public void The_host_reads_the_save_status_through_the_store_interface()
    {
        using var file = OpenManual();
        // Going through the interface shows that batches and save status are available without
        // knowing the file store.
        IPreferenceStore store = file;
        var blocker = BlockFolder();
        using (store.BeginBatch()) store.SetInt("coins", 9);
        store.Flush();
        Assert.True(store.IsFailing);
        Assert.NotNull(store.UnsavedProblem);
        blocker.Dispose();
        store.Flush();
        Assert.False(store.IsFailing);
        Assert.Null(store.UnsavedProblem);

        // The memory store answers the same members and reports no failure.
        IPreferenceStore memory = new MemoryPreferenceStore();
        using (memory.BeginBatch()) memory.SetInt("coins", 1);
        Assert.False(memory.IsFailing);
        Assert.Null(memory.UnsavedProblem);
    }

    [Fact]
    public void A_store_with_nothing_unsaved_reports_no_problem_on_closing()
    {
        var store = OpenManual();
        store.SetInt("coins", 3);
        // Closing writes the pending change, so nothing is left to report.
        store.Dispose();
        Assert.Null(store.UnsavedProblem);
        Assert.False(store.IsFailing);
    }

    [Fact]
    public void An_empty_folder_is_a_first_start_without_log_lines()
    {
        using var store = OpenManual();
        // A missing file counts as New, and must not be logged as damage.
        Assert.Equal(PreferenceLoadSource.New, store.LoadSource);
        Assert.Empty(_log.Lines);
    }
}
