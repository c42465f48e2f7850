using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Economy.Offline;
using Forecourt.Game.Economy.Wallet;

namespace Forecourt.Balance.Record;

/// <summary>
/// Hears the collect windows' payments on the bus, after the managers that pay them (it registers
/// once the game has booted): what time away paid and what level rewards paid, so the live income
/// can be told apart from them. An advert's reward arrives a moment after its button, so the wallet
/// around the click would miss it.
/// </summary>
public sealed class CollectionListener : IDisposable
{
    private readonly MsgTable _msgs;

    public CollectionListener(RunRecord record)
    {
        _msgs = new MsgTable()
            // The offline offer has been multiplied in place by the factor it was paid with.
            .On<int>(SendType.CollectOffline, _ => record.OnCollected(true, OfflineMgr.Instance.TotalMoney.TurnToDoble()))
            // The level-up that the reward belongs to happens after it; until then the reward reads as paid.
            .On<int>(SendType.CollectLevelUp, k =>
            {
                if (GradeMgr.Instance.CanGradeUp()) record.OnCollected(false, GradeMgr.Instance.GetColletGold().TurnToDoble() * k);
            });
        _msgs.Register();
    }

    public void Dispose() => _msgs.Unregister();
}
