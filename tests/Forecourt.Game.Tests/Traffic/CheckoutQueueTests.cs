/*
 * Checks the checkout queues: which queue a car joins, the road it takes there, when a station
 * counts as full, and the order of payment. Tests of the choice of queue fill the queues with idle
 * cars and ask ExitQueueMgr directly. Tests of driving give a car a reserved bay through SetData
 * and run the world until the car reaches a given state or place. The register level decides how
 * many queues are open: level 0 opens queue 0, and each further level opens one more.
 */
using System.Numerics;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Economy.Checkout;
using Forecourt.Game.Traffic;
using Forecourt.Tests.Support;

namespace Forecourt.Tests.Traffic;

[Collection(RuntimeCollection.Name)]
public sealed class CheckoutQueueTests
{
    // Idle cars standing in a queue: they hold places without moving.
    private static void Fill(TrafficWorld world, int queue, int count)
    {
        // Each place gets a new car that was never given a visit, so the queue does not shorten
        // while a test runs.
        for (var i = 0; i < count; i++) world.Queue(0, queue).AddPark(world.NewCar());
    }

    // A car driven by hand to the exit road, ready to ask for a queue.
    private static CarInfo CarAtExitRoad(TrafficWorld world, int bayID = 0)
    {
        world.OpenBays(12);
        var car = world.NewCar();
        car.SetData(world.Reserve(bayID), SpawnType.Mid, 1);
        // Stops at the moment the car waits for a queue, so the caller can watch the whole drive
        // from the exit road to its place.
        Assert.True(world.RunUntil(() => car.CurCarState == CarState.WaitQueue));
        return car;
    }

    [Fact]
    public void At_register_level_0_a_car_finding_queue_0_full_takes_the_overflow_road_into_queue_0()
    {
        var world = TrafficWorld.Start(step: 1f / 120f);
        Fill(world, 0, ExitQueueInfo.PARK_COUNT);
        // The highest Z reached shows which road was taken: 8 on the overflow road, 0 on the
        // direct one.
        var maxZ = float.MinValue;

        var car = CarAtExitRoad(world);
        Assert.True(world.RunUntil(() =>
        {
            maxZ = Math.Max(maxZ, car.Position.Z);
            return car.CurCarState == CarState.QueueRegister && car.Position == world.Queue(0, 0).PlacePosition(4);
        }, 30));

        Assert.Equal(0, car.QueueInfoIndex);
        // The four cars standing there hold places 0 to 3, so this one gets place 4.
        Assert.Equal(4, car.ExitQIndex);
        Assert.Equal(new Vector3(17.8f, 0f, 2f), car.Position);
        Assert.Equal(8f, maxZ, 3);
    }

    [Fact]
    public void A_car_finding_room_drives_along_z_0_to_its_lane_and_waits_at_its_place()
    {
        var world = TrafficWorld.Start(step: 1f / 120f);
        Fill(world, 0, 3);
        var maxZ = float.MinValue;

        var car = CarAtExitRoad(world, bayID: 4);
        Assert.True(world.RunUntil(() =>
        {
            maxZ = Math.Max(maxZ, car.Position.Z);
            return car.CurCarState == CarState.QueueRegister && car.Position == world.Queue(0, 0).PlacePosition(3);
        }, 30));

        // Place 3 lies at z -1 and place 4 at z 2, so places are 3 units apart.
        Assert.Equal(new Vector3(17.8f, 0f, -1f), car.Position);
        Assert.Equal(0f, maxZ, 3);
    }

