/*
 * Checks the rules by which cars give way to each other: no two bodies overlap, visits wait or are
 * turned away when lane starts are taken, and a lone car drives as if the rules were off. Most
 * tests start a fresh TrafficWorld, open bays, set CarMgr.Instance.GivesWay and then ask for cars
 * by message or place them by hand. They step the world and read the counters on CarMgr and the
 * states of the cars. The last two tests need no world and exercise LaneHold and DriveLeg
 * directly.
 */
using System.Numerics;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Economy.Stations;
using Forecourt.Game.Traffic;
using Forecourt.Game.Traffic.Footprints;
using Forecourt.Game.Traffic.GivingWay;

namespace Forecourt.Tests.Traffic.GivingWay;

[Collection(RuntimeCollection.Name)]
public sealed class GivingWayTests
{
    /// <summary>
    /// The position and heading come from CarBody.Pose, but the size is GiveWay's own WIDTH and
    /// LENGTH, so overlap is judged by the size that the giving-way rules work with.
    /// </summary>
    private static GroundBox Body(CarInfo car)
    {
        CarBody.Pose(car, out var c, out var h);
        return GroundBox.Oriented(c, h, GiveWay.WIDTH, GiveWay.LENGTH);
    }

    /// <summary>
    /// Looks at each pair once, as j starts after i, and skips cars that are not busy. Returns a
    /// description of the first overlapping pair, or null when there is none.
    /// </summary>
    private static string? Overlap(List<CarInfo> cars)
    {
        for (var i = 0; i < cars.Count; i++)
            for (var j = i + 1; j < cars.Count; j++)
                if (cars[i].IsBusy && cars[j].IsBusy && Body(cars[i]).Overlaps(Body(cars[j]))) return Describe(cars[i]) + " with " + Describe(cars[j]);
        return null;
    }

    private static string Describe(CarInfo car) => $"car {car.VisitIndex} {car.CurCarState} at {car.Position} yaw {car.Yaw:0} t {car.curWaitTime:0.00}";

    [Fact]
    public void Cars_sent_in_pairs_every_two_seconds_never_stand_on_each_other_and_none_waits_long()
    {
        var world = TrafficWorld.Start();
        world.OpenBays(3);
        CarMgr.Instance.GivesWay = true;
        using var stats = new RunStats();
        var overlapFrames = 0;
        string? first = null;
        for (var second = 0; second < 120; second++)
        {
            // Posts on even seconds, so 120 s bring 60 messages.
            if (second % 2 == 0) Send.Post(StationMessages.CreateCar, new CarAsked(0, 1f));
            for (var f = 0; f < 60; f++)
            {
                world.Frames(1);
                var overlap = Overlap(CarMgr.Instance.carInfoDic[0]);
                if (overlap == null) continue;
                overlapFrames++;
                // Keeps only the first overlap for the failure text, while the counter goes on. In
                // second 3 at f = 10 the frame reads 190.
                first ??= $"frame {second * 60 + f}: {overlap}";
            }
        }

        Assert.True(overlapFrames == 0, $"{overlapFrames} frames, first {first}");
        // Without overlaps the run could still pass by forcing cars through or by letting them
        // stand, so the push count, the longest wait and the paid visits are checked as well.
        Assert.Equal(0, CarMgr.Instance.PushedThroughCount);
        Assert.True(CarMgr.Instance.LongestGiveWay < GiveWay.PATIENCE, $"a car waited {CarMgr.Instance.LongestGiveWay} s");
        Assert.True(stats.PaidCount > 0);
    }

    [Fact]
    public void A_visit_whose_lane_start_is_taken_waits_unseen_and_one_beyond_the_hold_is_turned_away()
    {
        TrafficWorld.Start();
        var cars = CarMgr.Instance;
        cars.GivesWay = true;
        // Every lane start taken: a message's two visits wait, and later ones fill the holds.
        for (var i = 0; i < 12; i++) Send.Post(StationMessages.CreateCar, new CarAsked(0, 1f));
        // No frame has run since the messages, so no car has left its lane start and CreateIndex
        // is the number of visits that became cars.
        var started = cars.CreateIndex;

        Assert.True(cars.HeldBackCount > 0);
        // The holds are full at every spawn point, which must be so before a visit may be turned
        // away.
        Assert.Equal(cars.HeldVisitCount(0), LaneHold.CAP * CarMgr.spawnPoint.Length);
        // Twelve messages of two visits make 24, and each visit is started, held or turned away.
        // One that was lost or counted twice would break the sum.
        Assert.Equal(24, started + cars.HeldVisitCount(0) + cars.TurnedAwayCount);
        Assert.True(cars.TurnedAwayCount > 0);
        Assert.Equal(started, cars.carInfoDic[0].Count(c => c.IsBusy));
    }

    // The frame of every change of state of one lone visit, and where the car stood then.
    private static List<string> LoneVisit(bool givesWay, int bayID)
    {
        var world = TrafficWorld.Start();
        world.OpenBays(12);
        CarMgr.Instance.GivesWay = givesWay;
        var car = world.NewCar();
        car.SetData(world.Reserve(bayID), SpawnType.Top, 1);
        var steps = new List<string>();
        var state = car.CurCarState;
        // Stops when the car is no longer busy, or after 60 × 90 = 5400 frames if the visit never
        // ends.
        for (var frame = 0; frame < 60 * 90 && car.IsBusy; frame++)
        {
            world.Frames(1);
            if (car.CurCarState == state) continue;
            state = car.CurCarState;
            // Each step holds the frame, the new state and the position as text, so comparing two
            // runs compares timing and place together.
            steps.Add($"{frame} {state} {car.Position}");
        }
        return steps;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(10)]
    public void A_lone_car_visits_frame_for_frame_as_it_does_without_giving_way(int bayID)
    {
        var free = LoneVisit(false, bayID);
        var givingWay = LoneVisit(true, bayID);

        // Reaching None proves that the free run finished its visit. Otherwise two runs that both
        // stuck at the same point would compare equal.
        Assert.Contains(free, s => s.Contains(nameof(CarState.None)));
        Assert.Equal(free, givingWay);
    }

