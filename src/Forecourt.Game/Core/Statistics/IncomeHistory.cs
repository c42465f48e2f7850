using Forecourt.Game.Core.Numbers;

namespace Forecourt.Game.Core.Statistics;

/// <summary>
/// One station's income over the last minute (a second at a time) and over the last hour (a minute at
/// a time). Every bucket is made up front, so recording and rolling allocate nothing.
/// </summary>
public sealed class IncomeHistory
{
    public const int SECONDS = 60;
    public const int MINUTES = 60;

    private readonly BigNumber[] _seconds = NewBuckets(SECONDS);
    private readonly BigNumber[] _minutes = NewBuckets(MINUTES);
    private readonly BigNumber _lastMinute = new(0);
    private int _second;
    private int _minute;

    /// <summary>Complete minutes recorded, at most <see cref="MINUTES"/>.</summary>
    public int MinuteCount { get; private set; }

    public void Add(BigNumber gold) => _seconds[_second].Add(gold);

    /// <summary>Starts the next second; every sixtieth closes a minute into the hour.</summary>
    public void NextSecond()
    {
        _second = (_second + 1) % SECONDS;
        if (_second == 0)
        {
            _minutes[_minute].SetNumber(LastMinute());
            _minute = (_minute + 1) % MINUTES;
            if (MinuteCount < MINUTES) MinuteCount++;
        }
        _seconds[_second].SetNumber(0);
    }

    /// <summary>The gold of the last sixty seconds; the value is reused by the next call.</summary>
    public BigNumber LastMinute()
    {
        _lastMinute.SetNumber(0);
        for (var i = 0; i < SECONDS; i++) _lastMinute.Add(_seconds[i]);
        return _lastMinute;
    }

    /// <summary>The gold of a complete minute, 0 the oldest of those recorded; the value is the history's own.</summary>
    public BigNumber Minute(int index)
    {
        var start = MinuteCount < MINUTES ? 0 : _minute;
        return _minutes[(start + index) % MINUTES];
    }

    private static BigNumber[] NewBuckets(int count)
    {
        var buckets = new BigNumber[count];
        for (var i = 0; i < count; i++) buckets[i] = new BigNumber(0);
        return buckets;
    }
}