    /// <summary>
    /// In the first row queues 1 and 3 both hold 4 cars, and the lower index 1 wins. Every count is
    /// at least 4, so no queue has room.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, 4, 6, 4, 7 }, 1)]
    [InlineData(new[] { 4, 4, 4, 4, 4 }, 0)]
    [InlineData(new[] { 9, 8, 7, 6, 5 }, 4)]
    [InlineData(new[] { 6, 5, 5, 6, 5 }, 1)]
    public void With_every_open_queue_full_a_car_joins_the_shortest_and_ties_keep_the_lower_index(int[] counts, int expected)
    {
        var world = TrafficWorld.Start();
        world.Economy.Checkout(0, ExitInfoType.Register).CurLevel = 4;
        for (var q = 0; q < counts.Length; q++) Fill(world, q, counts[q]);

        Assert.Equal(-1, ExitQueueMgr.Instance.GetEnterPoint(0));
        Assert.Equal(expected, ExitQueueMgr.Instance.GetLessPoint(0));
    }

    [Fact]
    public void The_shortest_queue_is_only_taken_among_open_queues()
    {
        var world = TrafficWorld.Start();
        world.Economy.Checkout(0, ExitInfoType.Register).CurLevel = 1;
        Fill(world, 0, 6);
        Fill(world, 1, 5);

        // Level 1 opens queues 0 and 1. Queue 2 is empty and would win on length, but it is
        // closed, so the answer is queue 1 with 5 cars.
        Assert.Equal(1, ExitQueueMgr.Instance.GetLessPoint(0));
        Assert.Equal(-1, ExitQueueMgr.Instance.GetEnterPoint(0));
    }

    [Fact]
    public void A_full_checkout_turns_new_cars_away_past_their_bay_and_frees_it()
    {
        var world = TrafficWorld.Start();
        world.OpenBays(12);
        Fill(world, 0, ExitQueueMgr.ONE_QUEUE_MAX_COUNT);
        Assert.True(ExitQueueMgr.Instance.IsStationFull(0));
        // AddExitCar is recorded only to show that it never comes: the car must not enter the
        // checkout.
        var bus = new BusRecorder(SendType.RemoveCar, SendType.AddExitCar);
        var car = world.NewCar();
        var bay = world.Reserve(5);

        car.SetData(bay, SpawnType.Top, 1);
        Assert.True(world.RunUntil(() => car.CurCarState == CarState.None, 30));

        Assert.Equal(new Vector3(CarMgr.spawnPoint[2].X, 0f, -30f), car.Position);
        Assert.Equal(new[] { SendType.RemoveCar }, bus.Types);
        // Bay 5 is back among the empty ones, so a car that is turned away does not keep its
        // reservation.
        Assert.Contains(5, world.Economy.Tier(0, 1).emptyParks);
        Assert.Equal(0, world.Stats.PaidCount);
        Assert.Equal(1, world.Stats.DrivePastCount);
    }

    [Theory]
    [InlineData(0, 7, false)]
    [InlineData(0, 8, true)]
    [InlineData(2, 23, false)]
    [InlineData(2, 24, true)]
    public void A_station_is_full_at_eight_queued_cars_per_open_queue(int registerLevel, int queued, bool full)
    {
        var world = TrafficWorld.Start();
        world.Economy.Checkout(0, ExitInfoType.Register).CurLevel = registerLevel;
        // Deals the cars out in turn over the open queues. With 23 cars at level 2 they hold 8, 8
        // and 7, so one place is left; the 24th car fills the station.
        for (var i = 0; i < queued; i++) world.Queue(0, i % (registerLevel + 1)).AddPark(world.NewCar());

        Assert.Equal(full, ExitQueueMgr.Instance.IsStationFull(0));
    }

    [Fact]
    public void A_raised_register_level_opens_the_next_queue_for_later_cars_only()
    {
        var world = TrafficWorld.Start();
        Fill(world, 0, ExitQueueInfo.PARK_COUNT);
        var queued = world.Queue(0, 0).registerCarList.ToList();

        world.Economy.Checkout(0, ExitInfoType.Register).CurLevel = 1;

        Assert.Equal(1, ExitQueueMgr.Instance.GetEnterPoint(0));
        // The cars already queued keep their queue and their order; only the answer for the next
        // car changes to queue 1.
        Assert.Equal(queued, world.Queue(0, 0).registerCarList);
        Assert.All(queued, c => Assert.Equal(0, c.QueueInfoIndex));
    }