    [Fact]
    public void A_station_leaving_the_screen_lets_its_standing_cars_go_and_starts_its_waiting_visits()
    {
        var world = TrafficWorld.Start();
        world.OpenBays(12);
        var cars = CarMgr.Instance;
        cars.GivesWay = true;
        // Six messages at once ask for more visits than there are lane starts, so some must be
        // held back.
        for (var i = 0; i < 6; i++) Send.Post(StationMessages.CreateCar, new CarAsked(0, 1f));
        world.Frames(1);
        var station = cars.carInfoDic[0];
        Assert.True(cars.HeldVisitCount(0) > 0);

        // The visits already on the road need time to meet, and the switch below proves something
        // only if a car is standing held by then.
        world.Seconds(3);
        Assert.Contains(station, c => c.IsHeld);
        // Takes station 0 off the screen. One frame later its holds must be empty and none of its
        // cars held.
        StationMgr.Instance.StationID = 1;
        world.Frames(1);

        Assert.Equal(0, cars.HeldVisitCount(0));
        Assert.DoesNotContain(station, c => c.IsHeld);
        // The released cars and the visits just started must all still finish, so letting go may
        // not leave a car stuck.
        Assert.True(world.RunUntil(() => station.TrueForAll(c => !c.IsBusy), 300));
    }

    [Fact]
    public void A_car_turning_into_its_lane_south_of_one_from_the_overflow_road_takes_the_place_ahead_of_it()
    {
        var world = TrafficWorld.Start();
        world.OpenBays(12);
        CarMgr.Instance.GivesWay = true;
        var queue = world.Queue(0, 0);
        // Four idle stand-ins fill the only open queue: the first car takes the overflow road.
        var standIns = new List<CarInfo>();
        for (var i = 0; i < ExitQueueInfo.PARK_COUNT; i++)
        {
            standIns.Add(world.NewCar());
            queue.AddPark(standIns[^1]);
        }
        var overflow = world.NewCar();
        overflow.SetData(world.Reserve(0), SpawnType.Mid, 1);
        Assert.True(world.RunUntil(() => overflow.CurCarState == CarState.QueueRegister, 120));
        // Room is made only after the overflow car has joined the queue. Done earlier, it would
        // have found a free place and not taken the overflow road.
        queue.RemovePark(standIns[0]);
        queue.RemovePark(standIns[1]);

        var road = world.NewCar();
        road.SetData(world.Reserve(9), SpawnType.Down, 2);
        Assert.True(world.RunUntil(() => road.CurCarState == CarState.QueueRegister, 120));

        // A smaller z is further ahead, and the order in registerCarList must agree with where the
        // cars stand, although the car in front joined later.
        Assert.True(road.Position.Z < overflow.Position.Z);
        Assert.True(queue.registerCarList.IndexOf(road) < queue.registerCarList.IndexOf(overflow));
    }

    [Fact]
    public void Lane_holds_serve_first_come_first_and_fill_at_their_cap()
    {
        var hold = new LaneHold();
        hold.Add(SpawnType.Mid, new HeldVisit(CarType.Normal, null, null));
        hold.Add(SpawnType.Mid, new HeldVisit(CarType.Nitro, null, null));

        // Two visits fill Mid while Top still has room, so the cap counts for each lane by itself.
        // Taking them gives Normal before Nitro, the order they were added in.
        Assert.True(hold.IsFull(SpawnType.Mid));
        Assert.False(hold.IsFull(SpawnType.Top));
        Assert.Equal(CarType.Normal, hold.Take(SpawnType.Mid).Type);
        Assert.Equal(CarType.Nitro, hold.Take(SpawnType.Mid).Type);
        Assert.Equal(0, hold.Count(SpawnType.Mid));
    }

    [Theory]
    [InlineData(0f, 0f, 1f, 0f, 0f, 0.5f, 0.5f, 0f)]
    [InlineData(0f, 0f, 0f, 4f, 90f, 0.25f, 0f, 1f)]
    [InlineData(2f, 1f, 2f, 1f, 0f, 1f, 2f, 1f)]
    public void A_leg_is_foreseen_on_the_line_from_its_start_to_its_end(float fx, float fz, float tx, float tz, float yawTo, float f, float x, float z)
    {
        var leg = new DriveLeg(new Vector2(fx, fz), new Vector2(tx, tz), 0f, yawTo, 2f);

        // The leg lasts 2 s, so f * 2 turns the fraction into a time. In the second row 0.25 gives
        // 0.5 s: a quarter of the way from (0, 0) to (0, 4) is (0, 1), and a quarter of 90° is
        // 22.5°. The third row starts and ends at one point, and must stay there.
        leg.PoseAt(f * 2f, out var p, out var yaw);
        // 10 s is far past the end of the leg, where the yaw must stay at its final value and not
        // turn on.
        leg.PoseAt(10f, out _, out var endYaw);

        Assert.Equal(x, p.X, 3);
        Assert.Equal(z, p.Y, 3);
        Assert.Equal(yawTo * f, yaw, 3);
        Assert.Equal(yawTo, endYaw, 3);
    }
}
