using Forecourt.Engine.Platform.Files;
using Forecourt.Game.Core.Settings;

namespace Forecourt.Desktop.Saves;

/// <summary>
/// The settings window's export and import on the desktop: the export goes to the documents folder
/// and the clipboard; an import, from the clipboard or a file dropped on the window, is checked
/// here and carried out by the window's frame loop once the game has stopped writing (see <see cref="PendingImport"/>).
/// </summary>
public sealed class SaveTransfer : ISaveTransfer
{
    private readonly string _dataDir;
    private readonly FilePreferenceStore _store;
    private readonly Func<string?> _readClipboard;
    private readonly Action<string> _writeClipboard;
    private readonly Func<DateTime> _localNow;
    private Dictionary<string, PreferenceValue>? _checked;

    public SaveTransfer(string dataDir, FilePreferenceStore store, Func<string?> readClipboard, Action<string> writeClipboard, Func<DateTime> localNow)
    {
        _dataDir = dataDir;
        _store = store;
        _readClipboard = readClipboard;
        _writeClipboard = writeClipboard;
        _localNow = localNow;
    }

    /// <summary>A checked save the player confirmed, for the frame loop to put in place; null when none waits.</summary>
    public Dictionary<string, PreferenceValue>? PendingImport { get; private set; }

    public string Export()
    {
        var path = Path.Combine(SaveFiles.DocumentsFolder(_dataDir), SaveFiles.ExportName(_localNow()));
        try
        {
            var line = SaveFiles.WriteExport(path, _store.Snapshot());
            _writeClipboard(line);
            return SaveNotes.Say(SaveNotes.SAVED, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return SaveNotes.Say(SaveNotes.NOT_EXPORTED, e.Message);
        }
    }

    public string? CheckClipboard()
    {
        _checked = null;
        if (!SaveText.TryDecode(_readClipboard(), out var entries, out var error)) return SaveNotes.Say(SaveNotes.CLIPBOARD_REFUSED, error);
        _checked = entries;
        return null;
    }

    /// <summary>
    /// As <see cref="CheckClipboard"/>, for a file dropped on the window. Its line goes to the band at
    /// the window's foot, drawn in the window library's Latin font, so it stays English.
    /// </summary>
    public string? CheckFile(string path)
    {
        _checked = null;
        if (!SaveFiles.TryReadFile(path, out var entries, out var error)) return "The file was not taken: " + error;
        _checked = entries;
        return null;
    }

    public void ImportChecked()
    {
        PendingImport = _checked;
        _checked = null;
    }

    /// <summary>The frame loop takes the import it is to carry out.</summary>
    public Dictionary<string, PreferenceValue>? TakePending()
    {
        var pending = PendingImport;
        PendingImport = null;
        return pending;
    }
}
