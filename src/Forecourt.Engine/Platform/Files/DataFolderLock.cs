using System.Runtime.InteropServices;

namespace Forecourt.Engine.Platform.Files;

/// <summary>
/// One game per data folder: an exclusive lock on "forecourt.lock" held open for the whole run. The
/// operating system drops the lock with the process, so a killed game never blocks the next start.
/// The lock file is a regular file the game opens without following a link; a folder, a link, a pipe
/// or a file it may not open in that place is moved aside and a new one made exclusively. While the
/// game runs, each save checks that the name still leads to the locked file, so a folder removed and
/// made again under it is locked anew before anything is written there.
/// </summary>
public sealed partial class DataFolderLock : IDisposable
{
    public const string FileName = "forecourt.lock";

    // What a held lock answers: EWOULDBLOCK from flock (11 on Linux, 35 on macOS and the BSDs), a
    // sharing violation on Windows.
    private const int WouldBlockLinux = 11;
    private const int WouldBlockBsd = 35;
    private const int SharingViolation = unchecked((int)0x80070020);
    private const int LockExclusive = 2;
    private const int LockNonBlocking = 4;

    private static readonly Dictionary<string, DataFolderLock> Held = new(StringComparer.Ordinal);

    private readonly string _folder;
    private readonly object _gate = new();
    private FileStream? _stream;

    private DataFolderLock(string folder, FileStream? stream, string? setAside)
    {
        _folder = folder;
        _stream = stream;
        SetAside = setAside;
        if (stream == null) return;
        lock (Held) Held[folder] = this;
    }

    /// <summary>False when the folder refused the lock file (read-only, full): nothing can be saved there either.</summary>
    public bool IsHeld => _stream != null;

    /// <summary>One line saying what was in the lock file's place and where it went, or null.</summary>
    public string? SetAside { get; }

    /// <summary>
    /// Takes the lock. Null when another process holds it. A folder that refuses the lock file gives an
    /// unheld lock: no save can be written there, so no second game could overwrite one.
    /// </summary>
    public static DataFolderLock? TryTake(string folder)
    {
        folder = Path.GetFullPath(folder);
        var path = Path.Combine(folder, FileName);
        string? setAside = null;
        var kind = OwnedFile.KindOf(path);
        if (kind is FileKind.Folder or FileKind.Link or FileKind.Special) setAside = MoveAside(path, kind);

        var result = TryLock(path, createNew: false, out var error);
        if (result == Outcome.Held) return null;
        if (result == Outcome.Taken) return new DataFolderLock(folder, error.Stream, setAside);

        // A lock file this user may not open (its mode changed) would leave the folder unguarded:
        // it goes aside and a new one is made, unless the folder itself refuses.
        if (OwnedFile.KindOf(path) != FileKind.Missing && error.Refused)
        {
            setAside = MoveAside(path, OwnedFile.KindOf(path)) ?? setAside;
            result = TryLock(path, createNew: true, out error);
            if (result == Outcome.Held) return null;
            if (result == Outcome.Taken) return new DataFolderLock(folder, error.Stream, setAside);
        }
        return TryTakeReadOnly(folder, path, setAside);
    }

    /// <summary>
    /// Null while this process's lock on <paramref name="folder"/> still guards it (or it holds none);
    /// after the folder or its lock file was removed and made again, takes the lock on the new file and
    /// returns a reason when another game holds it now.
    /// </summary>
    public static string? Recheck(string folder, ILog log)
    {
        DataFolderLock? held;
        lock (Held) held = Held.GetValueOrDefault(Path.GetFullPath(folder));
        return held?.Recheck(log);
    }

    public void Dispose()
    {
        lock (Held)
        {
            if (Held.GetValueOrDefault(_folder) == this) Held.Remove(_folder);
        }
        _stream?.Dispose();
        _stream = null;
    }

    // The save writer and the analytics log both ask, each on its own thread.
    private string? Recheck(ILog log)
    {
        lock (_gate) return RecheckHeld(log);
    }

    private string? RecheckHeld(ILog log)
    {
        var stream = _stream;
        var path = Path.Combine(_folder, FileName);
        if (stream == null || OwnedFile.IsStillAt(stream, path)) return null;

        var kind = OwnedFile.KindOf(path);
        if (kind is FileKind.Folder or FileKind.Link or FileKind.Special) MoveAside(path, kind);
        var result = TryLock(path, createNew: false, out var taken);
        if (result == Outcome.Taken)
        {
            _stream = taken.Stream;
            stream.Dispose();
            log.Write(LogLevel.Warning, $"The lock {path} was removed while the game ran; locked the data folder again");
            return null;
        }
        return result == Outcome.Held
            ? $"another game took the data folder {_folder} after its lock was removed; this game no longer saves there"
            : $"the lock {path} was removed and cannot be made again ({taken.Message})";
    }

    private enum Outcome
    {
        Taken,
        Held,
        Failed,
    }

    private readonly record struct Attempt(FileStream? Stream, bool Refused, string Message);

    private static Outcome TryLock(string path, bool createNew, out Attempt attempt)
    {
        FileStream stream;
        try
        {
            stream = OwnedFile.OpenReadWrite(path, createNew);
        }
        catch (UnauthorizedAccessException e)
        {
            attempt = new Attempt(null, true, e.Message);
            return Outcome.Failed;
        }
        catch (IOException e) when (e.HResult == SharingViolation)
        {
            attempt = new Attempt(null, false, e.Message);
            return Outcome.Held;
        }
        catch (IOException e)
        {
            attempt = new Attempt(null, e.Message.StartsWith("it is ", StringComparison.Ordinal), e.Message);
            return Outcome.Failed;
        }
        return Lock(stream, out attempt);
    }

    private static Outcome Lock(FileStream stream, out Attempt attempt)
    {
        var error = TryFlock(stream);
        if (error == 0)
        {
            attempt = new Attempt(stream, false, "");
            return Outcome.Taken;
        }
        stream.Dispose();
        attempt = new Attempt(null, false, Marshal.GetPInvokeErrorMessage(error));
        return error is WouldBlockLinux or WouldBlockBsd or SharingViolation ? Outcome.Held : Outcome.Failed;
    }

    // 0 when locked, else the error; where flock is not to be had, the share mode of a second open is the lock.
    private static int TryFlock(FileStream stream)
    {
        if (OperatingSystem.IsWindows()) return 0;
        try
        {
            return Flock((int)stream.SafeFileHandle.DangerousGetHandle(), LockExclusive | LockNonBlocking) == 0 ? 0 : Marshal.GetLastPInvokeError();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return 0;
        }
    }

    // A read-only folder may still hold the lock file of an earlier run; a read handle locks as well.
    private static DataFolderLock? TryTakeReadOnly(string folder, string path, string? setAside)
    {
        FileStream stream;
        try
        {
            stream = OwnedFile.OpenRead(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new DataFolderLock(folder, null, setAside);
        }
        return Lock(stream, out var attempt) switch
        {
            Outcome.Held => null,
            Outcome.Taken => new DataFolderLock(folder, attempt.Stream, setAside),
            _ => new DataFolderLock(folder, null, setAside),
        };
    }

    private static string? MoveAside(string path, FileKind kind) =>
        OwnedFile.TryMoveAside(path, out var aside, out _)
            ? $"The lock {path} was not a file the game could open ({(kind == FileKind.Regular ? "it may not be opened" : OwnedFile.Describe(kind))}); moved it to {aside}"
            : null;

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int Flock(int fd, int operation);
}
