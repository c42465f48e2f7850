using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Game.Boot;
using Forecourt.Game.Economy.Stations;
using Forecourt.Game.Traffic;
using Forecourt.Game.Traffic.Views;

namespace Forecourt.Tests.Traffic;

/// <summary>
/// Once play starts, every station holds idle cars for all the visits it can have at once, and the
/// station on screen car views for them: a full station then plays on without making either.
/// </summary>
[Collection(RuntimeCollection.Name)]
public sealed class WarmTrafficTests
{
    [Fact]
    public void At_full_load_five_minutes_of_play_make_no_car_object_and_no_car_view()
    {
        var host = StartFullLoad(out var platform);
        var cars = Counts();
        var views = CarsView.Instance.noramlViewList.Count;

        host.RunSeconds(300f);

        Assert.Equal(cars, Counts());
        Assert.Equal(views, CarsView.Instance.noramlViewList.Count);
        Assert.Empty(CarsView.Instance.ghostViewList);
        // The station was busy: most of its cars were out at once.
        Assert.True(host.Stats.PeakCarCount() > cars[0] / 2, "peak " + host.Stats.PeakCarCount());
        Assert.Empty(platform.Log.At(LogLevel.Error));
    }

    [Fact]
    public void Idle_cars_match_what_a_station_can_hold_bays_queues_and_passing_cars()
    {
        StartFullLoad(out _);

        var station = StationMgr.Instance.StationID;
        Assert.Equal(36 + 5 * ExitQueueMgr.ONE_QUEUE_MAX_COUNT + CarMgr.PASSING_CARS, CarMgr.Capacity(station));
        for (var s = 0; s < StationMgr.stations.Length; s++) Assert.Equal(CarMgr.Capacity(s), CarMgr.Instance.CarCount(s));
        Assert.Equal(CarMgr.Capacity(station), CarsView.Instance.noramlViewList.Count);
    }

    private static GameHost StartFullLoad(out TestPlatform platform)
    {
        var store = new MemoryPreferenceStore();
        FullLoadPreset.Write(store);
        platform = new TestPlatform { Preferences = store, Seed = 3 }.Install();
        var host = GameHost.Boot();
        Assert.True(host.RunUntilMain());
        return host;
    }

    private static int[] Counts()
    {
        var counts = new int[StationMgr.stations.Length];
        for (var s = 0; s < counts.Length; s++) counts[s] = CarMgr.Instance.CarCount(s);
        return counts;
    }
}
