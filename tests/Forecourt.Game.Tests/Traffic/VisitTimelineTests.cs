using System.Numerics;
using Forecourt.Game.Bonus;
using Forecourt.Game.Economy.Upgrades;
using Forecourt.Game.Traffic;

namespace Forecourt.Tests.Traffic;

/// <summary>
/// A whole visit in game seconds, each phase derived from the route points and constants: drive to
/// the bay lane, turn, drive to the bay, park in, refuel, park out, drive to the exit road (and north),
/// join queue 0, drive to the register, check out, leave through the gate.
/// </summary>
[Collection(RuntimeCollection.Name)]
public sealed class VisitTimelineTests
{
    private const float Step = 1f / 240f;
    // Each leg may end up to a frame late; the sum over a visit stays well inside this.
    private const double Tolerance = 0.1;

    private static readonly Vector3 Lane = CarMgr.spawnPoint[(int)SpawnType.Mid];
    private const float OutX = 12.85f;
    private const float QueueX = 17.8f;

    [Theory]
    [InlineData(0, 3)]
    [InlineData(4, 2)]
    [InlineData(7, 2)]
    [InlineData(10, 1)]
    public void A_visit_follows_its_route_in_game_time(int bayID, int entrySteps)
    {
        var timeline = Expected(bayID, entrySteps, nitro: 1f, boostAtRefuel: false);

        var actual = Run(bayID, nitro: 1f, boostAtRefuel: false);

        AssertTimeline(timeline, actual);
    }

    [Theory]
    [InlineData(1, 3)]
    [InlineData(9, 1)]
    public void A_tap_as_the_refuel_starts_doubles_the_pace_of_its_first_two_and_a_half_seconds(int bayID, int entrySteps)
    {
        var timeline = Expected(bayID, entrySteps, nitro: 1f, boostAtRefuel: true);

        var actual = Run(bayID, nitro: 1f, boostAtRefuel: true);

        AssertTimeline(timeline, actual);
    }

    [Theory]
    [InlineData(3, 2)]
    [InlineData(11, 1)]
    public void The_speed_bonus_divides_every_drive_turn_and_wait(int bayID, int entrySteps)
    {
        var timeline = Expected(bayID, entrySteps, nitro: 4f, boostAtRefuel: false);

        var actual = Run(bayID, nitro: 4f, boostAtRefuel: false);

        AssertTimeline(timeline, actual);
    }

    // The phases and the game time at which each one starts, from the route alone.
    private static List<(CarState State, double At)> Expected(int bayID, int entrySteps, float nitro, bool boostAtRefuel)
    {
        var bayX = ParkInfo.GetXPos(bayID);
        var front = bayID >= 9;
        var right = bayID / 3 % 2 == 0;
        var en = Lane - new Vector3(0, 0, CarInfo.MOVE_POINT_DIS * entrySteps);
        var a = en + new Vector3(0, 0, 2);
        var turnEnd = en + new Vector3(2, 0, 0);
        var pk = new Vector3(bayX, 0, en.Z);
        var o = new Vector3(OutX, 0, en.Z);
        var c = front ? o + new Vector3(1, 0, 0) : o + new Vector3(-2, 0, 0);
        var f = new Vector3(QueueX - 2, 0, 0);
        var g = new Vector3(QueueX, 0, -2);
        var register = new Vector3(QueueX, 0, -10);
        var gone = new Vector3(QueueX, 0, CarInfo.DEFAULT_EXIT_Z);
        const double turn = CarMgr.ROTATE_TIME;
        const double employee = 1.0;

        var list = new List<(CarState, double)>();
        var t = 0.0;
        void Phase(CarState state, double length)
        {
            t += length;
            list.Add((state, t));
        }

        list.Add((CarState.Move, 0));
        Phase(right ? CarState.RightIn : CarState.LeftIn, (Drive(Lane, a) + turn + Drive(turnEnd, pk)) / nitro);
        Phase(CarState.Refuel, CarInfo.ANIM_TIME / nitro);
        // A tap doubles the pace of the wait for 2.5 s: 7.5 s of wait in 5 s.
        var refuel = boostAtRefuel ? CarInfo.REFUEL_TIME - CarInfo.TOTAL_CLICK_TIME : CarInfo.REFUEL_TIME;
        Phase(right ? CarState.RightOut : CarState.LeftOut, refuel / nitro);
        Phase(CarState.Move, CarInfo.ANIM_TIME / nitro);
        // The drive north is timed to z = 0 although it ends at z = −2.
        var toExitRoad = front
            ? Drive(pk, c)
            : Drive(pk, c) + turn + Drive(o + new Vector3(0, 0, 1), new Vector3(OutX, 0, 0));
        Phase(CarState.WaitQueue, toExitRoad / nitro);
        var toLane = front
            ? Drive(c, f) + turn
            : turn + Drive(new Vector3(OutX, 0, 0), f) + turn;
        Phase(CarState.QueueRegister, toLane / nitro);
        Phase(CarState.Register, Drive(g, register) / nitro);
        Phase(CarState.Move, employee / nitro);
        Phase(CarState.None, Drive(register, gone) / nitro);
        return list;
    }

    private static double Drive(Vector3 from, Vector3 to) => Vector3.Distance(from, to) / CarMgr.SPEED;

    private static List<(CarState State, double At)> Run(int bayID, float nitro, bool boostAtRefuel)
    {
        var world = TrafficWorld.Start(step: Step);
        world.OpenBays(12);
        BonusMgr.Instance.GetBonusInfo(BonusType.Nitro)!.globalValue = nitro;
        var car = world.NewCar();
        var bay = world.Reserve(bayID);
        var start = world.Time;
        var seen = new List<(CarState, double)>();
        car.SetData(bay, SpawnType.Mid, 1);
        seen.Add((car.CurCarState, 0));
        var tapped = false;
        Assert.True(world.RunUntil(() =>
        {
            var state = car.CurCarState;
            if (state != seen[^1].Item1) seen.Add((state, world.Time - start));
            if (boostAtRefuel && !tapped && state == CarState.Refuel)
            {
                car.OnClickCar();
                tapped = true;
            }
            return state == CarState.None;
        }));
        Assert.Empty(world.Economy.Errors);
        return seen;
    }

    private static void AssertTimeline(List<(CarState State, double At)> expected, List<(CarState State, double At)> actual)
    {
        Assert.Equal(expected.Select(p => p.State), actual.Select(p => p.State));
        for (var i = 0; i < expected.Count; i++)
            Assert.True(Math.Abs(expected[i].At - actual[i].At) <= Tolerance,
                $"{expected[i].State} (phase {i}) at {actual[i].At:0.###} s, expected {expected[i].At:0.###} s");
    }
}
