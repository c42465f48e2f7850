using System.Buffers;
using System.Globalization;
using System.Text.Json;
using Forecourt.Engine.Platform.Files;

namespace Forecourt.Engine.Platform.Real;

/// <summary>
/// The desktop's analytics services: every event is one JSON object per line in "analytics.jsonl"
/// in the data folder (time in Unix seconds, service, event, parameters in order); nothing leaves
/// the machine. The file rolls over to "analytics.jsonl.1" past 5 MB, keeping one old file. A
/// failed write costs that event and one log line; later failures stay quiet until a write works.
/// The file stays open between events and each line is written through at once, so an event made
/// in play allocates nothing once the first one has been written.
/// </summary>
public sealed class JsonLinesAnalyticsLog : IAnalyticsLog, IDisposable
{
    public const string FileName = "analytics.jsonl";
    public const string OldFileSuffix = ".1";
    public const string TornSuffix = ".torn";
    public const long DefaultMaxBytes = 5L * 1024 * 1024;

    private readonly object _gate = new();
    private readonly IWallClock _clock;
    private readonly ILog _log;
    private readonly long _maxBytes;
    private readonly ArrayBufferWriter<byte> _line = new(256);
    private Utf8JsonWriter? _json;
    private readonly Func<string, Stream> _open;
    private Stream? _file;
    private bool _failing;

    public JsonLinesAnalyticsLog(string dataDir, IWallClock clock, ILog log, bool enabled = true, long maxBytes = DefaultMaxBytes)
        : this(dataDir, clock, log, OwnedFile.Append, enabled, maxBytes)
    {
    }

    /// <summary>A log whose file is opened by <paramref name="open"/> (tests give one that fails like a full disk).</summary>
    internal JsonLinesAnalyticsLog(string dataDir, IWallClock clock, ILog log, Func<string, Stream> open, bool enabled = true, long maxBytes = DefaultMaxBytes)
    {
        _open = open;
        FilePath = Path.Combine(dataDir, FileName);
        _clock = clock;
        _log = log;
        Enabled = enabled;
        _maxBytes = maxBytes;
    }

    public string FilePath { get; }

    public string OldFilePath => FilePath + OldFileSuffix;

    /// <summary>Off: events are dropped (the "analytics" setting).</summary>
    public bool Enabled { get; set; }

    public void SetEnabled(bool on) => Enabled = on;

