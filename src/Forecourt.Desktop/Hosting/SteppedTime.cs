using Forecourt.Engine.Platform;

namespace Forecourt.Desktop.Hosting;

/// <summary>
/// The wall clock and the repeating timers of a headless run. Both move with the frames stepped, from
/// the real time the run started, so a run of 24 game hours crosses midnight, fires its minute timers
/// 1440 times and leaves a save dated as if the hours had really passed, whatever the machine's speed.
/// Read and advanced on the main thread only.
/// </summary>
public sealed class SteppedTime : IWallClock
{
    private readonly DateTime _startUtc;
    private readonly List<Repeat> _timers = new();
    private double _elapsed;

    public SteppedTime(DateTime startUtc) => _startUtc = DateTime.SpecifyKind(startUtc, DateTimeKind.Utc);

    public TimeSpan Elapsed => TimeSpan.FromSeconds(_elapsed);

    public long UnixSeconds => new DateTimeOffset(NowUtc).ToUnixTimeSeconds();

    public DateTime LocalNow => NowUtc.ToLocalTime();

    public double ElapsedSeconds => _elapsed;

    private DateTime NowUtc => _startUtc + Elapsed;

    /// <summary>Moves the clock to <paramref name="elapsedSeconds"/> after the start and runs the timers that came due, each once per period passed.</summary>
    public void AdvanceTo(double elapsedSeconds)
    {
        if (elapsedSeconds > _elapsed) _elapsed = elapsedSeconds;
        for (var i = 0; i < _timers.Count; i++)
        {
            var timer = _timers[i];
            while (!timer.Stopped && timer.Due <= _elapsed)
            {
                timer.Due += timer.Period;
                timer.Tick();
            }
        }
        _timers.RemoveAll(static t => t.Stopped);
    }

    /// <summary>A timer that first runs one period from now, then every period; dispose to stop it.</summary>
    public IDisposable StartTimer(TimeSpan period, Action tick)
    {
        if (period <= TimeSpan.Zero) throw new ArgumentOutOfRangeException(nameof(period), "a timer needs a positive period");
        var timer = new Repeat(period.TotalSeconds, tick) { Due = _elapsed + period.TotalSeconds };
        _timers.Add(timer);
        return timer;
    }

    private sealed class Repeat(double period, Action tick) : IDisposable
    {
        public double Period { get; } = period;
        public Action Tick { get; } = tick;
        public double Due { get; set; }
        public bool Stopped { get; private set; }
        public void Dispose() => Stopped = true;
    }
}
