/*
 * Checks the way of a save from one preference store, through a line of text, into another.
 * SaveText turns a snapshot into the line and back, while SaveFiles reads such a line from disk,
 * imports it and names the export. The stores are real files in a temporary folder made for each
 * test, which Dispose deletes after the test has closed its stores.
 */
using Forecourt.Desktop.Saves;
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Files;
using Forecourt.Engine.Platform.Testing;

namespace Forecourt.Tests.Saves;

/// <summary>Moving a save between machines: one line of text, checked whole before anything changes.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class SaveTransferTests : IDisposable
{
    private static readonly DateTime Noon = new(2027, 1, 4, 12, 30, 15);

    private readonly string _dir = Directory.CreateTempSubdirectory("forecourt-transfer-").FullName;
    private readonly TestPlatform _platform = new TestPlatform().Install();

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Opens a store in its own subfolder, so two of them can stand for two machines. It is flushed
    /// before it is handed over, so a test does not start with writes still waiting.
    /// </summary>
    private FilePreferenceStore Store(string name, Action<FilePreferenceStore>? fill = null)
    {
        var store = new FilePreferenceStore(Path.Combine(_dir, name), _platform.Log);
        fill?.Invoke(store);
        store.Flush();
        return store;
    }

    /// <summary>
    /// Uses four kinds of value, and a string with an umlaut, an ampersand and a tab, which a
    /// careless text format would spoil.
    /// </summary>
    private static void Played(FilePreferenceStore store)
    {
        store.SetInt("Grade", 24);
        store.SetNumberText("NUMBER_KEYCURRENT_NAME", 150.5);
        store.SetString("Name", "Öl & Benzin\ttab");
        store.SetFloat("Volume", 0.75f);
    }

    [Fact]
    public void A_save_goes_out_as_one_line_and_comes_back_value_for_value()
    {
        using var from = Store("from", Played);

        var line = SaveText.Encode(from.Snapshot());

        Assert.DoesNotContain('\n', line);
        // The spaces and the line end stand for what copying and pasting adds; they must not count
        // as damage.
        Assert.True(SaveText.TryDecode("  " + line + "\r\n", out var entries, out var error), error);
        // Only the decoded side is sorted, so this also requires the snapshot to come in ordinal
        // key order.
        Assert.Equal(from.Snapshot(), entries.OrderBy(e => e.Key, StringComparer.Ordinal));
    }

    [Theory]
    [InlineData("", "there is no save in it")]
    [InlineData("hello", "it is not a Forecourt save")]
    [InlineData("forecourt-save-v1:not base64!", "the save is damaged")]
    [InlineData("forecourt-save-v1:aGVsbG8=", "the save is damaged")]
    public void Text_that_is_not_a_whole_save_is_refused_with_its_reason(string text, string reason)
    {
        Assert.False(SaveText.TryDecode(text, out _, out var error));
        // Compares just the start, so the message may go on with more detail.
        Assert.StartsWith(reason, error, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("cut short")]
    [InlineData("one character changed")]
    [InlineData("text added")]
    public void A_line_damaged_in_any_way_is_refused(string damage)
    {
        using var from = Store("from", Played);
        var line = SaveText.Encode(from.Snapshot());
        var middle = line.Length / 2;
        // Each kind of damage leaves the start of the line alone, so the reason must be damage and
        // not that the text is no save. The changed character becomes Q, or R where it was Q
        // already, so it does change.
        var damaged = damage switch
        {
            "cut short" => line[..^12],
            "one character changed" => line[..middle] + (line[middle] == 'Q' ? 'R' : 'Q') + line[(middle + 1)..],
            _ => line + "QUFB",
        };

        Assert.False(SaveText.TryDecode(damaged, out _, out var error));
        Assert.StartsWith("the save is damaged", error, StringComparison.Ordinal);
    }

    [Fact]
    public void An_import_keeps_the_save_it_replaces_as_a_dated_backup()
    {
        using var from = Store("from", Played);
        File.WriteAllText(Path.Combine(_dir, "save.txt"), SaveText.Encode(from.Snapshot()));
        // Not a using, because this store has to be closed before the end of the test.
        var into = Store("into", s => s.SetInt("Grade", 3));
        Assert.True(SaveFiles.TryReadFile(Path.Combine(_dir, "save.txt"), out var entries, out var error), error);

        var backup = SaveFiles.Import(Path.Combine(_dir, "into"), into, entries, Noon);
        // Closed before the folder is opened again, so the values checked below come from disk and
        // not from this store's memory.
        into.Dispose();

        Assert.EndsWith("prefs-backup-2027-01-04-123015.txt", backup, StringComparison.Ordinal);
        // The backup is in the store's own file format, not a save line, and holds the old Grade
        // of 3 while the reopened store has 24.
        Assert.True(PreferenceFileFormat.TryParse(File.ReadAllBytes(backup), out _, out var kept, out _));
        Assert.Equal(3, kept["Grade"].Int);
        using var reopened = new FilePreferenceStore(Path.Combine(_dir, "into"), _platform.Log);
        Assert.Equal(24, reopened.GetInt("Grade"));
        Assert.Equal("Öl & Benzin\ttab", reopened.GetString("Name"));
        Assert.Empty(_platform.Log.At(LogLevel.Error));
    }

    [Fact]
    public void A_file_far_larger_than_a_save_is_refused_unread()
    {
        var path = Path.Combine(_dir, "huge.txt");
        // Sets the length without writing any text, 1024 bytes above the limit.
        using (var file = File.Create(path)) file.SetLength(SaveText.MaxChars + 1024);

        Assert.False(SaveFiles.TryReadFile(path, out _, out var error));
        // The reason must be the size; a complaint about the content would mean that the file had
        // been read.
        Assert.Contains("larger than", error, StringComparison.Ordinal);
    }

    [Fact]
    public void The_export_is_named_by_its_day()
    {
        Assert.Equal("Forecourt save 2027-01-04.txt", SaveFiles.ExportName(Noon));
    }
}
