using System.Globalization;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Forecourt.Engine.Platform.Files;

/// <summary>
/// Opens the files the game keeps in its data folder as regular files it owns: a symbolic link is not
/// followed (someone who may write the folder could point it at a file elsewhere), a named pipe is
/// never waited on and a device is never read. Each refusal is an <see cref="IOException"/> whose
/// message says what is in the file's place. On Linux the checks are made on the open descriptor
/// (open with O_NOFOLLOW and O_NONBLOCK, then statx); elsewhere on the name before opening.
/// </summary>
public static unsafe partial class OwnedFile
{
    private const int OReadOnly = 0x0;
    private const int OWriteOnly = 0x1;
    private const int OReadWrite = 0x2;
    private const int OCreate = 0x40;
    private const int OExclusive = 0x80;
    private const int OTruncate = 0x200;
    private const int OAppend = 0x400;
    private const int ONonBlock = 0x800;
    private const int OCloseOnExec = 0x80000;
    private const int CreateMode = 0x1B6; // 0666, less the umask

    private const int ENoEnt = 2;
    private const int ENxIo = 6;
    private const int EAccess = 13;
    private const int EExist = 17;
    private const int EIsDir = 21;
    private const int ELoop = 40;

    private const int AtFdCwd = -100;
    private const int AtSymlinkNoFollow = 0x100;
    private const int AtEmptyPath = 0x1000;
    private const uint StatxBasic = 0x7FF;
    private const int StatxSize = 256;
    private const int ModeOffset = 28;
    private const int InodeOffset = 32;
    private const int DevMajorOffset = 136;
    private const int DevMinorOffset = 140;
    private const int TypeMask = 0xF000;
    private const int TypeRegular = 0x8000;
    private const int TypeDirectory = 0x4000;
    private const int TypeLink = 0xA000;

    /// <summary>What is at <paramref name="path"/>, the name itself (a link is not followed).</summary>
    public static FileKind KindOf(string path)
    {
        if (OperatingSystem.IsLinux()) return Stat(AtFdCwd, path, AtSymlinkNoFollow, out var identity) ? identity.Kind : FileKind.Missing;
        var info = new FileInfo(path);
        if (info.LinkTarget != null) return FileKind.Link;
        if (Directory.Exists(path)) return FileKind.Folder;
        return info.Exists ? FileKind.Regular : FileKind.Missing;
    }

    /// <summary>The reason a thing of this kind cannot be used as the file ("it is a folder, not a file").</summary>
    public static string Describe(FileKind kind) => kind switch
    {
        FileKind.Folder => "it is a folder, not a file",
        FileKind.Link => "it is a symbolic link, not a file",
        FileKind.Special => "it is a pipe or a device, not a file",
        FileKind.Missing => "it does not exist",
        _ => "it is a file",
    };

    /// <summary>The whole file, or null when there is none. Throws <see cref="IOException"/> past <paramref name="maxBytes"/> or when it is not a regular file.</summary>
    public static byte[]? ReadAll(string path, long maxBytes)
    {
        FileStream stream;
        try
        {
            stream = OpenRead(path);
        }
        catch (FileNotFoundException)
        {
            return null;
        }
        catch (DirectoryNotFoundException)
        {
            return null;
        }

        using (stream)
        {
            if (stream.Length > maxBytes) throw new IOException($"it is larger than {maxBytes} bytes");
            var bytes = new byte[stream.Length];
            var read = 0;
            while (read < bytes.Length)
            {
                var n = stream.Read(bytes, read, bytes.Length - read);
                if (n == 0) break;
                read += n;
            }
            return read == bytes.Length ? bytes : bytes[..read];
        }
    }

    /// <summary>The file's text (UTF-8) with lone surrogates already impossible; null when there is none.</summary>
    public static string? ReadText(string path, long maxBytes) => ReadAll(path, maxBytes) is { } bytes ? SafeText.Decode(bytes) : null;

    public static FileStream OpenRead(string path) => Open(path, OReadOnly, FileMode.Open, FileAccess.Read);

    /// <summary>Creates or empties the file for writing.</summary>
    public static FileStream Create(string path) => Open(path, OWriteOnly | OCreate | OTruncate, FileMode.Create, FileAccess.Write);

    /// <summary>Opens the file for appending, created if needed; the position is at its end.</summary>
    public static FileStream Append(string path)
    {
        var stream = Open(path, OWriteOnly | OCreate | OAppend, FileMode.Append, FileAccess.Write);
        stream.Seek(0, SeekOrigin.End);
        return stream;
    }

    /// <summary>Opens the file for reading and writing, created if needed (exclusively when <paramref name="createNew"/>).</summary>
    public static FileStream OpenReadWrite(string path, bool createNew) =>
        Open(path, OReadWrite | OCreate | (createNew ? OExclusive : 0), createNew ? FileMode.CreateNew : FileMode.OpenOrCreate, FileAccess.ReadWrite);

    /// <summary>
    /// Writes <paramref name="text"/> to a temporary file beside <paramref name="path"/> and renames it
    /// into place, so a failed write leaves the old file. Throws <see cref="IOException"/> on failure.
    /// </summary>
    public static void ReplaceText(string path, string text) => ReplaceBytes(path, SafeText.Encode(text));

