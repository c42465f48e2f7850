using System.Globalization;
using System.Text;
using Forecourt.Engine.Platform.Files;

namespace Forecourt.Desktop.Saves;

/// <summary>
/// Exporting and importing the save, for the settings window and the command line alike. An import
/// is checked whole before anything changes, and the save it replaces is first kept as a dated backup
/// beside it in the data folder.
/// </summary>
public static class SaveFiles
{
    public const string BackupPrefix = "prefs-backup-";

    /// <summary>The export's file name, dated so that exports of several days stay apart.</summary>
    public static string ExportName(DateTime localNow) =>
        "Forecourt save " + localNow.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture) + ".txt";

    /// <summary>The user's documents folder, or the data folder where the system has none.</summary>
    public static string DocumentsFolder(string dataDir)
    {
        var documents = Environment.GetFolderPath(Environment.SpecialFolder.MyDocuments);
        return documents.Length > 0 && Directory.Exists(documents) ? documents : dataDir;
    }

    /// <summary>Writes the values as one save line into <paramref name="path"/>, replacing it in one step.</summary>
    public static string WriteExport(string path, IReadOnlyList<KeyValuePair<string, PreferenceValue>> entries)
    {
        var line = SaveText.Encode(entries);
        OwnedFile.ReplaceText(path, line + "\n");
        return line;
    }

    /// <summary>Reads a save line from a file, at most a save's size; false with the reason when it is not one.</summary>
    public static bool TryReadFile(string path, out Dictionary<string, PreferenceValue> entries, out string error)
    {
        entries = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        string? text;
        try
        {
            text = OwnedFile.ReadText(path, SaveText.MaxChars + 16);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = "cannot read " + path + ": " + e.Message;
            return false;
        }
        if (text == null)
        {
            error = "there is no file " + path;
            return false;
        }
        if (!SaveText.TryDecode(text, out entries, out var reason))
        {
            error = path + ": " + reason;
            return false;
        }
        error = "";
        return true;
    }

    /// <summary>
    /// Keeps the store's values as a dated backup, then puts <paramref name="entries"/> in their place
    /// and writes them. No game may be playing on the store: its quit save would write over the import.
    /// Returns the backup's path; throws an <see cref="IOException"/> when either cannot be written,
    /// the store then left as it was when the backup failed.
    /// </summary>
    public static string Import(string dataDir, FilePreferenceStore store, IReadOnlyDictionary<string, PreferenceValue> entries, DateTime localNow)
    {
        store.Flush();
        var backup = Path.Combine(dataDir, BackupPrefix + localNow.ToString("yyyy-MM-dd-HHmmss", CultureInfo.InvariantCulture) + ".txt");
        OwnedFile.ReplaceBytes(backup, PreferenceFileFormat.Serialize(store.Generation, store.Snapshot(), new StringBuilder()));
        store.ReplaceAll(entries);
        store.Flush();
        if (store.UnsavedProblem is { } problem) throw new IOException("the imported save is not written yet: " + problem);
        return backup;
    }
}
