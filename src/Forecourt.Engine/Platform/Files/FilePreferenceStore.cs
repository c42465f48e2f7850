using System.Diagnostics;

namespace Forecourt.Engine.Platform.Files;

/// <summary>
/// The desktop preference store: values live in memory and are saved to one file in the data folder.
/// Every change lands in memory at once; a background writer replaces the file shortly afterwards, at
/// most once per <see cref="MinInterval"/>, and <see cref="Flush"/> and <see cref="Dispose"/> save at
/// once. A save writes a temporary file, syncs it to disk, moves the current file to the backup name,
/// renames the temporary file into place and syncs the folder, so at every instant the folder holds a
/// complete copy. Opening a damaged file never discards it: see <see cref="LoadSource"/>.
/// </summary>
public sealed class FilePreferenceStore : IPreferenceStore, IDisposable
{
    public const string MainFileName = "prefs.txt";
    public const string TempFileName = "prefs.tmp";
    public const string BackupFileName = "prefs.bak";

    // From the start of one save to the start of the next: a little under a second, so that while a
    // value changes every frame the file is replaced about once a second and a kill loses at most the
    // last second (the interval plus the write itself).
    public static readonly TimeSpan DefaultMinInterval = TimeSpan.FromMilliseconds(900);
    public static readonly TimeSpan DefaultSettleDelay = TimeSpan.FromMilliseconds(50);

    private static readonly Comparison<KeyValuePair<string, PreferenceValue>> ByKey = static (a, b) => string.CompareOrdinal(a.Key, b.Key);

    private readonly ILog _log;
    private readonly object _gate = new();
    private readonly object _writeGate = new();
    private readonly Dictionary<string, PreferenceValue> _values;
    // The save's reused memory: the snapshot and the file's bytes, held by whoever holds _saveGate.
    private readonly object _saveGate = new();
    private readonly List<KeyValuePair<string, PreferenceValue>> _entries = new();
    private readonly PreferenceFileBuffer _file = new();
    private readonly long _intervalTicks;
    private readonly long _settleTicks;
    private readonly Thread? _writer;

    // Guarded by _gate.
    private long _version;
    private long _dirtySince;
    private bool _disposed;

    // Written under _writeGate only, read anywhere. _gate is never taken while _writeGate is held.
    private long _persistedVersion;
    private long _lastAttempt;
    private long _generation;
    private int _replaceCount;
    private int _writeFailureCount;
    private int _consecutiveFailures;
    private string _lastError = "";

    /// <param name="folder">The data folder; it must exist.</param>
    /// <param name="log">Receives one line per problem with the files.</param>
    /// <param name="minInterval">Least time between two background saves; <see cref="Timeout.InfiniteTimeSpan"/> saves only on <see cref="Flush"/>.</param>
    /// <param name="settleDelay">How long the writer waits after a first change so a burst lands in one save.</param>
    public FilePreferenceStore(string folder, ILog log, TimeSpan? minInterval = null, TimeSpan? settleDelay = null)
    {
        Folder = Path.GetFullPath(folder);
        MainPath = Path.Combine(Folder, MainFileName);
        TempPath = Path.Combine(Folder, TempFileName);
        BackupPath = Path.Combine(Folder, BackupFileName);
        _log = log;
        MinInterval = minInterval ?? DefaultMinInterval;
        _intervalTicks = ToStopwatchTicks(MinInterval);
        _settleTicks = ToStopwatchTicks(settleDelay ?? DefaultSettleDelay);

        try
        {
            Directory.CreateDirectory(Folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Reported by the load or the first save, which fail on the same folder.
        }

        var loaded = PreferenceFileLoader.Load(Folder, MainPath, TempPath, BackupPath, log);
        _values = loaded.Values;
        _generation = loaded.Generation;
        LoadSource = loaded.Source;
        IsPersistent = loaded.Source != PreferenceLoadSource.Unavailable;

        // A recovered copy is written back as the main file soon; the backup stays as it was.
        if (loaded.NeedsSave)
        {
            _version = 1;
            _dirtySince = Stopwatch.GetTimestamp();
        }

        if (IsPersistent && MinInterval != Timeout.InfiniteTimeSpan)
        {
            _writer = new Thread(WriterLoop) { IsBackground = true, Name = "Preference writer" };
            _writer.Start();
        }

        // The background writer dies with the process; an orderly exit (SIGTERM, Ctrl+C, returning
        // from Main) still saves what is pending even if nobody called Flush.
        AppDomain.CurrentDomain.ProcessExit += OnProcessExit;
    }

    public string Folder { get; }
    public string MainPath { get; }
    public string TempPath { get; }
    public string BackupPath { get; }
    public TimeSpan MinInterval { get; }

    /// <summary>Where the values came from when the store opened.</summary>
    public PreferenceLoadSource LoadSource { get; }

    /// <summary>False when the file could neither be read nor moved aside: values then stay in memory only.</summary>
    public bool IsPersistent { get; }

    /// <summary>Completed file replacements since the store opened.</summary>
    public int ReplaceCount => Volatile.Read(ref _replaceCount);

    /// <summary>Saves that failed (disk full, permissions); each is retried.</summary>
    public int WriteFailureCount => Volatile.Read(ref _writeFailureCount);

    /// <summary>True from a failed save until the next one succeeds: the player's progress is not reaching the disk.</summary>
    public bool IsFailing => Volatile.Read(ref _consecutiveFailures) > 0 || (!IsPersistent && HasPendingChanges);

    /// <summary>
    /// Null while every change is in the file; otherwise one line saying that changes are held in
    /// memory only and why. Read after <see cref="Dispose"/>, it says what this run loses.
    /// </summary>
    public string? UnsavedProblem
    {
        get
        {
            if (!HasPendingChanges) return null;
            if (!IsPersistent) return $"the save {MainPath} could not be opened, so this run's changes were not saved";
            var error = Volatile.Read(ref _lastError);
            return error.Length == 0
                ? null
                : $"the save could not be written to {MainPath} ({error}); this run's latest changes are lost";
        }
    }

    /// <summary>The generation number of the newest file written or loaded.</summary>
    public long Generation => Volatile.Read(ref _generation);

    /// <summary>True while some change is not yet in the file.</summary>
    public bool HasPendingChanges
    {
        get
        {
            lock (_gate) return IsDirty;
        }
    }

    private bool IsDirty => _version != Volatile.Read(ref _persistedVersion);

    public bool HasKey(string key)
    {
        lock (_gate) return _values.ContainsKey(key);
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        lock (_gate) return _values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Int ? v.Int : defaultValue;
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        lock (_gate) return _values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Float ? v.Float : defaultValue;
    }

    public string GetString(string key, string defaultValue = "")
    {
        lock (_gate) return _values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.String ? v.Text! : defaultValue;
    }

    public void SetInt(string key, int value) => Set(key, PreferenceValue.OfInt(value));
    public void SetFloat(string key, float value) => Set(key, PreferenceValue.OfFloat(value));
    public void SetString(string key, string value) => Set(key, PreferenceValue.OfString(value ?? ""));

    /// <summary>Holds the number; its text is made when read or saved (on the writer's thread), not at every change.</summary>
    public void SetNumberText(string key, double value) => Set(key, PreferenceValue.OfNumberText(value));

    public void DeleteKey(string key)
    {
        lock (_gate)
        {
            if (_values.Remove(key)) MarkChanged();
        }
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            if (_values.Count == 0) return;
            _values.Clear();
            MarkChanged();
        }
    }

