using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Numbers;
using Forecourt.Game.Core.Save;
using Forecourt.Game.Core.Singletons;

namespace Forecourt.Game.Core.Statistics;

/// <summary>
/// The player's statistics: lifetime counters kept in the save beside the rest of it (a save from
/// before they existed starts them at zero), and the income history of every station for the
/// statistics window. Everything is counted in place, so play allocates nothing for it.
/// </summary>
public sealed class PlayerStatsMgr : Singleton<PlayerStatsMgr>
{
    public const string SESSIONS = "Stats_Sessions";
    public const string PLAY_SECONDS = "Stats_PlaySeconds";
    public const string CARS_PAID = "Stats_CarsPaid";
    public const string CARS_PAST = "Stats_CarsPast";
    public const string ADVERTS = "Stats_Adverts";
    public const string PURCHASES = "Stats_Purchases";
    public const string HIGHEST_LEVEL = "Stats_HighestLevel";
    public const string GOLD_LIVE = "Stats_GoldLive";
    public const string GOLD_OFFLINE = "Stats_GoldOffline";
    public const string DIAMONDS = "Stats_Diamonds";
    public const string STATION_GOLD = "Stats_StationGold";

    private readonly MsgTable _msgs;
    private readonly List<IncomeHistory> _histories = new();
    private readonly List<BigNumber> _stationGold = new();
    private BigNumber _goldLive = new(0);
    private BigNumber _goldOffline = new(0);
    private BigNumber _diamonds = new(0);
    private double _secondClock;
    private int _stationID;

    public PlayerStatsMgr()
    {
        _msgs = new MsgTable()
            .On<int>(SendType.StationChange, id => _stationID = id)
            .On<int, int>(SendType.GradeChange, (_, level) => NoteLevel(level));
    }

    public int Sessions { get; private set; }

    /// <summary>Whole seconds of play, over every session.</summary>
    public int PlaySeconds { get; private set; }

    public int CarsPaid { get; private set; }

    public int CarsPast { get; private set; }

    public int Adverts { get; private set; }

    public int Purchases { get; private set; }

    public int HighestLevel { get; private set; }

    public BigNumber GoldLive => _goldLive;

    public BigNumber GoldOffline => _goldOffline;

    public BigNumber Diamonds => _diamonds;

    /// <summary>The station whose income the window shows: the one on screen.</summary>
    public int StationID => _stationID;

    /// <summary>Loads the counters and counts this start as a session.</summary>
    public void Init(int stationCount, int stationID, int level)
    {
        Sessions = LocalSave.GetInt(SESSIONS, 0) + 1;
        LocalSave.SetInt(SESSIONS, Sessions);
        PlaySeconds = LocalSave.GetInt(PLAY_SECONDS, 0);
        CarsPaid = LocalSave.GetInt(CARS_PAID, 0);
        CarsPast = LocalSave.GetInt(CARS_PAST, 0);
        Adverts = LocalSave.GetInt(ADVERTS, 0);
        Purchases = LocalSave.GetInt(PURCHASES, 0);
        HighestLevel = LocalSave.GetInt(HIGHEST_LEVEL, 0);
        _goldLive = new BigNumber(0, GOLD_LIVE);
        _goldOffline = new BigNumber(0, GOLD_OFFLINE);
        _diamonds = new BigNumber(0, DIAMONDS);
        _stationGold.Clear();
        _histories.Clear();
        for (var s = 0; s < stationCount; s++)
        {
            _stationGold.Add(new BigNumber(0, STATION_GOLD + s));
            _histories.Add(new IncomeHistory());
        }
        _stationID = stationID;
        _secondClock = 0;
        NoteLevel(level);
        _msgs.Register();
    }

    public void Clear() => _msgs.Unregister();

    /// <summary>Counts play time and rolls the income histories once a second of real time.</summary>
    public void Update(float unscaledDelta)
    {
        if (_histories.Count == 0) return;
        _secondClock += unscaledDelta;
        while (_secondClock >= 1d)
        {
            _secondClock -= 1d;
            PlaySeconds++;
            LocalSave.SetInt(PLAY_SECONDS, PlaySeconds);
            for (var i = 0; i < _histories.Count; i++) _histories[i].NextSecond();
        }
    }

    /// <summary>A car of <paramref name="stationID"/> paid <paramref name="gold"/> (its gold is counted by <see cref="NoteGold"/>).</summary>
    public void NoteCarPaid(int stationID, BigNumber gold)
    {
        CarsPaid++;
        LocalSave.SetInt(CARS_PAID, CarsPaid);
        if ((uint)stationID >= (uint)_stationGold.Count) return;
        _stationGold[stationID].Add(gold);
        _histories[stationID].Add(gold);
    }

    public void NoteCarPast()
    {
        CarsPast++;
        LocalSave.SetInt(CARS_PAST, CarsPast);
    }

    /// <summary>Gold or diamonds that reached the wallet.</summary>
    public void NoteGold(BigNumber amount, bool diamonds, GoldSource source)
    {
        if (diamonds) _diamonds.Add(amount);
        else if (source == GoldSource.Offline) _goldOffline.Add(amount);
        else _goldLive.Add(amount);
    }

    /// <summary>A purchase paid from the wallet.</summary>
    public void NotePurchase()
    {
        Purchases++;
        LocalSave.SetInt(PURCHASES, Purchases);
    }

    /// <summary>A rewarded advert watched to its reward.</summary>
    public void NoteAdvert()
    {
        Adverts++;
        LocalSave.SetInt(ADVERTS, Adverts);
    }

    /// <summary>The gold the cars of a station have paid, over every session.</summary>
    public BigNumber StationGold(int stationID) =>
        (uint)stationID < (uint)_stationGold.Count ? _stationGold[stationID] : new BigNumber(0);

    /// <summary>The income history of a station; null for a station the game does not have.</summary>
    public IncomeHistory? History(int stationID) =>
        (uint)stationID < (uint)_histories.Count ? _histories[stationID] : null;

    private void NoteLevel(int level)
    {
        if (level <= HighestLevel) return;
        HighestLevel = level;
        LocalSave.SetInt(HIGHEST_LEVEL, level);
    }
}
