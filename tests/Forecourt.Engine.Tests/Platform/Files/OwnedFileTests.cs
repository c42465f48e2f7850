/*
 * Checks what the data folder's users do when something else stands where their file should be, or
 * when the folder or the disk fails them. Place puts a folder, pipe or link at a path; the tests
 * then run OwnedFile, FilePreferenceStore or DataFolderLock over it and look at the result and the
 * log. Further tests remove the folder under an open store, contest its lock, and cut analytics
 * lines short. FillingStream stands in for a full disk.
 */
using System.Diagnostics;
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Files;
using Forecourt.Engine.Platform.Real;
using Forecourt.Engine.Platform.Testing;

namespace Forecourt.Tests.Platform.Files;

/// <summary>Every file in the data folder is a regular file the game owns: the things that may stand in its place.</summary>
public sealed class OwnedFileTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly MemoryLog _log = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Public because public theory methods take it as a parameter.
    /// </summary>
    public enum Intruder
    {
        Folder,
        Pipe,
        LinkToFile,
        Device,
    }

    /// <summary>Puts the intruder at <paramref name="path"/>; a link points at a file outside the folder, returned.</summary>
    private string Place(Intruder intruder, string path)
    {
        // The path is returned for each kind, but the file itself is created only for LinkToFile.
        var outside = _folder.File("outside.txt");
        switch (intruder)
        {
            case Intruder.Folder:
                Directory.CreateDirectory(path);
                break;
            case Intruder.Pipe:
                // Needs the mkfifo command on the machine. Waiting for it to exit makes sure that
                // the pipe exists before the test goes on.
                using (var make = Process.Start("mkfifo", path)) make.WaitForExit();
                break;
            case Intruder.LinkToFile:
                File.WriteAllText(outside, "someone else's");
                File.CreateSymbolicLink(path, outside);
                break;
            case Intruder.Device:
                // Reached through a link, so the expected reason speaks of a symbolic link.
                // Reading /dev/zero would never come to an end.
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
        }
        return outside;
    }

    /// <summary>
    /// The kind has to be found before the file is opened, since opening a pipe for reading can
    /// block until a writer comes.
    /// </summary>
    [Theory]
    [InlineData(Intruder.Folder, "it is a folder, not a file")]
    [InlineData(Intruder.Pipe, "it is a pipe or a device, not a file")]
    [InlineData(Intruder.LinkToFile, "it is a symbolic link, not a file")]
    [InlineData(Intruder.Device, "it is a symbolic link, not a file")]
    public void Anything_but_a_regular_file_is_refused_at_once_with_its_reason(Intruder intruder, string reason)
    {
        var path = _folder.File("settings.json");
        Place(intruder, path);

        Assert.Equal(reason, Assert.ThrowsAny<IOException>(() => OwnedFile.ReadAll(path, 1024)).Message);
        Assert.Equal(reason, Assert.ThrowsAny<IOException>(() => OwnedFile.Create(path)).Message);
    }

    [Fact]
    public void A_regular_file_reads_whole_up_to_its_cap_and_a_missing_one_is_null()
    {
        var path = _folder.File("purchases.json");
        Assert.Null(OwnedFile.ReadAll(path, 10));
        File.WriteAllText(path, "0123456789");

        // The cap is inclusive: 10 bytes pass a cap of 10 and are refused at 9.
        Assert.Equal(10, OwnedFile.ReadAll(path, 10)!.Length);
        Assert.Equal("it is larger than 9 bytes", Assert.Throws<IOException>(() => OwnedFile.ReadAll(path, 9)).Message);
    }

    [Theory]
    [InlineData(Intruder.Folder)]
    [InlineData(Intruder.Pipe)]
    [InlineData(Intruder.LinkToFile)]
    public void Something_in_the_place_of_a_save_file_is_moved_aside_and_the_save_lands(Intruder intruder)
    {
        // Both names are tried in the same folder. In the second round the main file already holds
        // 2, so setting 1 is again a change that gets saved.
        foreach (var name in new[] { FilePreferenceStore.TempFileName, FilePreferenceStore.BackupFileName })
        {
            using var store = new FilePreferenceStore(_folder.Path, _log, minInterval: Timeout.InfiniteTimeSpan);
            store.SetInt("coins", 1);
            store.Flush(); // a main file to become the backup
            var path = _folder.File(name);
            // Frees the name for the intruder; File.Delete does nothing if the file is absent.
            File.Delete(path);
            var outside = Place(intruder, path);

            store.SetInt("coins", 2);
            store.Flush();

            Assert.False(store.IsFailing, name);
            Assert.Contains(_log.Lines, l => l.Message.Contains(path + " was in the way of the save", StringComparison.Ordinal));
            // Without this, a line from the first round could satisfy the check in the second.
            _log.Clear();
            // The link itself must be moved: writing through it would have changed its target.
            if (intruder == Intruder.LinkToFile) Assert.Equal("someone else's", File.ReadAllText(outside));
            using var reread = new FilePreferenceStore(_folder.Path, _log, minInterval: Timeout.InfiniteTimeSpan);
            Assert.Equal(2, reread.GetInt("coins"));
            // Clears the entries moved aside and the link target, so the next round starts without
            // them.
            foreach (var aside in Directory.GetFileSystemEntries(_folder.Path, "*.aside-*")) MoveOut(aside);
            File.Delete(outside);
        }
    }

    /// <summary>
    /// Deletes the entry. Directory.Exists follows links, so KindOf must confirm a real folder
    /// before the recursive delete; pipes and links go through File.Delete.
    /// </summary>
    private static void MoveOut(string path)
    {
        if (Directory.Exists(path) && OwnedFile.KindOf(path) == FileKind.Folder) Directory.Delete(path, true);
        else File.Delete(path);
    }

    [Fact]
    public void A_data_folder_removed_while_the_game_runs_is_made_again_with_the_whole_state()
    {
        using var store = new FilePreferenceStore(_folder.Path, _log, minInterval: Timeout.InfiniteTimeSpan);
        store.SetInt("coins", 5);
        store.Flush();
        Directory.Delete(_folder.Path, recursive: true);

        // Only "level" changes after the removal, yet "coins" must come back too, so the save has
        // to write the whole state from memory.
        store.SetInt("level", 7);
        store.Flush();

        Assert.False(store.IsFailing);
        Assert.Contains(_log.Lines, l => l.Message.Contains("was removed while the game ran", StringComparison.Ordinal));
        using var reread = new FilePreferenceStore(_folder.Path, _log, minInterval: Timeout.InfiniteTimeSpan);
        Assert.Equal(5, reread.GetInt("coins"));
        Assert.Equal(7, reread.GetInt("level"));
    }

    [Theory]
    [InlineData(Intruder.Folder)]
    [InlineData(Intruder.Pipe)]
    [InlineData(Intruder.LinkToFile)]
    public void A_lock_file_that_is_not_a_file_is_set_aside_and_the_lock_still_holds(Intruder intruder)
    {
        var outside = Place(intruder, _folder.File(DataFolderLock.FileName));

        using var first = DataFolderLock.TryTake(_folder.Path);

        Assert.NotNull(first);
        Assert.True(first.IsHeld);
        Assert.NotNull(first.SetAside);
        // After the intruder is moved away, a regular file has taken its name and carries the
        // lock.
        Assert.Equal(FileKind.Regular, OwnedFile.KindOf(_folder.File(DataFolderLock.FileName)));
        Assert.Null(DataFolderLock.TryTake(_folder.Path));
        if (intruder == Intruder.LinkToFile) Assert.Equal("someone else's", File.ReadAllText(outside));
    }

    [Fact]
    public void A_folder_made_again_under_a_running_game_is_locked_again_before_its_next_save()
    {
        using var first = DataFolderLock.TryTake(_folder.Path);
        using var store = new FilePreferenceStore(_folder.Path, _log, minInterval: Timeout.InfiniteTimeSpan);
        // The lock file vanishes with the folder, so the hold taken above no longer covers the new
        // folder until the save takes it again.
        Directory.Delete(_folder.Path, recursive: true);
        Directory.CreateDirectory(_folder.Path);

        store.SetInt("coins", 1);
        store.Flush();

        Assert.False(store.IsFailing);
        Assert.Null(DataFolderLock.TryTake(_folder.Path));
    }

    [Fact]
    public void A_second_game_on_the_folder_made_again_stops_the_first_one_saving_there()
    {
        using var first = DataFolderLock.TryTake(_folder.Path);
        using var store = new FilePreferenceStore(_folder.Path, _log, minInterval: Timeout.InfiniteTimeSpan);
        Directory.Delete(_folder.Path, recursive: true);
        Directory.CreateDirectory(_folder.Path);
        // Another process: a lock taken outside this one's table of held locks.
        using var other = new FileStream(_folder.File(DataFolderLock.FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);

        store.SetInt("coins", 1);
        store.Flush();

        Assert.True(store.IsFailing);
        Assert.Contains(_log.Lines, l => l.Message.Contains("another game took the data folder", StringComparison.Ordinal));
        // The refusal must come before any writing: no main file may appear in a folder that
        // another game holds.
        Assert.False(File.Exists(store.MainPath));
    }

    [Fact]
    public void A_torn_last_analytics_line_is_set_aside_before_the_next_event()
    {
        var path = _folder.File(JsonLinesAnalyticsLog.FileName);
        // The second line has no line end, as after a write that was cut off. Appending straight
        // to it would join the next event to the fragment and spoil both.
        File.WriteAllText(path, "{\"time\":1,\"sdk\":\"a\",\"event\":\"whole\"}\n{\"time\":2,\"sdk\":\"a\",\"ev");
        using var analytics = new JsonLinesAnalyticsLog(_folder.Path, new FakeWallClock(), _log);

        analytics.Write("social", "next", null);

        var lines = File.ReadAllLines(path);
        Assert.Equal(2, lines.Length);
        Assert.EndsWith("\"event\":\"whole\"}", lines[0]);
        Assert.EndsWith("\"event\":\"next\"}", lines[1]);
        // The fragment is kept in a file of its own rather than thrown away.
        Assert.Equal("{\"time\":2,\"sdk\":\"a\",\"ev", File.ReadAllText(path + JsonLinesAnalyticsLog.TornSuffix));
    }

    /// <summary>A disk that takes a few more bytes and then is full.</summary>
    private sealed class FillingStream(int room) : MemoryStream
    {
        /// <summary>
        /// Writes what still fits and then throws, as a disk can. With 40 bytes left, a 60-byte
        /// line leaves 40 bytes behind before the exception.
        /// </summary>
        public override void Write(ReadOnlySpan<byte> buffer)
        {
            var fits = Math.Min(buffer.Length, room);
            base.Write(buffer[..fits]);
            // The parameter doubles as the remaining space. It is never given back, so once it
            // reaches 0 later writes fail as well.
            room -= fits;
            if (fits < buffer.Length) throw new IOException("No space left on device");
        }

        // The disk outlives the handles the log opens on it: closing one leaves the bytes readable.
#pragma warning disable CA2215
        protected override void Dispose(bool disposing) => Seek(0, SeekOrigin.End);
#pragma warning restore CA2215
    }

    [Fact]
    public void A_line_cut_by_a_full_disk_leaves_the_file_with_whole_lines_only()
    {
        var disk = new FillingStream(100);
        // The factory hands out the same stream at each opening, so the disk stays full if the log
        // opens its file again.
        using var analytics = new JsonLinesAnalyticsLog(_folder.Path, new FakeWallClock(), _log, _ => disk);

        for (var i = 0; i < 5; i++) analytics.Write("social", "event_" + i, null);

        var text = SafeText.Decode(disk.ToArray());
        // The cut line must be taken back out, leaving either nothing or text that ends with a
        // line break.
        Assert.True(text.Length == 0 || text.EndsWith('\n'), text);
        // Later events fail on the full disk too, but the trouble is logged once.
        Assert.Single(_log.Lines);
    }

    [Fact]
    public void A_save_at_the_top_generation_saves_and_loads_again_instead_of_wrapping()
    {
        var entries = new[] { new KeyValuePair<string, PreferenceValue>("coins", PreferenceValue.OfInt(4)) };
        // Written directly, because reaching long.MaxValue by saving is not practical. Adding one
        // to it would wrap to a negative number.
        File.WriteAllBytes(_folder.File(FilePreferenceStore.MainFileName), PreferenceFileFormat.Serialize(long.MaxValue, entries, new System.Text.StringBuilder()));

        using (var store = new FilePreferenceStore(_folder.Path, _log, minInterval: Timeout.InfiniteTimeSpan))
        {
            store.SetInt("level", 2);
            store.Flush();
            Assert.False(store.IsFailing);
        }

        using var reread = new FilePreferenceStore(_folder.Path, _log, minInterval: Timeout.InfiniteTimeSpan);
        // Main together with "level" shows that the new file was accepted, and not the older one
        // without that key.
        Assert.Equal(PreferenceLoadSource.Main, reread.LoadSource);
        Assert.Equal(4, reread.GetInt("coins"));
        Assert.Equal(2, reread.GetInt("level"));
    }
}
