/*
 * Plays visits at a fine time step and compares phase lengths, queue places, drive speed and the
 * instant refill with literal numbers instead of the game's constants, so a changed constant fails
 * here. Visit logs each change of state with its time since the start, and Length turns that log
 * into the duration of one stay in a state. The tap test reads the car's position instead, and the
 * customer service test fixes the random draw before it calls Visit.
 */
using System.Numerics;
using Forecourt.Engine;
using Forecourt.Engine.Platform;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Economy.Checkout;
using Forecourt.Game.Economy.Marketing;
using Forecourt.Game.Traffic;
using Forecourt.Tests.Support;

namespace Forecourt.Tests.Traffic;

/// <summary>
/// What a player times with a stopwatch, in the rule's own numbers: 2.75 s to park in and out, 7.5 s
/// to refuel, 1 − 0.2 × level seconds at the register, 3 units per second on the road and twice that
/// for 2.5 s after a tap, the exit drive to z = −22.7, and queue lanes 2.7 apart with places 3 apart.
/// </summary>
[Collection(RuntimeCollection.Name)]
public sealed class VisitRulesTests
{
    private const float Step = 1f / 240f;
    /// <summary>
    /// A change of state is only noticed at a step, so both ends of a phase can be off by one: two
    /// steps, about 0.008 s.
    /// </summary>
    private const double Frame = 2.0 * Step;

    /// <summary>
    /// Returns the states in the order they were seen, starting with the one right after SetData at
    /// time 0 and ending with None, whose time closes the last phase.
    /// </summary>
    private static List<(CarState State, double At)> Visit(TrafficWorld world, int bayID)
    {
        var car = world.NewCar();
        var bay = world.Reserve(bayID);
        var start = world.Time;
        var seen = new List<(CarState, double)>();
        car.SetData(bay, SpawnType.Mid, 1);
        seen.Add((car.CurCarState, 0));
        Assert.True(world.RunUntil(() =>
        {
            // Comparing with the last entry gives one entry per stay, however often the state is
            // polled.
            if (car.CurCarState != seen[^1].Item1) seen.Add((car.CurCarState, world.Time - start));
            return car.CurCarState == CarState.None;
        }));
        return seen;
    }

    /// <summary>
    /// A phase lasts from its own entry to the next one. The last entry has no successor, so it is
    /// left out of the search; nth counts from 0 among the stays in the same state.
    /// </summary>
    private static double Length(List<(CarState State, double At)> seen, CarState state, int nth = 0)
    {
        var starts = Enumerable.Range(0, seen.Count - 1).Where(i => seen[i].State == state).ToList();
        Assert.True(starts.Count > nth, state + " came " + starts.Count + " times");
        return seen[starts[nth] + 1].At - seen[starts[nth]].At;
    }

    [Theory]
    [InlineData(0, 0, 1.0)]
    [InlineData(4, 2, 0.6)]
    [InlineData(10, 4, 0.2)]
    public void A_visit_parks_in_2_75_s_refuels_7_5_s_parks_out_2_75_s_pays_in_the_employee_time_and_drives_out_to_z_minus_22_7(
        int bayID, int employeeLevel, double registerSeconds)
    {
        var world = TrafficWorld.Start(step: Step);
        world.OpenBays(12);
        ExitMgr.Instance.GetExitData(0).employeeInfo!.CurLevel = employeeLevel;
        // Bays come in groups of three that alternate sides: 0 to 2 right, 3 to 5 left, 6 to 8
        // right, 9 to 11 left. Bay 4 gives 4 / 3 = 1, which is odd, so left.
        var right = bayID / 3 % 2 == 0;

        // Move occurs three times in this log: to the bay, from the bay to the exit road, and away
        // from the register. The drive out is therefore the one with index 2.
        var seen = Visit(world, bayID);

        Assert.Equal(2.75, Length(seen, right ? CarState.RightIn : CarState.LeftIn), Frame);
        Assert.Equal(7.5, Length(seen, CarState.Refuel), Frame);
        Assert.Equal(2.75, Length(seen, right ? CarState.RightOut : CarState.LeftOut), Frame);
        Assert.Equal(registerSeconds, Length(seen, CarState.Register), Frame);
        // From the register at z = −10 down to z = −22.7 at 3 units per second.
        Assert.Equal(12.7 / 3.0, Length(seen, CarState.Move, nth: 2), Frame);
    }

