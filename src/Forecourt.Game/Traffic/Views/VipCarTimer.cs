using Forecourt.Engine;
using Forecourt.Engine.Scene;
using Forecourt.Game.Bonus;
using Forecourt.Game.Core.Battle;
using Forecourt.Game.Core.Pooling;
using Forecourt.Game.Services.Config;

namespace Forecourt.Game.Traffic.Views;

/// <summary>
/// Sends a VIP car every <c>vip_car_frequency</c> seconds of play while the remote switch
/// <c>vip_car_enabled</c> is on and no visit runs; the car comes from the pool folder "Cars".
/// </summary>
public sealed class VipCarTimer : Component
{
    public const string TEMPLATE = "VipCar";

    public float curTime;

    protected override void OnUpdate()
    {
        if (!BattleMgr.HasInstance || BattleMgr.Instance.state != BattleState.Game || !BonusMgr.HasInstance) return;
        var config = JsonMgr.Instance.CurJsonInfo();
        var bonus = BonusMgr.Instance;
        if (!config.vip_car_enabled || bonus.IsShowVIP) return;
        curTime += Runtime.Clock.DeltaTime;
        if (curTime < config.vip_car_frequency) return;
        curTime = 0f;
        SendVip();
    }

    /// <summary>Starts a visit now; null when the model cannot be loaded.</summary>
    public static CarVipProxy? SendVip()
    {
        var obj = ObjectPool.Instance.Get(CarsView.POOL_FOLDER, TEMPLATE, CarMgr.Instance.CarRoot?.Transform, false);
        var vip = obj?.GetComponent<CarVipProxy>();
        if (vip == null) return null;
        if (BonusMgr.HasInstance) BonusMgr.Instance.IsShowVIP = true;
        vip.SetData();
        return vip;
    }
}