    /// <summary>Puts <paramref name="entries"/> in the place of every value at once (an imported save); saved as any change is.</summary>
    public void ReplaceAll(IReadOnlyDictionary<string, PreferenceValue> entries)
    {
        lock (_gate)
        {
            _values.Clear();
            foreach (var (key, value) in entries) _values[key] = value;
            MarkChanged();
        }
    }

    /// <summary>
    /// Holds back saves until the returned scope ends, so several keys that belong together reach the
    /// file together. Keep the scope short: the background writer waits for it.
    /// </summary>
    public PreferenceBatch BeginBatch() => new(_gate);

    /// <summary>Saves pending changes now, on the calling thread. Called on focus loss and quit.</summary>
    public void Flush() => SavePending();

    /// <summary>Stops the background writer and saves what is pending.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            if (_disposed) return;
            _disposed = true;
            Monitor.PulseAll(_gate);
        }

        AppDomain.CurrentDomain.ProcessExit -= OnProcessExit;
        _writer?.Join();
        SavePending();
    }

    /// <summary>The values as they are in memory, ordered by key.</summary>
    public KeyValuePair<string, PreferenceValue>[] Snapshot()
    {
        KeyValuePair<string, PreferenceValue>[] entries;
        lock (_gate) entries = _values.ToArray();
        SortByKey(entries);
        return entries;
    }

    // The file lists entries in key order, so equal values always make equal files.
    private static void SortByKey(KeyValuePair<string, PreferenceValue>[] entries) => Array.Sort(entries, ByKey);

    private void Set(string key, PreferenceValue value)
    {
        lock (_gate)
        {
            if (_values.TryGetValue(key, out var old) && old == value) return;
            _values[key] = value;
            MarkChanged();
        }
    }

    // Caller holds _gate.
    private void MarkChanged()
    {
        if (!IsDirty)
        {
            _dirtySince = Stopwatch.GetTimestamp();
            Monitor.Pulse(_gate);
        }

        _version++;
    }

    private void OnProcessExit(object? sender, EventArgs e) => SavePending();

    private void WriterLoop()
    {
        while (WaitUntilDue()) SavePending();
    }

    /// <summary>Blocks until a save is due; false once the store is disposed.</summary>
    private bool WaitUntilDue()
    {
        lock (_gate)
        {
            while (true)
            {
                if (_disposed) return false;
                if (!IsDirty)
                {
                    Monitor.Wait(_gate);
                    continue;
                }

                var due = Math.Max(_dirtySince + _settleTicks, Volatile.Read(ref _lastAttempt) + _intervalTicks);
                var wait = Stopwatch.GetElapsedTime(Stopwatch.GetTimestamp(), due);
                if (wait <= TimeSpan.Zero) return true;
                Monitor.Wait(_gate, wait);
            }
        }
    }

    private void SavePending()
    {
        if (!IsPersistent) return;

        long version;
        long began;
        List<KeyValuePair<string, PreferenceValue>> entries;
        PreferenceFileBuffer file;
        var reused = false;
        lock (_gate)
        {
            if (!IsDirty) return;
            version = _version;
            began = Stopwatch.GetTimestamp();
            // The reused buffers are taken without waiting: a save already running (a flush beside the
            // background writer) makes this one take fresh ones, and no thread ever waits for them
            // while holding the values.
            reused = Monitor.TryEnter(_saveGate);
            entries = reused ? _entries : new List<KeyValuePair<string, PreferenceValue>>(_values.Count);
            file = reused ? _file : new PreferenceFileBuffer();
            entries.Clear();
            foreach (var entry in _values) entries.Add(entry);
        }

        try
        {
            Save(version, began, entries, file);
        }
        finally
        {
            if (reused) Monitor.Exit(_saveGate);
        }
    }

    private void Save(long version, long began, List<KeyValuePair<string, PreferenceValue>> entries, PreferenceFileBuffer file)
    {
        lock (_writeGate)
        {
            // A newer snapshot may have been saved while this one waited.
            if (version <= Volatile.Read(ref _persistedVersion)) return;

            entries.Sort(ByKey);
            // A generation at the top of its range stays there instead of wrapping below the file's own.
            var generation = _generation == long.MaxValue ? long.MaxValue : _generation + 1;
            PreferenceFileFormat.Serialize(generation, entries, file);
            var ok = TryReplaceFile(file.Content, out var error);
            // The interval runs from the snapshot, so the oldest change a kill can lose is at most the interval and one write old.
            Volatile.Write(ref _lastAttempt, began);
            if (ok)
            {
                Volatile.Write(ref _generation, generation);
                Volatile.Write(ref _persistedVersion, version);
                Interlocked.Increment(ref _replaceCount);
                if (_consecutiveFailures > 0)
                    _log.Write(LogLevel.Info, $"Preferences saved to {MainPath} again after {_consecutiveFailures} failed attempts");
                Volatile.Write(ref _consecutiveFailures, 0);
                Volatile.Write(ref _lastError, "");
            }
            else
            {
                Interlocked.Increment(ref _writeFailureCount);
                Volatile.Write(ref _lastError, error);
                if (Interlocked.Increment(ref _consecutiveFailures) == 1)
                    _log.Write(LogLevel.Error, $"Preferences could not be saved to {MainPath} ({error}); retrying, values are kept in memory");
            }
        }
    }

    private bool TryReplaceFile(ReadOnlySpan<byte> content, out string error)
    {
        try
        {
            if (!PrepareFolder(out error)) return false;
            using (var stream = OwnedFile.Create(TempPath))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }

            if (OwnedFile.KindOf(MainPath) == FileKind.Regular) File.Move(MainPath, BackupPath, overwrite: true);
            File.Move(TempPath, MainPath, overwrite: true);
            DirectorySync.TrySync(Folder);
            error = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            // A half-written copy on a full disk takes the room the next attempt needs.
            TryDeleteTemp();
            return false;
        }
    }

    /// <summary>
    /// The folder as a save needs it: made again when it was removed while the game ran (memory
    /// holds the whole state), this game's lock on it checked, and anything but a file in the place of
    /// the three save names moved aside, each with one line.
    /// </summary>
    private bool PrepareFolder(out string error)
    {
        error = "";
        if (!Directory.Exists(Folder))
        {
            Directory.CreateDirectory(Folder);
            _log.Write(LogLevel.Warning, $"Data folder {Folder} was removed while the game ran; made it again and saving the game there");
        }

        if (DataFolderLock.Recheck(Folder, _log) is { } problem)
        {
            error = problem;
            return false;
        }

        ClearPlace(TempPath);
        ClearPlace(MainPath);
        ClearPlace(BackupPath);
        return true;
    }

    private void ClearPlace(string path)
    {
        var kind = OwnedFile.KindOf(path);
        if (kind is FileKind.Missing or FileKind.Regular) return;
        if (OwnedFile.TryMoveAside(path, out var aside, out var error))
            _log.Write(LogLevel.Warning, $"Preferences: {path} was in the way of the save ({OwnedFile.Describe(kind)}); moved it to {aside}");
        else
            _log.Write(LogLevel.Error, $"Preferences: {path} is in the way of the save ({OwnedFile.Describe(kind)}) and could not be moved aside ({error})");
    }

    private void TryDeleteTemp()
    {
        try
        {
            File.Delete(TempPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The next attempt overwrites it.
        }
    }

    private static long ToStopwatchTicks(TimeSpan span) =>
        span == Timeout.InfiniteTimeSpan ? long.MaxValue / 4 : (long)(span.TotalSeconds * Stopwatch.Frequency);
}
