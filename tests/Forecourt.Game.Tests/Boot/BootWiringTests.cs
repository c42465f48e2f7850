/*
 * Records the name and frame of each call that BootOrder reports while the real boot runs, and
 * compares the record with the lists below. Loading calls are checked with their frame numbers,
 * the play start calls and the per-frame updates by order alone. Two further tests watch the
 * message bus instead, to see that the calls have their effect. A manager added to the boot, or
 * moved within it, needs the same change in these lists.
 */
using Forecourt.Engine;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Game.Boot;
using Forecourt.Game.Core.Messaging;
using Forecourt.Tests.Support;

namespace Forecourt.Tests.Boot;

/// <summary>The calls the real boot makes, recorded as they run: the order is pinned here.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class BootWiringTests
{
    /// <summary>
    /// Each entry is the frame number and the call. Several entries with one number belong to the
    /// same group, so their order within the frame is checked as well.
    /// </summary>
    private static readonly string[] LoadingCalls =
    [
        "1 InitTime", "1 InitOpenTime",
        "1 InitJson", "1 InitSocial", "1 InitAdManager", "1 InitAttribution", "1 InitAnalytics", "1 InitRate", "1 InitPurchases", "1 InitStats",
        "2 InitObjectPool", "3 InitBattle", "4 InitGrade", "5 InitCurrency", "6 InitStations", "7 InitAdvertising",
        "8 InitData", "9 InitBonus", "10 InitUpgrades", "11 InitPlayer", "12 InitCars", "13 InitOffline", "13 InitStatistics",
        "14 InitParticles", "15 InitUpgradeView", "15 InitParksView", "16 InitCarsView", "17 InitExit",
        "18 InitExitQueues", "19 InitUnlockUpgradeView",
        "20 InitSpin", "20 MarkInitOver", "20 InitSkins", "20 InitSkinViews",
    ];

    private static readonly string[] PlayStartCalls =
    [
        "StartData", "StartPlayer", "StartBonus", "StartExit", "RefreshAdvertisingTip", "StartUpgrades",
        "StartParksView", "StartOffline", "StartStations", "CheckOffline", "WarmTraffic",
    ];

    private static readonly string[] FrameCalls =
        ["UpdateAds", "UpdateStations", "UpdateBonus", "UpdateCars", "UpdateExitQueues", "UpdateSkins", "UpdateStatistics", "UpdateOffline"];

    private readonly List<(int Frame, string Step)> _calls = new();

    public BootWiringTests()
    {
        new TestPlatform().Install();
        // The frame number is read when the call is reported, which ties the call to the frame it
        // ran in.
        BootOrder.Observer = step => _calls.Add((Runtime.Clock.FrameCount, step));
    }

    /// <summary>
    /// The filter goes by the prefix alone, so a loading call whose name began with Update would
    /// drop out of the loading check.
    /// </summary>
    private static bool IsFrameStep(string step) => step.StartsWith("Update", StringComparison.Ordinal);

    [Fact]
    public void The_loading_sequence_makes_its_calls_in_the_boot_order_one_group_per_frame()
    {
        var host = GameHost.Boot();
        host.RunFrames(19);
        // After 19 frames the last group hasn't run, which shows that frame 20 does its own work
        // and isn't run ahead.
        Assert.DoesNotContain(_calls, c => c.Step == "InitSpin");
        host.RunFrames(1);

        // Frame updates and play start calls are taken out because they can fall among the loading
        // frames: with no configuration to wait for, play starts in frame 20 itself.
        var loading = _calls.Where(c => !IsFrameStep(c.Step) && !PlayStartCalls.Contains(c.Step))
            .Select(c => c.Frame + " " + c.Step);
        Assert.Equal(LoadingCalls, loading);
    }

    [Fact]
    public void Play_start_calls_each_manager_once_in_order()
    {
        var host = GameHost.Boot();
        host.RunUntilMain();

        var start = _calls.Where(c => PlayStartCalls.Contains(c.Step)).Select(c => c.Step);
        Assert.Equal(PlayStartCalls, start);
    }

    [Fact]
    public void Play_start_refreshes_the_station_data_then_starts_the_stations_once_then_checks_offline()
    {
        var bus = new BusRecorder(SendType.DataInfoChange, SendType.InitStation, SendType.CheckOffline, SendType.GameStart);
        var host = GameHost.Boot();
        host.RunUntilMain();

        var types = bus.Types.ToList();
        // The first nine posts of the watched types must be the data refreshes for indexes 0 to 8,
        // in that order, so InitStation can't come before them.
        var first = bus.Posts.Take(9).ToArray();
        Assert.All(first, p => Assert.Equal(SendType.DataInfoChange, p.Type));
        Assert.Equal(Enumerable.Range(0, 9), first.Select(p => (int)p.Args[0]));
        Assert.Equal(1, bus.Count(SendType.InitStation));
        // IndexOf finds the first post of each type; a missing InitStation would give -1 and pass
        // here, which is why it is counted first.
        Assert.True(types.IndexOf(SendType.InitStation) < types.IndexOf(SendType.CheckOffline));
        Assert.True(types.IndexOf(SendType.CheckOffline) < types.IndexOf(SendType.GameStart));
    }

    [Fact]
    public void Every_frame_drives_the_per_frame_managers_in_order()
    {
        var host = GameHost.Boot();
        host.RunUntilMain();
        // Drops what loading and play start recorded, leaving just the three frames that follow: 3
        // times 8 calls.
        _calls.Clear();
        host.RunFrames(3);

        Assert.Equal(FrameCalls.Concat(FrameCalls).Concat(FrameCalls), _calls.Select(c => c.Step));
        // The list alone would also match if one frame ran the updates three times; three
        // different frame numbers rule that out.
        Assert.Equal(3, _calls.Select(c => c.Frame).Distinct().Count());
    }

    [Fact]
    public void The_booted_game_asks_for_cars_from_the_station_timers()
    {
        var bus = new BusRecorder(SendType.CreateCar);
        var host = GameHost.Boot();
        host.RunUntilMain();
        host.RunSeconds(10f);

        Assert.NotEmpty(bus.Posts);
        Assert.All(bus.Posts, p => Assert.Equal(0, p.Args[0]));
    }
}
