using System.Diagnostics;
using System.Globalization;
using BenchmarkDotNet.Attributes;
using Forecourt.Engine.Platform.Files;
using Forecourt.Engine.Platform.Testing;

namespace Forecourt.Bench.Platform;

/// <summary>
/// The cost of a preference write, and how few file replacements a burst of writes causes. The store
/// runs with its real background writer on a real folder, so a write's time includes lock traffic with
/// the saves going on behind it.
/// </summary>
[MemoryDiagnoser]
public class PreferenceWriteBench
{
    private const int BurstWrites = 10_000;

    private readonly string[] _keys = Enumerable.Range(0, 100).Select(i => "STATION_LEVEL" + i.ToString(CultureInfo.InvariantCulture)).ToArray();
    private string _folder = "";
    private FilePreferenceStore _store = null!;
    private int _value;
    private int _bursts;
    private int _burstReplacements;
    private int _maxBurstReplacements;
    private int _spreadBursts;
    private int _spreadReplacements;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "forecourt-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        _store = new FilePreferenceStore(_folder, new MemoryLog());
        foreach (var key in _keys) _store.SetInt(key, 0);
        _store.Flush();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _store.Dispose();
        if (_bursts > 0)
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"// Preference burst: {(double)_burstReplacements / _bursts:0.00} file replacements per {BurstWrites} writes (max {_maxBurstReplacements}, over {_bursts} bursts)"));
        }

        if (_spreadBursts > 0)
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"// Preference burst spread over 2 s: {(double)_spreadReplacements / _spreadBursts:0.00} file replacements per {BurstWrites} writes (over {_spreadBursts} bursts)"));
        }

        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark(Description = "SetInt, one key")]
    public void SetIntOneKey() => _store.SetInt("OpenTimeKey", ++_value);

    [Benchmark(Description = "SetInt, 100 keys in turn", OperationsPerInvoke = 100)]
    public void SetIntHundredKeys()
    {
        var v = ++_value;
        for (var i = 0; i < _keys.Length; i++) _store.SetInt(_keys[i], v + i);
    }

    [Benchmark(Description = "SetFloat, one key")]
    public void SetFloatOneKey() => _store.SetFloat("MusicVolume", ++_value * 0.5f);

    /// <summary>
    /// 10,000 writes as fast as they come, then waiting until the background writer has saved them:
    /// the time is dominated by that wait; the printed figure is the replacements per burst.
    /// </summary>
    [Benchmark(Description = "10,000 writes, then settle")]
    public void BurstThenSettle()
    {
        var before = _store.ReplaceCount;
        for (var i = 0; i < BurstWrites; i++) _store.SetInt(_keys[i % _keys.Length], ++_value);
        while (_store.HasPendingChanges) Thread.Sleep(1);
        var replacements = _store.ReplaceCount - before;
        _bursts++;
        _burstReplacements += replacements;
        _maxBurstReplacements = Math.Max(_maxBurstReplacements, replacements);
    }

    /// <summary>10,000 writes evenly over two seconds, as a busy game would make them, then settle.</summary>
    [Benchmark(Description = "10,000 writes over 2 s, then settle")]
    public void SpreadThenSettle()
    {
        var before = _store.ReplaceCount;
        var start = Stopwatch.GetTimestamp();
        var spacing = Stopwatch.Frequency * 2 / BurstWrites;
        for (var i = 0; i < BurstWrites; i++)
        {
            while (Stopwatch.GetTimestamp() - start < i * spacing) Thread.SpinWait(20);
            _store.SetInt(_keys[i % _keys.Length], ++_value);
        }

        while (_store.HasPendingChanges) Thread.Sleep(1);
        _spreadBursts++;
        _spreadReplacements += _store.ReplaceCount - before;
    }
}
