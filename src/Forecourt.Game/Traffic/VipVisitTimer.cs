using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Startup;
using Forecourt.Game.Services.Config;

namespace Forecourt.Game.Traffic;

/// <summary>
/// Starts the VIP car's visits: while the remote switch <c>vip_car_enabled</c> is on, one visit every
/// <c>vip_car_frequency</c> seconds of game time, counted while no visit runs. The visit itself
/// belongs to the VIP car, reached through <see cref="BootSteps.StartVipVisit"/>; it reports its end
/// with <c>ResetVIPTime</c>, from which the next interval is counted.
/// </summary>
public sealed class VipVisitTimer
{
    private readonly MsgTable _msgs;

    public VipVisitTimer() => _msgs = new MsgTable().On(SendType.ResetVIPTime, OnVisitOver);

    /// <summary>Game seconds counted towards the next visit.</summary>
    public float Elapsed { get; private set; }

    /// <summary>A visit has been started and has not reported its end.</summary>
    public bool IsVisiting { get; private set; }

    /// <summary>Visits started this run.</summary>
    public int VisitCount { get; private set; }

    public void Init()
    {
        Elapsed = 0f;
        IsVisiting = false;
        _msgs.Register();
    }

    public void Clear() => _msgs.Unregister();

    public void Step(float deltaTime)
    {
        var config = JsonMgr.Instance.CurJsonInfo();
        if (!config.vip_car_enabled || IsVisiting) return;
        Elapsed += deltaTime;
        if (Elapsed < config.vip_car_frequency) return;
        Elapsed = 0f;
        IsVisiting = true;
        VisitCount++;
        BootSteps.StartVipVisit();
    }

    private void OnVisitOver()
    {
        IsVisiting = false;
        Elapsed = 0f;
    }
}
