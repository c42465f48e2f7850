/*
 * Moves a save between the data folder and a file named on the command line, and turns the outcome
 * into an exit code. Run takes the folder lock first and holds it until it returns, so export and
 * import both work under it. Success is reported on the output writer, refusals on the error
 * writer.
 */
using Forecourt.Desktop.Cli;
using Forecourt.Desktop.Hosting;
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Files;
using Forecourt.Engine.Platform.Real;

namespace Forecourt.Desktop.Saves;

/// <summary>
/// <c>--export-save FILE</c> and <c>--import-save FILE</c>: the settings window's export and import
/// without a window. Exit 0 when done; 1 with one line when refused, the data folder then unchanged.
/// </summary>
public static class SaveCommand
{
    public static int Run(LaunchOptions options, TextWriter output, TextWriter error)
    {
        var dataDir = DesktopServices.ResolveDataDir(options);
        using var folderLock = DesktopServices.LockDataDir(dataDir);
        using var log = new ConsoleLog(error, LogLevel.Warning);
        // SavePath must be set, since GetFullPath throws on null; a relative path is resolved
        // against the working directory.
        var path = Path.GetFullPath(options.SavePath!);
        // Any mode other than ExportSave goes on as an import.
        if (options.Mode == LaunchMode.ExportSave) return Export(dataDir, path, log, output, error);

        // Checked whole before the store is even opened: a refused file changes nothing.
        if (!SaveFiles.TryReadFile(path, out var entries, out var problem))
        {
            error.WriteLine("forecourt: not imported: " + problem);
            return 1;
        }
        using var store = new FilePreferenceStore(dataDir, log);
        try
        {
            // Import also throws an IOException when the store still reports an unsaved problem
            // after its flush, so exit 0 means the values were written.
            var backup = SaveFiles.Import(dataDir, store, entries, DateTime.Now);
            output.WriteLine("forecourt: imported " + path + " into " + dataDir + "; the save before is kept as " + backup);
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine("forecourt: not imported: " + e.Message);
            return 1;
        }
    }

    private static int Export(string dataDir, string path, ILog log, TextWriter output, TextWriter error)
    {
        using var store = new FilePreferenceStore(dataDir, log);
        // Refused before the file is touched: WriteExport replaces its target, so exporting a
        // store that loaded nothing could overwrite an earlier good export.
        if (store.LoadSource is PreferenceLoadSource.New or PreferenceLoadSource.Unavailable)
        {
            error.WriteLine("forecourt: not exported: there is no readable save in " + dataDir);
            return 1;
        }
        try
        {
            SaveFiles.WriteExport(path, store.Snapshot());
            output.WriteLine("forecourt: the save of " + dataDir + " is in " + path);
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine("forecourt: not exported: " + e.Message);
            return 1;
        }
    }
}
