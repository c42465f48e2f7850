using System.Diagnostics;
using Forecourt.Engine.Platform.Files;
using Forecourt.Engine.Platform.Real;

namespace Forecourt.PrefsStress;

/// <summary>
/// Counts up from the stored counter for ever (or for a given time), writing every key of each step in
/// one batch. Prints "start C T" before the first write (C the first counter, T its Unix milliseconds)
/// and "flushed C" after each explicit flush, so whoever kills it knows what must have survived.
/// </summary>
internal static class StressWriter
{
    public static int Run(string folder, int flushEveryMs, double seconds)
    {
        using var log = new ConsoleLog(Console.Error);
        using var store = new FilePreferenceStore(folder, log);

        if (!store.HasKey(StressKeys.FillerKey(0)))
        {
            using var batch = store.BeginBatch();
            for (var i = 0; i < StressKeys.FillerCount; i++) store.SetString(StressKeys.FillerKey(i), StressKeys.FillerValue(i));
        }

        var counter = store.GetInt(StressKeys.Counter);
        var clock = Stopwatch.StartNew();
        var nextFlush = flushEveryMs > 0 ? flushEveryMs : long.MaxValue;
        var started = false;
        while (seconds <= 0 || clock.Elapsed.TotalSeconds < seconds)
        {
            counter++;
            var now = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
            if (!started)
            {
                Console.Out.WriteLine($"start {counter} {now}");
                Console.Out.Flush();
                started = true;
            }

            using (store.BeginBatch())
            {
                store.SetInt(StressKeys.Counter, counter);
                store.SetFloat(StressKeys.CounterFloat, StressKeys.FloatOf(counter));
                store.SetString(StressKeys.CounterText, StressKeys.TextOf(counter));
                store.SetNumberText(StressKeys.CounterNumber, StressKeys.NumberOf(counter));
                store.SetString(StressKeys.Stamp, StressKeys.StampOf(counter, now));
                store.SetString(StressKeys.Repeated, StressKeys.RepeatedOf(counter));
            }

            if (clock.ElapsedMilliseconds >= nextFlush)
            {
                store.Flush();
                Console.Out.WriteLine($"flushed {counter}");
                Console.Out.Flush();
                nextFlush = clock.ElapsedMilliseconds + flushEveryMs;
            }
        }

        store.Flush();
        Console.Out.WriteLine($"flushed {counter}");
        Console.Out.WriteLine($"replacements {store.ReplaceCount} writes {counter} seconds {clock.Elapsed.TotalSeconds:0.###}");
        return 0;
    }
}
