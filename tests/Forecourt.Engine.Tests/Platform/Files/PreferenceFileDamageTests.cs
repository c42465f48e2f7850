using System.Text;
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Files;
using Forecourt.Engine.Platform.Testing;

namespace Forecourt.Tests.Platform.Files;

public sealed class PreferenceFileDamageTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly MemoryLog _log = new();

    public PreferenceFileDamageTests()
    {
        // Two saves: the backup holds coins=1, the main file coins=2.
        using var store = Open();
        store.SetInt("coins", 1);
        store.SetString("name", "Ada");
        store.Flush();
        store.SetInt("coins", 2);
        store.Flush();
        _log.Clear();
    }

    public void Dispose() => _folder.Dispose();

    private string MainPath => _folder.File(FilePreferenceStore.MainFileName);
    private string BackupPath => _folder.File(FilePreferenceStore.BackupFileName);

    private FilePreferenceStore Open() => new(_folder.Path, _log, minInterval: Timeout.InfiniteTimeSpan);

    private static void FlipByte(string path, int fromEnd)
    {
        var bytes = File.ReadAllBytes(path);
        bytes[^fromEnd] ^= 0x04;
        File.WriteAllBytes(path, bytes);
    }

    private string[] DamagedCopies(string prefix) =>
        _folder.Names().Where(n => n.StartsWith(prefix + ".damaged-", StringComparison.Ordinal)).ToArray();

    [Fact]
    public void A_damaged_main_file_is_moved_aside_and_the_backup_is_loaded()
    {
        FlipByte(MainPath, 3);
        var damaged = File.ReadAllBytes(MainPath);

        using var store = Open();

        Assert.Equal(PreferenceLoadSource.Backup, store.LoadSource);
        Assert.Equal(1, store.GetInt("coins"));
        Assert.Equal("Ada", store.GetString("name"));
        var aside = Assert.Single(DamagedCopies("prefs"));
        Assert.Equal(damaged, File.ReadAllBytes(_folder.File(aside)));
        var line = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains("checksum", line.Message);
        Assert.Contains("backup", line.Message);
    }

    [Fact]
    public void A_folder_in_place_of_the_main_file_is_set_aside_as_damaged_and_the_next_save_lands()
    {
        File.Delete(MainPath);
        Directory.CreateDirectory(MainPath);
        File.WriteAllText(Path.Combine(MainPath, "inside"), "kept");

        using (var store = Open())
        {
            Assert.Equal(PreferenceLoadSource.Backup, store.LoadSource);
            Assert.Equal(1, store.GetInt("coins"));
            var line = Assert.Single(_log.Lines);
            Assert.Contains("is a folder", line.Message);
            Assert.DoesNotContain("missing", line.Message);
            store.SetInt("coins", 7);
            store.Flush();
            Assert.False(store.IsFailing);
        }

        var aside = Assert.Single(Directory.GetDirectories(_folder.Path, "prefs.damaged-*"));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(aside, "inside")));
        using var reread = Open();
        Assert.Equal(7, reread.GetInt("coins"));
    }

    [Fact]
    public async Task A_named_pipe_in_place_of_the_main_file_is_set_aside_instead_of_waiting_for_a_writer()
    {
        if (!OperatingSystem.IsLinux()) return;
        File.Delete(MainPath);
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", MainPath)) mkfifo.WaitForExit();

        var open = Task.Run(() =>
        {
            using var store = Open();
            return (store.LoadSource, Coins: store.GetInt("coins"));
        });

        // Fails with a time-out when opening the store waits on the pipe.
        var opened = await open.WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Equal((PreferenceLoadSource.Backup, 1), opened);
        Assert.Contains("is a pipe or a device", Assert.Single(_log.Lines).Message);
        Assert.Single(DamagedCopies("prefs"));
    }

    [Fact]
    public void After_loading_the_backup_the_next_save_keeps_it()
    {
        FlipByte(MainPath, 3);
        var backup = File.ReadAllBytes(BackupPath);
        using var store = Open();
        store.SetInt("coins", 5);
        store.Flush();

        Assert.Equal(backup, File.ReadAllBytes(BackupPath));
        using var reread = Open();
        Assert.Equal(5, reread.GetInt("coins"));
    }

    [Fact]
    public void Damaged_main_and_backup_are_moved_aside_with_one_log_line_and_the_store_starts_empty()
    {
        FlipByte(MainPath, 3);
        File.WriteAllText(BackupPath, "not a preference file\n");

        using var store = Open();

        Assert.Equal(PreferenceLoadSource.DamagedStartedEmpty, store.LoadSource);
        Assert.False(store.HasKey("coins"));
        Assert.Single(DamagedCopies("prefs"));
        Assert.Equal("not a preference file\n", File.ReadAllText(_folder.File(Assert.Single(DamagedCopies("prefs.bak")))));
        Assert.False(File.Exists(MainPath));
        Assert.False(File.Exists(BackupPath));
        var line = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains("starting with empty preferences", line.Message);
    }

    [Fact]
    public void A_second_damage_in_the_same_second_gets_its_own_name()
    {
        File.WriteAllText(BackupPath, "x");
        File.WriteAllText(MainPath, "x");
        Open().Dispose();
        File.WriteAllText(MainPath, "y");
        Open().Dispose();
        Assert.Equal(2, DamagedCopies("prefs").Length);
    }

    public static TheoryData<int> CutLengths => new() { 0, 1, 10, 40, -1, -5, -20 };

    [Theory]
    [MemberData(nameof(CutLengths))]
    public void A_truncated_file_is_detected(int cut)
    {
        File.Delete(BackupPath);
        var whole = File.ReadAllBytes(MainPath);
        var length = cut >= 0 ? cut : whole.Length + cut;
        File.WriteAllBytes(MainPath, whole[..length]);

        using var store = Open();

        Assert.Equal(PreferenceLoadSource.DamagedStartedEmpty, store.LoadSource);
        Assert.Single(DamagedCopies("prefs"));
        Assert.Single(_log.Lines);
    }

    [Fact]
    public void A_file_with_extra_bytes_is_detected()
    {
        File.AppendAllText(MainPath, "int\tcoins\t999999\n");
        using var store = Open();
        Assert.Equal(PreferenceLoadSource.Backup, store.LoadSource);
        Assert.Contains("longer than stated", _log.Lines[0].Message);
    }

    [Fact]
    public void A_missing_main_file_with_a_backup_loads_the_backup()
    {
        File.Delete(MainPath);
        using var store = Open();
        Assert.Equal(PreferenceLoadSource.Backup, store.LoadSource);
        Assert.Equal(1, store.GetInt("coins"));
        Assert.Contains("missing", Assert.Single(_log.Lines).Message);
    }

    [Fact]
    public void A_complete_replacement_left_by_a_kill_between_the_renames_is_loaded_and_put_in_place()
    {
        // What the folder holds if the process dies after the current file became the backup.
        var tempPath = _folder.File(FilePreferenceStore.TempFileName);
        File.Move(MainPath, tempPath);
        var replacement = File.ReadAllBytes(tempPath);

        using var store = Open();

        Assert.Equal(PreferenceLoadSource.PendingReplacement, store.LoadSource);
        Assert.Equal(2, store.GetInt("coins"));
        Assert.Equal(replacement, File.ReadAllBytes(MainPath));
        Assert.False(File.Exists(tempPath));
        Assert.False(store.HasPendingChanges);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void A_newer_complete_replacement_beside_the_main_file_wins_and_the_main_file_becomes_the_backup()
    {
        // What the folder holds if the process dies after the new file was synced, before any rename.
        var older = File.ReadAllBytes(MainPath);
        using (var writer = Open())
        {
            writer.SetInt("coins", 3);
            writer.Flush();
        }

        File.Move(MainPath, _folder.File(FilePreferenceStore.TempFileName));
        File.WriteAllBytes(MainPath, older);

        using var store = Open();

        Assert.Equal(PreferenceLoadSource.PendingReplacement, store.LoadSource);
        Assert.Equal(3, store.GetInt("coins"));
        Assert.Equal(older, File.ReadAllBytes(BackupPath));
        Assert.Equal(new[] { FilePreferenceStore.BackupFileName, FilePreferenceStore.MainFileName }, _folder.Names());
    }

    [Fact]
    public void A_torn_temporary_file_is_ignored()
    {
        File.WriteAllBytes(_folder.File(FilePreferenceStore.TempFileName), Encoding.UTF8.GetBytes("#forecourt-prefs v1 generation=9 entries=1 bytes=99 crc32=00000000\nint\tco"));
        using var store = Open();
        Assert.Equal(PreferenceLoadSource.Main, store.LoadSource);
        Assert.Equal(2, store.GetInt("coins"));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void A_file_of_an_unknown_version_is_kept_aside_not_overwritten()
    {
        File.WriteAllText(MainPath, "#forecourt-prefs v9 whatever\n");
        using var store = Open();
        Assert.Equal(PreferenceLoadSource.Backup, store.LoadSource);
        Assert.Contains("unknown format version 'v9'", _log.Lines[0].Message);
        Assert.Single(DamagedCopies("prefs"));
    }
}
