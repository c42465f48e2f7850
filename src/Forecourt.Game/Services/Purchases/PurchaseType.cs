/*
 * Tells PurchaseMgr which request a successful store answer belongs to.
 */
namespace Forecourt.Game.Services.Purchases;

public enum PurchaseType
{
    None = 0,
    Purchase = 1,
    Restore = 2,
}
