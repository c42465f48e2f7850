using Forecourt.Game.Economy.Stations;
using Forecourt.Game.Economy.Wallet;
using Forecourt.Game.Traffic;

namespace Forecourt.Balance.Record;

/// <summary>
/// Everything a run records as it goes: the minute samples, every purchase, when each milestone was
/// reached, the waits between purchases, what time away and level rewards paid, and whether the gold
/// earned or the level ever fell.
/// </summary>
public sealed class RunRecord
{
    private readonly double?[] _reached = new double?[Milestone.All.Count];
    private double _spent;
    private double _lastEarned;
    private double _lastLive;
    private int _lastLevel;
    private double _lastPurchase;
    private readonly List<(double Played, double[] Earned)> _stationEarned = new();

    public const int Stations = 9;

    /// <summary>What the run's cars did, heard from the game's boot on.</summary>
    public RunStats? Cars { get; set; }

    /// <summary>What each station's cars have paid since the start.</summary>
    public double[] StationEarned()
    {
        var earned = new double[Stations];
        if (Cars == null) return earned;
        for (var s = 0; s < Stations; s++) earned[s] = Cars.GoldEarnedAt(s).TurnToDoble();
        return earned;
    }

    /// <summary>Each station's live gold per played hour over the last <paramref name="minutes"/> samples.</summary>
    public double[] LivePerHour(int minutes)
    {
        var rates = new double[Stations];
        if (Samples.Count < 2) return rates;
        var last = _stationEarned[^1];
        var first = _stationEarned[Math.Max(0, _stationEarned.Count - 1 - minutes)];
        var played = last.Played - first.Played;
        if (played <= 0) return rates;
        for (var s = 0; s < Stations; s++) rates[s] = (last.Earned[s] - first.Earned[s]) * 3600 / played;
        return rates;
    }

    public List<Sample> Samples { get; } = new();

    public List<Purchase> Purchases { get; } = new();

    public double OfflineCollected { get; private set; }

    public double LevelRewards { get; private set; }

    public int OfflineCollections { get; private set; }

    /// <summary>The longest time between two purchases (the start counting as one), and when it began.</summary>
    public (double Seconds, double From) LongestWait { get; private set; }

    /// <summary>The first time the gold earned or the level went down, as a sentence; null while neither did.</summary>
    public string? Fell { get; private set; }

    /// <summary>When every upgrade and station had been bought, if that happened: no wait counts past it.</summary>
    public double? AllBoughtAt { get; private set; }

    public void OnNothingLeft(double seconds) => AllBoughtAt ??= seconds;

    public double? ReachedAt(int milestone) => _reached[milestone];

    public IEnumerable<(string Name, double Seconds)> Reached()
    {
        for (var i = 0; i < _reached.Length; i++)
            if (_reached[i] is { } at) yield return (Milestone.All[i].Name, at);
    }

    public static double Gold => CurrencyMgr.Instance.CurrentGold.TurnToDoble();

    public static int Level => GradeMgr.Instance.CurGrade;

    public static int StationsOpen()
    {
        var open = 0;
        foreach (var station in StationMgr.Instance.stationInfoList)
            if (station.state is StationState.InUse or StationState.Unlock) open++;
        return open;
    }

    /// <summary>Gold earned since the start: what is held plus what was spent.</summary>
    public double Earned => Gold + _spent;

    public void OnPurchase(double seconds, string kind, int station, double price, int levelAfter)
    {
        _spent += price;
        Purchases.Add(new Purchase(seconds, kind, station, price, levelAfter));
        NoteWait(seconds);
        _lastPurchase = seconds;
    }

    /// <summary>A purchase of nothing in particular at that time (for checking the waits).</summary>
    internal void OnPurchaseAt(double seconds) => OnPurchase(seconds, "test", 0, 0, 0);

    /// <summary>Marks a milestone as reached at that time.</summary>
    internal void MarkReached(string name, double seconds)
    {
        for (var i = 0; i < _reached.Length; i++)
            if (Milestone.All[i].Name == name) _reached[i] = seconds;
    }

