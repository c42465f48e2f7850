namespace Forecourt.Engine.Platform.Files;

/// <summary>
/// One game per data folder: an exclusive lock on "forecourt.lock" held open for the whole run. The
/// operating system drops the lock with the process, so a killed game never blocks the next start.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "forecourt.lock";

    // What the runtime reports when another handle holds the file: the errno of flock on Unix
    // (EWOULDBLOCK: 11 on Linux, 35 on macOS and the BSDs), a sharing violation on Windows.
    private const int WouldBlockLinux = 11;
    private const int WouldBlockBsd = 35;
    private const int SharingViolation = unchecked((int)0x80070020);

    private readonly FileStream? _stream;

    private DataFolderLock(FileStream? stream) => _stream = stream;

    /// <summary>False when the folder refused the lock file (read-only, full): nothing can be saved there either.</summary>
    public bool IsHeld => _stream != null;

    /// <summary>
    /// Takes the lock. Null when another process holds it. A folder that refuses the lock file gives an
    /// unheld lock: no save can be written there, so no second game could overwrite one.
    /// </summary>
    public static DataFolderLock? TryTake(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            // FileShare.None is an exclusive advisory lock (flock) on Unix and a sharing mode on Windows.
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return TryTakeReadOnly(path);
        }
    }

    public void Dispose() => _stream?.Dispose();

    private static bool IsHeldElsewhere(IOException e) => e.HResult is WouldBlockLinux or WouldBlockBsd or SharingViolation;

    // A read-only folder may still hold the lock file of an earlier run; a read handle locks as well.
    private static DataFolderLock? TryTakeReadOnly(string path)
    {
        try
        {
            return new DataFolderLock(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None));
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new DataFolderLock(null);
        }
    }
}
