/*
 * Judges a store after its writer was killed. Run opens the store with a log that collects
 * problems, and FindProblem returns the first rule broken, or null. The order matters: load health
 * comes first, then agreement among the keys, and only then is the counter compared with what the
 * killer knows. Exit code 0 means ok and 1 a violation.
 */
using System.Globalization;
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Files;

namespace Forecourt.PrefsStress;

/// <summary>What the killer knows about the writer run it just killed.</summary>
internal sealed record KillFacts(int MinCounter, long KillMs, int? StartCounter, long? StartMs, int? Flushed, long BoundMs);

/// <summary>
/// Opens the store a killed writer left behind and checks it: it loads cleanly, all keys describe one
/// and the same counter, the counter did not go back, everything flushed survived, and the oldest lost
/// write is at most the bound older than the kill. Prints "ok ..." or "violation: ..." in one line.
/// </summary>
internal static class StressVerifier
{
    /// <summary>
    /// Keeps each message that is not Info, so that FindProblem can fail a load that only
    /// complained in the log.
    /// </summary>
    private sealed class CountingLog : ILog
    {
        public readonly List<string> Problems = new();

        public void Write(LogLevel level, string message)
        {
            if (level != LogLevel.Info) Problems.Add(message);
        }
    }

    public static int Run(string folder, KillFacts facts)
    {
        var log = new CountingLog();
        // Declared outside the using block because the violation line is printed after the store
        // is disposed.
        int counter;
        PreferenceLoadSource source;
        long generation;
        string? problem;
        using (var store = new FilePreferenceStore(folder, log, minInterval: Timeout.InfiniteTimeSpan))
        {
            source = store.LoadSource;
            generation = store.Generation;
            counter = store.GetInt(StressKeys.Counter);
            problem = FindProblem(store, log, source, folder, facts, out var lagMs);
            if (problem == null)
            {
                var lag = lagMs is { } l ? l.ToString(CultureInfo.InvariantCulture) : "-";
                Console.Out.WriteLine($"ok counter={counter} lag_ms={lag} source={source} generation={generation}");
                return 0;
            }
        }

        Console.Out.WriteLine($"violation: {problem} (counter={counter} source={source} generation={generation})");
        return 1;
    }

    private static string? FindProblem(FilePreferenceStore store, CountingLog log, PreferenceLoadSource source, string folder, KillFacts facts, out long? lagMs)
    {
        lagMs = null;
        if (log.Problems.Count > 0) return "loading logged: " + log.Problems[0];
        // New is accepted because a writer may die before anything is saved; if the counter was
        // above 0 before, the checks below still report the loss.
        if (source is not (PreferenceLoadSource.Main or PreferenceLoadSource.PendingReplacement or PreferenceLoadSource.New))
            return "the store did not load from an intact file: " + source;
        var damaged = Directory.GetFiles(folder, "*.damaged-*");
        if (damaged.Length > 0) return "a damaged file was set aside: " + Path.GetFileName(damaged[0]);

        if (!store.HasKey(StressKeys.Counter))
        {
            // The writer sets these keys in one batch, so without the counter none of the others
            // may exist.
            foreach (var key in StressKeys.All)
                if (store.HasKey(key)) return $"{key} is present without {StressKeys.Counter}";
            if (facts.MinCounter > 0) return $"the counter vanished (it was {facts.MinCounter})";
        }
        else
        {
            var problem = CheckConsistent(store);
            if (problem != null) return problem;
        }

        var fillers = FillerProblem(store);
        if (fillers != null) return fillers;

        var counter = store.GetInt(StressKeys.Counter);
        if (counter < facts.MinCounter) return $"the counter went back from {facts.MinCounter} to {counter}";
        if (facts.Flushed is { } flushed && counter < flushed) return $"flushed counter {flushed} was lost";
        // Without both start facts no lag can be worked out; lagMs stays null and is printed as
        // "-".
        if (facts.StartCounter is not { } start || facts.StartMs is not { } startMs) return null;
        // The writer adds 1 to the counter it loaded before announcing its start, so a store
        // holding 41 must give start 42.
        if (start != facts.MinCounter + 1) return $"the writer started at {start} but the store held {facts.MinCounter}";

        // The oldest write lost is the first one after the stored counter: either this run's first
        // write, or one made after the stored counter's stamp.
        // An unreadable stamp reads as time 0, which overstates the loss and never hides one.
        _ = StressKeys.TryParseStamp(store.GetString(StressKeys.Stamp), out _, out var storedMs);
        // Example with start 42 at 1000 and a kill at 1600: if 41 is stored, write 42 was lost and
        // the lag is 600. If 50 is stored with stamp 1500, write 51 came no earlier than that, so
        // the lag is at most 100.
        var oldestLostMs = counter >= start ? storedMs : startMs;
        lagMs = Math.Max(0, facts.KillMs - oldestLostMs);
        // A lag equal to the bound still passes.
        return lagMs > facts.BoundMs ? $"{lagMs} ms of writes were lost, more than {facts.BoundMs} ms" : null;
    }

    /// <summary>
    /// Recomputes each value from the stored counter and compares. The fallbacks, NaN and
    /// "&lt;missing&gt;", can never equal an expected value, so an absent key fails like a wrong
    /// one.
    /// </summary>
    private static string? CheckConsistent(FilePreferenceStore store)
    {
        var counter = store.GetInt(StressKeys.Counter, -1);
        if (counter < 0) return $"{StressKeys.Counter} is not an int";
        var f = store.GetFloat(StressKeys.CounterFloat, float.NaN);
        // Comparing bits demands an exact round trip: counter 1000005 must read back as 5 / 8 =
        // 0.625.
        if (BitConverter.SingleToInt32Bits(f) != BitConverter.SingleToInt32Bits(StressKeys.FloatOf(counter)))
            return $"{StressKeys.CounterFloat} is {f.ToString("R", CultureInfo.InvariantCulture)}, not that of counter {counter}";
        var text = store.GetString(StressKeys.CounterText, "<missing>");
        if (text != StressKeys.TextOf(counter)) return $"{StressKeys.CounterText} is '{text}', not counter {counter}";
        var number = store.GetString(StressKeys.CounterNumber, "<missing>");
        if (number != StressKeys.NumberTextOf(counter)) return $"{StressKeys.CounterNumber} is '{number}', not that of counter {counter}";
        // Only the counter half is compared here; the time half serves the lag calculation.
        if (!StressKeys.TryParseStamp(store.GetString(StressKeys.Stamp), out var stamped, out _) || stamped != counter)
            return $"{StressKeys.Stamp} does not belong to counter {counter}";
        if (store.GetString(StressKeys.Repeated, "<missing>") != StressKeys.RepeatedOf(counter))
            return $"{StressKeys.Repeated} does not belong to counter {counter}";
        return null;
    }

    private static string? FillerProblem(FilePreferenceStore store)
    {
        // Filler 0 stands for the whole set, which the writer stores in one batch before its first
        // counter. Its absence is therefore fine only while there is no counter either; once it
        // exists, the full set must match.
        if (!store.HasKey(StressKeys.FillerKey(0))) return store.HasKey(StressKeys.Counter) ? "the filler keys are missing" : null;
        for (var i = 0; i < StressKeys.FillerCount; i++)
        {
            if (store.GetString(StressKeys.FillerKey(i), "<missing>") != StressKeys.FillerValue(i))
                return $"{StressKeys.FillerKey(i)} is wrong";
        }

        return null;
    }
}