    /// <summary>
    /// The last row, for example: lane 4 stands at 17.8 + 4 × 2.7 = 28.6 and place 5 at −10 + 5 × 3
    /// = 5.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 17.8f, -10f)]
    [InlineData(1, 1, 20.5f, -7f)]
    [InlineData(2, 2, 23.2f, -4f)]
    [InlineData(3, 3, 25.9f, -1f)]
    [InlineData(4, 5, 28.6f, 5f)]
    public void Queue_lanes_stand_2_7_apart_from_x_17_8_and_places_3_apart_from_the_register_at_z_minus_10(
        int queue, int place, float x, float z)
    {
        var world = TrafficWorld.Start();
        var lane = world.Queue(0, queue);
        Assert.Equal(x, lane.registerPosX, 4);
        var spot = lane.PlacePosition(place);
        // Vector3 compares exactly, so X and Z are rounded first to absorb float error in the
        // sums.
        Assert.Equal(new Vector3(x, 0f, z), new Vector3(MathF.Round(spot.X, 4), spot.Y, MathF.Round(spot.Z, 4)));
    }

    [Fact]
    public void A_tap_doubles_the_drive_speed_for_2_5_s_then_the_car_drives_at_3_units_a_second_again()
    {
        var world = TrafficWorld.Start(step: Step);
        var car = world.NewCar();
        // No bay: the car drives past, straight down its lane from z = 7.5 to z = −30.
        car.SetData(null, SpawnType.Mid, 1);
        Assert.Equal(7.5f, car.Position.Z, 3);

        world.Seconds(1.0);
        Assert.Equal(4.5f, car.Position.Z, 1);
        car.OnClickCar();
        // At the doubled 6 units per second, 2.5 s cover 15 units, from 4.5 to −10.5. The last
        // second at 3 ends at −13.5, well short of the lane's end.
        world.Seconds(2.5);
        Assert.Equal(4.5f - 15f, car.Position.Z, 1);
        world.Seconds(1.0);
        Assert.Equal(1f, car.ClickSpeed);
        Assert.Equal(4.5f - 15f - 3f, car.Position.Z, 1);
    }

    /// <summary>
    /// Gives the same draw every time, scaled into the range for floats, while whole numbers come
    /// out as the minimum. A chance then succeeds or fails by the draw alone.
    /// </summary>
    private sealed class RiggedRandom(float draw) : IRandomSource
    {
        public int Range(int minInclusive, int maxExclusive) => minInclusive;
        public float Range(float minInclusive, float maxInclusive) => minInclusive + draw * (maxInclusive - minInclusive);
        public double NextDouble() => draw;
    }

    /// <summary>
    /// The draws sit just either side of the threshold: level 1 is 0.02, so 0.019 succeeds and
    /// 0.021 fails; level 5 is 0.10. At level 0 even 0.001 fails.
    /// </summary>
    [Theory]
    [InlineData(0, 0.001f, false)]
    [InlineData(1, 0.019f, true)]
    [InlineData(1, 0.021f, false)]
    [InlineData(3, 0.059f, true)]
    [InlineData(5, 0.099f, true)]
    [InlineData(5, 0.101f, false)]
    public void Customer_service_refills_at_once_with_a_chance_of_2_percent_per_level(int level, float draw, bool instant)
    {
        var world = TrafficWorld.Start(step: Step);
        world.OpenBays(12);
        AdvertisingMgr.Instance.GetAdInfo(0, AdInfoType.Customer)!.CurLevel = level;
        var served = new BusRecorder(SendType.CreateCustomerService);
        // Replaces only the random source and keeps the other services; it has to be in place
        // before the visit makes its draw.
        Runtime.Install(Runtime.Services with { Random = new RiggedRandom(draw) });

        var seen = Visit(world, 1);

        Assert.Equal(instant ? 1 : 0, served.Count(SendType.CreateCustomerService));
        // An instant refill skips the state altogether, so the log must not hold even a short
        // Refuel.
        if (instant) Assert.DoesNotContain(seen, p => p.State == CarState.Refuel);
        else Assert.Equal(7.5, Length(seen, CarState.Refuel), Frame);
    }
}
