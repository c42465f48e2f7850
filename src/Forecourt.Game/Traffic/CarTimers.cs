using Forecourt.Engine;
using Forecourt.Engine.Scene;

namespace Forecourt.Game.Traffic;

/// <summary>
/// Steps the timed phases of every car of every station once per frame, so that cars of stations
/// off screen park, refuel and pay on time. Lives on the "CarRoot" node; holds only the cars whose
/// phase is running.
/// </summary>
public sealed class CarTimers : Component
{
    private readonly List<CarInfo> _running = new(64);

    /// <summary>Cars with a phase running now.</summary>
    public int RunningCount => _running.Count;

    internal void Add(CarInfo car)
    {
        if (car.InTimerList) return;
        car.InTimerList = true;
        _running.Add(car);
    }

    protected override void OnUpdate()
    {
        var frame = Runtime.Clock.FrameCount;
        // Phases started during this pass have had their first step already.
        var count = _running.Count;
        for (var i = 0; i < count; i++) _running[i].StepTimer(frame);
        Compact();
        // Last before the drives run: every phase that starts a drive this frame has started.
        if (CarMgr.HasInstance) CarMgr.Instance.StepGivingWay();
    }

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < _running.Count; read++)
        {
            var car = _running[read];
            if (car.HasTimer) _running[write++] = car;
            else car.InTimerList = false;
        }
        _running.RemoveRange(write, _running.Count - write);
    }
}