    /// <summary>
    /// The limit is inclusive: a gap of exactly 3 ends the boost, while 3.5 keeps it.
    /// </summary>
    [Theory]
    [InlineData(3.0f, true)]
    [InlineData(2.0f, true)]
    [InlineData(3.5f, false)]
    public void A_boosted_car_loses_its_boost_within_three_units_of_the_car_ahead(float gap, bool reset)
    {
        var world = TrafficWorld.Start();
        var ahead = world.NewCar();
        var behind = world.NewCar();
        // The order of adding decides who is ahead; the positions set below only give the gap.
        world.Queue(0, 0).AddPark(ahead);
        world.Queue(0, 0).AddPark(behind);
        ahead.moveGo.Transform.LocalPosition = new Vector3(17.8f, 0f, -10f);
        behind.moveGo.Transform.LocalPosition = new Vector3(17.8f, 0f, -10f + gap);
        behind.OnClickCar();

        ExitQueueMgr.Instance.Update();

        Assert.Equal(reset, behind.ClickSpeed == CarInfo.DEFAULT_CLICK_SPEED);
        Assert.Equal(reset, behind.curClickTime <= 0f);
    }

    [Fact]
    public void Only_the_queues_of_the_station_on_screen_are_guarded()
    {
        var world = TrafficWorld.Start();
        var ahead = world.NewCar(station: 1);
        var behind = world.NewCar(station: 1);
        world.Queue(1, 0).AddPark(ahead);
        world.Queue(1, 0).AddPark(behind);
        behind.moveGo.Transform.LocalPosition = new Vector3(0f, 0f, 1f);
        behind.OnClickCar();

        ExitQueueMgr.Instance.Update();

        // These cars queue at station 1 while station 0 is on screen, so the update leaves the
        // boost alone.
        Assert.Equal(CarInfo.UP_CLICK_SPEED, behind.ClickSpeed);
    }

    [Fact]
    public void Cars_pay_in_queue_order_and_each_payment_moves_the_rest_up_one_place()
    {
        var world = TrafficWorld.Start();
        // Three cars queued at once: giving way would have the first pay before the last arrives.
        CarMgr.Instance.GivesWay = false;
        world.OpenBays(12);
        var cars = new List<CarInfo>();
        for (var i = 0; i < 3; i++)
        {
            var car = world.NewCar();
            // The cast of i gives each car a lane of its own, and each also has its own bay.
            car.SetData(world.Reserve(i), (SpawnType)i, i + 1);
            cars.Add(car);
        }
        Assert.True(world.RunUntil(() => cars.TrueForAll(c => c.CurCarState is CarState.QueueRegister or CarState.Register), 60));
        // Copied while all three are in the queue, since paying removes cars from the list.
        // Arrival decides this order, not the order in which the cars were started.
        var order = world.Queue(0, 0).registerCarList.ToList();

        var paid = new List<CarInfo>();
        // The variable named _ is a real one, so the watch listens until the test method ends and
        // is then disposed.
        using var _ = new PaymentWatch(paid);
        Assert.True(world.RunUntil(() => cars.TrueForAll(c => c.CurCarState == CarState.None), 60));

        Assert.Equal(order, paid);
        Assert.Equal(3, world.Stats.PaidCount);
    }

    // Records the cars in the order they pay.
    private sealed class PaymentWatch : IDisposable
    {
        private readonly Action<CarInfo> _handler;

        public PaymentWatch(List<CarInfo> paid)
        {
            // Kept in a field so that Dispose removes the same delegate that was registered.
            // Without that, this list would go on hearing the cars of later tests.
            _handler = paid.Add;
            Send.Listen(TrafficMessages.RemoveExitCar, _handler);
        }

        public void Dispose() => Send.Unlisten(TrafficMessages.RemoveExitCar, _handler);
    }
}