    /// <summary>As <see cref="ReplaceText"/>, for bytes already encoded.</summary>
    public static void ReplaceBytes(string path, ReadOnlySpan<byte> content)
    {
        var temporary = path + ".tmp";
        if (KindOf(temporary) is not (FileKind.Missing or FileKind.Regular)) File.Delete(temporary);
        using (var stream = Create(temporary))
        {
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>True when the open stream is the file now named <paramref name="path"/> (not one removed or replaced since).</summary>
    public static bool IsStillAt(FileStream stream, string path)
    {
        if (!OperatingSystem.IsLinux()) return File.Exists(path);
        try
        {
            return Stat((int)stream.SafeFileHandle.DangerousGetHandle(), "", AtEmptyPath, out var open) &&
                   Stat(AtFdCwd, path, AtSymlinkNoFollow, out var named) &&
                   open.Device == named.Device && open.Inode == named.Inode;
        }
        catch (ObjectDisposedException)
        {
            return false;
        }
    }

    /// <summary>
    /// Renames what is at <paramref name="path"/> to "name.aside-unixtime" (a counter added if that is
    /// taken), a link as the link itself; false with the reason when the folder refuses.
    /// </summary>
    public static bool TryMoveAside(string path, out string aside, out string error)
    {
        var baseName = path + ".aside-" + DateTimeOffset.UtcNow.ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture);
        aside = baseName;
        for (var n = 2; KindOf(aside) != FileKind.Missing; n++) aside = baseName + "-" + n.ToString(CultureInfo.InvariantCulture);
        return TryRename(path, aside, out error);
    }

    /// <summary>Renames the name itself, whatever it is (a link is not followed); false with the reason when refused.</summary>
    public static bool TryRename(string path, string to, out string error)
    {
        error = "";
        try
        {
            if (OperatingSystem.IsLinux())
            {
                if (RenameNative(path, to) == 0) return true;
                error = Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError());
                return false;
            }
            if (Directory.Exists(path)) Directory.Move(path, to);
            else File.Move(path, to, overwrite: false);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException)
        {
            error = e.Message;
            return false;
        }
    }

    private static FileStream Open(string path, int flags, FileMode mode, FileAccess access)
    {
        if (!OperatingSystem.IsLinux())
        {
            var kind = KindOf(path);
            if (kind is FileKind.Folder or FileKind.Link or FileKind.Special) throw new IOException(Describe(kind));
            return new FileStream(path, mode, access, FileShare.Read, bufferSize: 0);
        }

        int fd;
        try
        {
            fd = OpenNative(path, flags | ONoFollow | ONonBlock | OCloseOnExec, CreateMode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return new FileStream(path, mode, access, FileShare.Read, bufferSize: 0);
        }

        if (fd < 0) throw OpenError(path, Marshal.GetLastPInvokeError());
        var handle = new SafeFileHandle(fd, ownsHandle: true);
        if (!Stat(fd, "", AtEmptyPath, out var identity) || identity.Kind != FileKind.Regular)
        {
            handle.Dispose();
            throw new IOException(Describe(identity.Kind == FileKind.Missing ? FileKind.Special : identity.Kind));
        }
        return new FileStream(handle, access, bufferSize: 0);
    }

    // O_NOFOLLOW is numbered differently on ARM than on x86.
    private static int ONoFollow => RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm ? 0x8000 : 0x20000;

    private static Exception OpenError(string path, int errno) => errno switch
    {
        ENoEnt => new FileNotFoundException("Could not find file '" + path + "'", path),
        ELoop => new IOException(Describe(FileKind.Link)),
        ENxIo => new IOException(Describe(FileKind.Special)),
        EIsDir => new IOException(Describe(FileKind.Folder)),
        EAccess => new UnauthorizedAccessException("Access to the path '" + path + "' is denied."),
        EExist => new IOException("The file '" + path + "' already exists."),
        _ => new IOException(Marshal.GetPInvokeErrorMessage(errno) + " : '" + path + "'", errno),
    };

    private readonly record struct Identity(FileKind Kind, ulong Inode, ulong Device);

    private static bool Stat(int directoryFd, string path, int flags, out Identity identity)
    {
        identity = default;
        try
        {
            var buffer = stackalloc byte[StatxSize];
            if (Statx(directoryFd, path, flags, StatxBasic, buffer) != 0) return false;
            var type = *(ushort*)(buffer + ModeOffset) & TypeMask;
            var kind = type switch
            {
                TypeRegular => FileKind.Regular,
                TypeDirectory => FileKind.Folder,
                TypeLink => FileKind.Link,
                _ => FileKind.Special,
            };
            var device = ((ulong)*(uint*)(buffer + DevMajorOffset) << 32) | *(uint*)(buffer + DevMinorOffset);
            identity = new Identity(kind, *(ulong*)(buffer + InodeOffset), device);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int OpenNative(string path, int flags, int mode);

    [LibraryImport("libc", EntryPoint = "rename", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int RenameNative(string from, string to);

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int directoryFd, string path, int flags, uint mask, byte* buffer);
}