    /// <summary>
    /// The last time away collected: its length, what it paid (the advert's factor included), and the
    /// stations' live gold per played hour and parts of the reference income when the player left.
    /// </summary>
    public AwayPayment? LastAway { get; private set; }

    private AwayPayment? _leaving;

    /// <summary>The player leaves for <paramref name="seconds"/>: the live rates of the session that ends are kept to set the payment against.</summary>
    public void OnLeaving(double seconds, int sessionMinutes) =>
        _leaving = new AwayPayment(seconds, 0, LivePerHour(sessionMinutes), AwayAgainstLive.ReferenceShares());

    public void OnCollected(bool offline, double amount)
    {
        if (offline)
        {
            if (_leaving != null) LastAway = _leaving with { Paid = amount };
            OfflineCollected += amount;
            OfflineCollections++;
        }
        else LevelRewards += amount;
    }

    /// <summary>Checks the milestones and that nothing fell; run after every act.</summary>
    public void Check(double seconds)
    {
        var state = new RunState(Level, StationsOpen(), Earned);
        for (var i = 0; i < _reached.Length; i++)
            if (_reached[i] == null && Milestone.All[i].Reached(state)) _reached[i] = seconds;
        if (Fell == null && state.Earned < _lastEarned * (1 - 1e-9))
            Fell = string.Format(System.Globalization.CultureInfo.InvariantCulture, "the gold earned fell from {0:G6} to {1:G6} at {2}", _lastEarned, state.Earned, TimeText.Of(seconds));
        if (Fell == null && state.Level < _lastLevel)
            Fell = "the level fell from " + _lastLevel + " to " + state.Level + " at " + TimeText.Of(seconds);
        _lastEarned = Math.Max(_lastEarned, state.Earned);
        _lastLevel = Math.Max(_lastLevel, state.Level);
    }

    /// <summary>One minute sample; <paramref name="playedMinute"/> is the game time the live income is spread over, <paramref name="playedTotal"/> the game time played so far.</summary>
    public void TakeSample(double seconds, double playedMinute, double playedTotal)
    {
        var earned = Earned;
        var live = earned - OfflineCollected - LevelRewards;
        var income = playedMinute > 0 ? (live - _lastLive) * 60 / playedMinute : 0;
        _lastLive = live;
        _stationEarned.Add((playedTotal, StationEarned()));
        Samples.Add(new Sample(seconds, Gold, income, GradeMgr.Instance.CurExp.TurnToDoble(), Level,
            StationMgr.Instance.StationID, StationsOpen(), Purchases.Count, earned, OfflineCollected));
    }

    /// <summary>Counts the wait since the last purchase up to the end of the run.</summary>
    public void Finish(double seconds) => NoteWait(Math.Min(seconds, AllBoughtAt ?? seconds));

    private void NoteWait(double seconds)
    {
        var wait = seconds - _lastPurchase;
        if (wait > LongestWait.Seconds) LongestWait = (wait, _lastPurchase);
    }

    /// <summary>The longest wait that began before <paramref name="until"/>, counted up to it.</summary>
    public double LongestWaitWithin(double until, double end)
    {
        end = Math.Min(end, AllBoughtAt ?? end);
        until = Math.Min(until, end);
        var longest = 0.0;
        var last = 0.0;
        foreach (var purchase in Purchases)
        {
            if (purchase.Seconds > until) break;
            longest = Math.Max(longest, purchase.Seconds - last);
            last = purchase.Seconds;
        }
        var next = Purchases.Find(p => p.Seconds > until);
        var stop = Math.Min(until, next == default ? end : next.Seconds);
        return Math.Max(longest, stop - last);
    }
}

/// <summary>One time away: how long, what it paid, and the live play it is set against.</summary>
public sealed record AwayPayment(double AwaySeconds, double Paid, double[] LivePerHour, double[] ReferenceShares);
