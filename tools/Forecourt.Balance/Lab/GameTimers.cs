namespace Forecourt.Balance.Lab;

/// <summary>
/// The game's repeating timers (the minute day check) on the lab's clock: they come due with the
/// seconds the lab moves its clock by, not with the machine's time, so a run repeats exactly.
/// Time away fires a timer once however many periods it spans, as a woken program would.
/// </summary>
public sealed class GameTimers
{
    private readonly List<Timer> _timers = new();
    private double _now;

    public IDisposable Start(TimeSpan period, Action tick)
    {
        if (period <= TimeSpan.Zero) throw new ArgumentOutOfRangeException(nameof(period), "a timer needs a positive period");
        var timer = new Timer(period.TotalSeconds, tick, _now + period.TotalSeconds);
        _timers.Add(timer);
        return timer;
    }

    /// <summary>Moves the clock to <paramref name="seconds"/> and runs each timer that came due once.</summary>
    public void MoveTo(double seconds)
    {
        _now = Math.Max(_now, seconds);
        for (var i = 0; i < _timers.Count; i++)
        {
            var timer = _timers[i];
            if (timer.Stopped || timer.Due > _now) continue;
            // A period that fits a whole number of times into the gap is paid once, then counted from now.
            timer.Due = timer.Due + timer.Period > _now ? timer.Due + timer.Period : _now + timer.Period;
            timer.Tick();
        }
        _timers.RemoveAll(static t => t.Stopped);
    }

    private sealed class Timer(double period, Action tick, double due) : IDisposable
    {
        public double Period { get; } = period;
        public Action Tick { get; } = tick;
        public double Due { get; set; } = due;
        public bool Stopped { get; private set; }
        public void Dispose() => Stopped = true;
    }
}
