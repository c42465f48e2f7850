using System.Globalization;

namespace Forecourt.Engine.Platform.Files;

/// <summary>
/// Picks the newest intact copy among the main file, a finished but not yet renamed temporary file and
/// the backup. A damaged copy is moved aside under a new name, never overwritten, and reported in one
/// log line.
/// </summary>
internal static class PreferenceFileLoader
{
    /// <summary>Larger files are not preference files written by this store.</summary>
    public const long MaxFileBytes = 64L * 1024 * 1024;

    /// <param name="NeedsSave">The values did not come from the main file, which should be rewritten soon.</param>
    public sealed record Result(PreferenceLoadSource Source, Dictionary<string, PreferenceValue> Values, long Generation, bool NeedsSave = false);

    private enum State
    {
        Missing,
        Intact,
        Damaged,
        Unreadable,
    }

    private readonly record struct Copy(string Path, State State, long Generation, Dictionary<string, PreferenceValue>? Values, string Problem);

    public static Result Load(string folder, string mainPath, string tempPath, string backupPath, ILog log)
    {
        var main = Read(mainPath);
        var temp = Read(tempPath);

        if (main.State == State.Intact)
        {
            return temp.State == State.Intact && temp.Generation > main.Generation
                ? FinishReplacement(temp, mainPath, backupPath, folder, mainIsIntact: true)
                : Use(main, PreferenceLoadSource.Main);
        }

        if (main.State == State.Unreadable) return Unavailable(log, $"Preferences file {mainPath} could not be read ({main.Problem}); changes stay in memory only");

        string? mainAside = null;
        if (main.State == State.Damaged && !TryMoveAside(folder, main.Path, out mainAside, out var moveError))
            return Unavailable(log, $"Preferences file {mainPath} is damaged ({main.Problem}) and could not be moved aside ({moveError}); changes stay in memory only");

        if (temp.State == State.Intact)
        {
            if (mainAside != null)
                log.Write(LogLevel.Warning, $"Preferences file {mainPath} is damaged ({main.Problem}); moved it to {mainAside} and loaded the newer complete copy {tempPath}");
            return FinishReplacement(temp, mainPath, backupPath, folder, mainIsIntact: false);
        }

        var backup = Read(backupPath);
        if (backup.State == State.Intact)
        {
            log.Write(LogLevel.Warning, mainAside != null
                ? $"Preferences file {mainPath} is damaged ({main.Problem}); moved it to {mainAside} and loaded the backup {backupPath}"
                : $"Preferences file {mainPath} is missing; loaded the backup {backupPath}");
            return Use(backup, PreferenceLoadSource.Backup) with { NeedsSave = true };
        }

        if (mainAside == null && backup.State == State.Missing) return new Result(PreferenceLoadSource.New, NewValues(), 0);

        if (backup.State == State.Unreadable)
            return Unavailable(log, $"Preferences backup {backupPath} could not be read ({backup.Problem}); changes stay in memory only");

        string? backupAside = null;
        if (backup.State == State.Damaged && !TryMoveAside(folder, backup.Path, out backupAside, out var backupMoveError))
            return Unavailable(log, $"Preferences backup {backupPath} is damaged ({backup.Problem}) and could not be moved aside ({backupMoveError}); changes stay in memory only");

        var mainPart = mainAside != null ? $"{mainPath} is damaged ({main.Problem}), moved to {mainAside}" : $"{mainPath} is missing";
        var backupPart = backupAside != null ? $"backup {backupPath} is damaged ({backup.Problem}), moved to {backupAside}" : "there is no backup";
        log.Write(LogLevel.Error, $"Preferences file {mainPart}; {backupPart}; starting with empty preferences");
        return new Result(PreferenceLoadSource.DamagedStartedEmpty, NewValues(), 0);
    }

    private static Copy Read(string path)
    {
        byte[]? bytes;
        try
        {
            // A folder, link, pipe or device in the file's place could never be replaced by a save (a
            // pipe would wait for a writer forever, a device might never end): set aside like a damaged copy.
            var kind = OwnedFile.KindOf(path);
            if (kind is FileKind.Folder or FileKind.Link or FileKind.Special) return new Copy(path, State.Damaged, 0, null, OwnedFile.Describe(kind));
            bytes = OwnedFile.ReadAll(path, MaxFileBytes);
            if (bytes == null) return new Copy(path, State.Missing, 0, null, "");
        }
        catch (FileNotFoundException)
        {
            return new Copy(path, State.Missing, 0, null, "");
        }
        catch (IOException e) when (e.Message.StartsWith("it is ", StringComparison.Ordinal))
        {
            return new Copy(path, State.Damaged, 0, null, e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new Copy(path, State.Unreadable, 0, null, e.Message);
        }

        return PreferenceFileFormat.TryParse(bytes, out var generation, out var values, out var error)
            ? new Copy(path, State.Intact, generation, values, "")
            : new Copy(path, State.Damaged, 0, null, error);
    }

    /// <summary>
    /// Completes the save that a stopped process left half done: the intact main file becomes the backup
    /// and the newer temporary file the main file. If the folder refuses, the values are still used and
    /// the next save writes them.
    /// </summary>
    private static Result FinishReplacement(Copy temp, string mainPath, string backupPath, string folder, bool mainIsIntact)
    {
        var result = Use(temp, PreferenceLoadSource.PendingReplacement);
        try
        {
            if (mainIsIntact) File.Move(mainPath, backupPath, overwrite: true);
            File.Move(temp.Path, mainPath, overwrite: true);
            DirectorySync.TrySync(folder);
            return result;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return result with { NeedsSave = true };
        }
    }

    /// <summary>
    /// Renames a damaged file to "prefs.damaged-unixtime" (the backup to "prefs.bak.damaged-unixtime"),
    /// adding a counter if that name is taken.
    /// </summary>
    private static bool TryMoveAside(string folder, string path, out string aside, out string error)
    {
        var stamp = DateTimeOffset.UtcNow.ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture);
        var name = Path.GetFileName(path);
        var baseName = (name == FilePreferenceStore.MainFileName ? Path.GetFileNameWithoutExtension(name) : name) + ".damaged-" + stamp;
        aside = Path.Combine(folder, baseName);
        try
        {
            for (var n = 2; OwnedFile.KindOf(aside) != FileKind.Missing; n++) aside = Path.Combine(folder, baseName + "-" + n.ToString(CultureInfo.InvariantCulture));
            if (!OwnedFile.TryRename(path, aside, out error)) return false;
            DirectorySync.TrySync(folder);
            error = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            return false;
        }
    }

    private static Result Use(Copy copy, PreferenceLoadSource source) => new(source, copy.Values!, copy.Generation);

    private static Result Unavailable(ILog log, string message)
    {
        log.Write(LogLevel.Error, message);
        return new Result(PreferenceLoadSource.Unavailable, NewValues(), 0);
    }

    private static Dictionary<string, PreferenceValue> NewValues() => new(StringComparer.Ordinal);
}
