using Forecourt.Engine;
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Real;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Game.Boot;
using Forecourt.Game.Core.Clock;

namespace Forecourt.Balance.Lab;

/// <summary>
/// The real game booted headless through its one boot order on seeded services: the save in memory,
/// a scripted advert network that always fills and plays to the end (or never fills), a wall clock
/// that moves with the fixed 1/60 s frames and jumps over time away. The lab steps it frame by frame.
/// </summary>
public sealed class LabWorld : IDisposable
{
    public const int FramesPerSecond = 60;
    public const float Step = 1f / FramesPerSecond;

    /// <summary>A Monday morning: the first day change comes after fifteen hours of play.</summary>
    public static readonly DateTime WallStart = new(2027, 1, 4, 9, 0, 0, DateTimeKind.Local);

    private readonly FakeWallClock _wall;
    private readonly GameTimers _timers;
    private readonly ScriptedAdNetwork _ads;
    private readonly double _monotonicStart;
    private double _awaySeconds;

    private LabWorld(FakeWallClock wall, GameTimers timers, ScriptedAdNetwork ads)
    {
        _wall = wall;
        _timers = timers;
        _ads = ads;
        _monotonicStart = wall.ElapsedSeconds;
        Host = GameHost.Boot(Step);
    }

    public GameHost Host { get; }

    /// <summary>Frames stepped: the game seconds played are these over 60.</summary>
    public long Frames { get; private set; }

    public double PlayedSeconds => Frames / (double)FramesPerSecond;

    /// <summary>Seconds since the start, time away included: the time axis of every record.</summary>
    public double Elapsed => PlayedSeconds + _awaySeconds;

    /// <summary>Rewarded adverts played to their reward.</summary>
    public int RewardedWatched
    {
        get
        {
            var count = 0;
            foreach (var advert in _ads.Created)
                if (advert.Kind == AdKind.Rewarded) count += advert.ShowCount;
            return count;
        }
    }

    public static LabWorld Start(int seed, bool adverts, ILog log)
    {
        var wall = new FakeWallClock(WallStart);
        var timers = new GameTimers();
        var ads = new ScriptedAdNetwork { AutoFill = adverts, AutoFinish = true };
        var services = new PlatformServices
        {
            Log = log,
            Preferences = new MemoryPreferenceStore(),
            WallClock = wall,
            Language = new FixedLanguage(SystemLanguage.English),
            Audio = new SilentAudio(),
            Haptics = new NoHaptics(),
            Web = new ScriptedWebClient(),
            UrlOpener = new RecordingUrlOpener(),
            Random = new SeededRandom(seed),
            Ads = ads,
            Store = new ScriptedStore(),
            Analytics = new NoAnalytics(),
        };
        Runtime.Reset(services);
        Runtime.Clock.FixedStep = Step;
        TimeMgr.TimerFactory = timers.Start;
        var world = new LabWorld(wall, timers, ads);
        if (!world.Host.RunUntilMain(FramesPerSecond * 10)) throw new InvalidOperationException("the game did not reach its main screen");
        return world;
    }

    public void StepFrame()
    {
        Host.RunFrames(1);
        Frames++;
        MoveClock();
    }

    /// <summary>
    /// Leaves the game for <paramref name="away"/> the way minimising the window does (focus lost, the
    /// time saved), moves the wall clock over it without stepping a frame, and comes back (focus
    /// regained: the game's own offline check offers what the time away earned).
    /// </summary>
    public void SpendTimeAway(TimeSpan away)
    {
        Runtime.SetFocus(false);
        _awaySeconds += away.TotalSeconds;
        MoveClock();
        Runtime.SetFocus(true);
    }

    private void MoveClock()
    {
        _wall.LocalNow = WallStart + TimeSpan.FromSeconds(Elapsed);
        // The game trusts the monotonic reading for time away: it moves with the date, as a machine's does.
        _wall.ElapsedSeconds = _monotonicStart + Elapsed;
        _timers.MoveTo(Elapsed);
    }

    public void Dispose() => Runtime.Quit();

    private sealed class NoAnalytics : IAnalyticsLog
    {
        public void Write(string sdk, string eventName, IReadOnlyCollection<KeyValuePair<string, object>>? parameters) { }
    }
}
