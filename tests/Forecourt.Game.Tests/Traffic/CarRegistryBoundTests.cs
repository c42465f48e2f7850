using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Game.Bonus;
using Forecourt.Game.Boot;
using Forecourt.Game.Economy.Stations;
using Forecourt.Game.Traffic;

namespace Forecourt.Tests.Traffic;

/// <summary>
/// At full load the car registry grows only with the visits in flight: a new car object appears only
/// when every car of its type is on a visit, and no car stays on a visit once it should have ended.
/// The bonuses switch the car types on the way, so the pools of several types are exercised.
/// </summary>
[Collection(RuntimeCollection.Name)]
public sealed class CarRegistryBoundTests
{
    private const int FramesPerSecond = 60;

    // The longest visit at full load lasts about 20 game seconds; a car still out after a minute was never idled.
    private const double LongestVisitSeconds = 60;

    [Fact]
    public void At_full_load_a_car_object_is_created_only_when_every_car_of_its_type_is_out_and_every_visit_ends()
    {
        var store = new MemoryPreferenceStore();
        FullLoadPreset.Write(store);
        var platform = new TestPlatform { Preferences = store, Seed = 3 }.Install();
        var host = GameHost.Boot();
        Assert.True(host.RunUntilMain());

        var stations = StationMgr.stations.Length;
        var started = new Dictionary<int, int>();
        var oldest = 0.0;
        var created = 0;
        for (var second = 0; second < 8 * 60; second++)
        {
            // The speed, money and experience bonuses start in turn and run out on their own.
            if (second == 60) BonusMgr.Instance.ShowReward(BonusType.Nitro);
            if (second == 150) BonusMgr.Instance.ShowReward(BonusType.Shiny);
            if (second == 240) BonusMgr.Instance.ShowReward(BonusType.Ghost);
            for (var f = 0; f < FramesPerSecond; f++)
            {
                var idleBefore = IdleByStationAndType(stations);
                var countBefore = Counts(stations);
                var indexBefore = CarMgr.Instance.CreateIndex;
                host.RunFrames(1);
                var now = host.Frames / (double)FramesPerSecond;
                for (var s = 0; s < stations; s++)
                {
                    if (!CarMgr.Instance.carInfoDic.TryGetValue(s, out var cars)) continue;
                    created += cars.Count - countBefore[s];
                    for (var i = countBefore[s]; i < cars.Count; i++)
                    {
                        var type = VisitType(cars[i]);
                        Assert.True(ReusedOfType(cars, countBefore[s], indexBefore, type) >= idleBefore[s, (int)type],
                            $"station {s}: a new {type} car while an idle one waited");
                    }
                    for (var i = 0; i < cars.Count; i++)
                    {
                        var car = cars[i];
                        if (!car.IsBusy) continue;
                        if (car.VisitIndex > indexBefore) started[car.VisitIndex] = host.Frames;
                        else oldest = Math.Max(oldest, now - started.GetValueOrDefault(car.VisitIndex, host.Frames) / (double)FramesPerSecond);
                    }
                }
            }
        }

        Assert.True(oldest < LongestVisitSeconds, "a visit lasted " + oldest + " s");
        Assert.True(created > stations, "cars created: " + created);
        Assert.Empty(platform.Log.At(LogLevel.Error));
    }

    // Visits started in this frame on car objects that existed before it.
    private static int ReusedOfType(List<CarInfo> cars, int countBefore, int indexBefore, CarType type)
    {
        var reused = 0;
        for (var i = 0; i < countBefore; i++)
            if (cars[i].IsBusy && cars[i].VisitIndex > indexBefore && VisitType(cars[i]) == type) reused++;
        return reused;
    }

    // The type the visit started as, which a ghost switch later in the visit does not change.
    private static CarType VisitType(CarInfo car) => Enum.Parse<CarType>(car.SaveKey.Split('_')[1]);

    private static int[,] IdleByStationAndType(int stations)
    {
        var idle = new int[stations, 4];
        for (var s = 0; s < stations; s++)
            if (CarMgr.Instance.carInfoDic.TryGetValue(s, out var cars))
                foreach (var car in cars)
                    if (!car.IsBusy) idle[s, (int)car.CarType]++;
        return idle;
    }

    private static int[] Counts(int stations)
    {
        var counts = new int[stations];
        for (var s = 0; s < stations; s++) counts[s] = CarMgr.Instance.CarCount(s);
        return counts;
    }
}
