using System.Globalization;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Game.Boot;
using Forecourt.Game.Economy.Stations;
using Forecourt.Game.Traffic;

namespace Forecourt.Tests.Traffic;

[Collection(RuntimeCollection.Name)]
public sealed class QueueLaneOrderTests
{
    // Two cars that reach the lane in the same frame may stand level for a moment.
    private const float Tolerance = 0.1f;

    [Fact]
    public void At_full_load_every_car_in_a_queue_lane_waits_behind_the_cars_with_places_ahead_of_it()
    {
        var store = new MemoryPreferenceStore();
        FullLoadPreset.Write(store);
        new TestPlatform { Preferences = store }.Install();
        var host = GameHost.Boot();
        Assert.True(host.RunUntilMain());
        var queues = ExitQueueMgr.Instance.exitQueueDic[StationMgr.Instance.StationID];

        for (var frame = 0; frame < 60 * 120; frame++)
        {
            host.RunFrames(1);
            foreach (var queue in queues) AssertLaneInPlaceOrder(queue, frame);
        }
    }

    // Place order in the list is the order on the ground: a car with a lower place is never behind
    // (further north than) a car with a higher place that already stands in the lane.
    private static void AssertLaneInPlaceOrder(ExitQueueInfo queue, int frame)
    {
        CarInfo? ahead = null;
        foreach (var car in queue.registerCarList)
        {
            if (car.CurCarState is not (CarState.QueueRegister or CarState.Register)) continue;
            if (ahead != null && ahead.Position.Z > car.Position.Z + Tolerance)
                Assert.Fail(string.Format(CultureInfo.InvariantCulture,
                    "frame {0}, queue {1}: place {2} at z {3:F2} is behind place {4} at z {5:F2}",
                    frame, queue.queueIndex, ahead.ExitQIndex, ahead.Position.Z, car.ExitQIndex, car.Position.Z));
            ahead = car;
        }
    }
}
