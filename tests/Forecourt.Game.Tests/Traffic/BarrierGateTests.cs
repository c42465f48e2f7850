/*
 * Checks the barrier gates at the checkout exit: how long they move, which lanes are open, and
 * which cars trigger them. Most tests build a gate row by hand, run a frame, then drive it through
 * a PlayGateAnim message or ExitMgr and read the state of the gates in the view. The last test
 * needs no row: it lets two cars finish their visits and records the gate messages they cause.
 */
using Forecourt.Engine.Platform;
using Forecourt.Engine.Rendering;
using Forecourt.Engine.Scene;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Economy.Checkout;
using Forecourt.Game.Traffic;

namespace Forecourt.Tests.Traffic;

/// <summary>
/// The tests work on static state such as Send and ExitMgr.Instance. Classes of one xUnit
/// collection do not run in parallel, so they cannot disturb each other through it.
/// </summary>
[Collection(RuntimeCollection.Name)]
public sealed class BarrierGateTests
{
    // A gate row as the station scene holds it: one child per queue with a road block, a gate and its pole.
    private static ExitView GateRow(int gates = ExitQueueMgr.EXIT_QUEUE_COUNT)
    {
        var row = new SceneObject("Exit");
        for (var i = 0; i < gates; i++)
        {
            var gate = new SceneObject("Gate" + i, false, row.Transform);
            _ = new SceneObject("roadblock", false, gate.Transform);
            var pole = new SceneObject("gate", false, gate.Transform);
            new SceneObject("Pole", false, pole.Transform).AddComponent<Animator>();
        }
        // The view is added last, when all its gates already hang under the row.
        return row.AddComponent<ExitView>();
    }

    [Fact]
    public void A_leaving_car_opens_its_gate_for_0_7_s_over_the_speed_and_it_closes_in_the_same_time()
    {
        var world = TrafficWorld.Start(step: 1f / 100f);
        var view = GateRow();
        world.Frames(1);
        // Level 2 gives speed 1.3, so each movement should take 0.7 / 1.3, about 0.54 s.
        world.Economy.Data(0).speedInfo!.Level = 2; // speed 1.3
        var gate = view.gateList[2];

        Send.Post(TrafficMessages.PlayGateAnim, 2);
        Assert.Equal(GateState.Open, gate.gateState);
        var opened = world.Time;
        Assert.True(world.RunUntil(() => gate.gateState == GateState.Close, 5));
        var closing = world.Time;
        Assert.True(world.RunUntil(() => !gate.IsTiming, 5));
        var rested = world.Time;

        // Precision 1 compares after rounding to one decimal, so a measured 0.54 s passes as 0.5
        // and the 0.01 s frame step does no harm.
        Assert.Equal(0.7 / 1.3, closing - opened, 1);
        Assert.Equal(0.7 / 1.3, rested - closing, 1);
        // A gate that has finished its cycle reads Open, not Idle. Only IsTiming tells that it
        // rests, which is why the wait above uses it.
        Assert.Equal(GateState.Open, gate.gateState);
        Assert.Equal(0f, gate.curTime);
        Assert.All(view.gateList.Where(g => g != gate), g => Assert.Equal(GateState.Idle, g.gateState));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void The_register_level_opens_its_lanes_and_closes_the_rest(int level)
    {
        var world = TrafficWorld.Start();
        var view = GateRow();
        world.Frames(1);
        world.Economy.Checkout(0, ExitInfoType.Register).CurLevel = level;

        ExitMgr.Instance.SetGate(false);

        Assert.Equal(level, view.curIndex);
        for (var i = 0; i < view.gateList.Count; i++)
        {
            // At level 2, gates 0 to 2 are shown without their road blocks, and from index 3 on
            // the block stands in place of the gate.
            Assert.Equal(i <= level, view.gateList[i].gateTR!.SceneObject.ActiveSelf);
            Assert.Equal(i > level, view.gateList[i].roadBlockTR!.SceneObject.ActiveSelf);
        }
    }

    [Fact]
    public void A_gate_index_past_the_row_is_one_error_line_and_nothing_moves()
    {
        var world = TrafficWorld.Start();
        var view = GateRow(gates: 3);
        world.Frames(1);

        // Three gates have indexes 0 to 2, so 3 is the first one past the row.
        Send.Post(TrafficMessages.PlayGateAnim, 3);

        Assert.Contains("gate index is out of range: 3", world.Economy.Platform.Log.At(LogLevel.Error));
        Assert.All(view.gateList, g => Assert.Equal(GateState.Idle, g.gateState));
    }

    [Fact]
    public void Cars_leaving_the_station_on_screen_open_their_gate_and_cars_elsewhere_do_not()
    {
        var world = TrafficWorld.Start();
        var bus = new Forecourt.Tests.Support.BusRecorder(SendType.PlayGateAnim);
        world.OpenBays(3);
        var here = world.NewCar();
        var elsewhere = world.NewCar(station: 1);
        here.SetData(world.Reserve(0), SpawnType.Mid, 1);
        elsewhere.SetData(world.Reserve(0, station: 1), SpawnType.Top, 2);

        Assert.True(world.RunUntil(() => here.CurCarState == CarState.None && elsewhere.CurCarState == CarState.None, 60));

        // Both cars completed their visits, but only the one at station 0, which is on screen,
        // posted. Its payload is gate index 0.
        Assert.Single(bus.Posts);
        Assert.Equal(0, bus.Posts[0].Args[0]);
    }
}