    public void Write(string sdk, string eventName, IReadOnlyCollection<KeyValuePair<string, object>>? parameters)
    {
        if (!Enabled) return;
        var unixSeconds = _clock.UnixSeconds;
        lock (_gate)
        {
            _line.ResetWrittenCount();
            if (_json == null) _json = new Utf8JsonWriter(_line);
            else _json.Reset(_line);
            FormatInto(_json, _line, unixSeconds, sdk, eventName, parameters);
            try
            {
                AppendLine(_line.WrittenSpan);
                _failing = false;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                CloseFile();
                if (_failing) return;
                _failing = true;
                _log.Write(LogLevel.Warning, "Analytics: cannot write " + FilePath + ": " + e.Message);
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            CloseFile();
            _json?.Dispose();
            _json = null;
        }
    }

    private static void FormatInto(Utf8JsonWriter json, ArrayBufferWriter<byte> buffer, long unixSeconds, string sdk, string eventName,
        IReadOnlyCollection<KeyValuePair<string, object>>? parameters)
    {
        json.WriteStartObject();
        json.WriteNumber("time", unixSeconds);
        json.WriteString("sdk", sdk);
        json.WriteString("event", eventName);
        if (parameters is { Count: > 0 })
        {
            json.WriteStartObject("params");
            // Arrays and dictionaries are walked without an enumerator object.
            if (parameters is KeyValuePair<string, object>[] array)
                foreach (var (key, value) in array) WriteValue(json, key, value);
            else if (parameters is Dictionary<string, object> map)
                foreach (var (key, value) in map) WriteValue(json, key, value);
            else
                foreach (var (key, value) in parameters) WriteValue(json, key, value);
            json.WriteEndObject();
        }
        json.WriteEndObject();
        json.Flush();
        buffer.GetSpan(1)[0] = (byte)'\n';
        buffer.Advance(1);
    }

    // The line is written whole in one call, so the stream needs no buffer of its own.
    private void AppendLine(ReadOnlySpan<byte> line)
    {
        // A file removed, replaced or rolled over meanwhile is started again.
        if (_file != null && (_file.Length + line.Length > _maxBytes || (_file is FileStream open && !OwnedFile.IsStillAt(open, FilePath)))) CloseFile();
        if (_file == null)
        {
            var folder = Path.GetDirectoryName(FilePath)!;
            if (!Directory.Exists(folder)) Directory.CreateDirectory(folder);
            // A folder made again under the game may be another game's by now: its lines are not mixed in.
            if (DataFolderLock.Recheck(folder, _log) is { } problem) throw new IOException(problem);
            SetAsideIfNotFile();
            RollOverIfFull(line.Length);
            _file = _open(FilePath);
            SetAsideTornTail(_file);
        }
        var start = _file.Length;
        try
        {
            _file.Write(line);
        }
        catch (IOException)
        {
            // A full disk may take part of the line: the part goes, so the next line starts whole.
            TryTruncate(_file, start);
            throw;
        }
    }

    private void SetAsideIfNotFile()
    {
        var kind = OwnedFile.KindOf(FilePath);
        if (kind is FileKind.Missing or FileKind.Regular) return;
        if (OwnedFile.TryMoveAside(FilePath, out var aside, out var error))
            _log.Write(LogLevel.Warning, "Analytics: " + FilePath + " was not a file (" + OwnedFile.Describe(kind) + "); moved it to " + aside);
        else
            throw new IOException(OwnedFile.Describe(kind) + " and cannot be moved aside: " + error);
    }

    /// <summary>
    /// A last line without its line feed (a write cut short by a kill or a full disk) is cut from the
    /// file and kept in "analytics.jsonl.torn", so every line in the file is a whole event.
    /// </summary>
    private void SetAsideTornTail(Stream file)
    {
        var length = file.Length;
        if (length == 0) return;
        var tail = new byte[(int)Math.Min(length, 64 * 1024)];
        // Opened for appending only: the tail is read through a second handle.
        using (var tailReader = OwnedFile.OpenRead(FilePath))
        {
            tailReader.Seek(length - tail.Length, SeekOrigin.Begin);
            tailReader.ReadExactly(tail);
        }
        if (tail[^1] == (byte)'\n') return;
        var lastFeed = Array.LastIndexOf(tail, (byte)'\n');
        var cut = lastFeed < 0 ? length - tail.Length : length - tail.Length + lastFeed + 1;
        try
        {
            using (var torn = OwnedFile.Append(FilePath + TornSuffix)) torn.Write(tail, (int)(cut - (length - tail.Length)), (int)(length - cut));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The torn part is no event anyone can read; the file's whole lines matter more.
        }
        file.SetLength(cut);
        file.Seek(0, SeekOrigin.End);
        _log.Write(LogLevel.Warning, "Analytics: the last line of " + FilePath + " was cut short (" + (length - cut) + " bytes); set it aside in " + FilePath + TornSuffix);
    }

    private static void TryTruncate(Stream file, long length)
    {
        try
        {
            file.SetLength(length);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The next open finds the torn line and sets it aside.
        }
    }

    private void CloseFile()
    {
        try
        {
            _file?.Dispose();
        }
        catch (IOException)
        {
            // Nothing is buffered: a close that fails loses nothing.
        }
        _file = null;
    }

    private static void WriteValue(Utf8JsonWriter json, string key, object value)
    {
        switch (value)
        {
            case int i: json.WriteNumber(key, i); break;
            case long l: json.WriteNumber(key, l); break;
            case float f when float.IsFinite(f): json.WriteNumber(key, f); break;
            case double d when double.IsFinite(d): json.WriteNumber(key, d); break;
            case bool b: json.WriteBoolean(key, b); break;
            default: json.WriteString(key, Convert.ToString(value, CultureInfo.InvariantCulture) ?? ""); break;
        }
    }

    private void RollOverIfFull(int nextLine)
    {
        var file = new FileInfo(FilePath);
        if (!file.Exists || file.Length + nextLine <= _maxBytes) return;
        File.Move(FilePath, OldFilePath, overwrite: true);
    }
}
