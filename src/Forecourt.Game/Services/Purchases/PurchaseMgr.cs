using Forecourt.Engine;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Singletons;
using Forecourt.Game.Services.Ads;
using Forecourt.Game.Services.Analytics;
using Forecourt.Game.Services.Hooks;

namespace Forecourt.Game.Services.Purchases;

/// <summary>
/// The remove-ads product: buying and restoring go through the platform's store, whose answer is
/// posted as <c>Purchase</c> [bool success] (a restore also posts <c>Restore</c> [bool found]). A
/// successful purchase or restore removes the interstitial adverts for good and is logged.
/// </summary>
public sealed class PurchaseMgr : Singleton<PurchaseMgr>
{
    public const string REMOVE_ADS_PRODUCT = "remove_ads";
    public const string PURCHASE_WINDOW = "PurchaseWindow";

    private readonly MsgTable _msgs;
    private PurchaseType purchaseType = PurchaseType.None;
    private bool _busy;

    public PurchaseMgr() => _msgs = new MsgTable().On<bool>(SendType.Purchase, OnPurchase);

    public PurchaseType PurchaseType
    {
        get => purchaseType;
        set => purchaseType = value;
    }

    public void Init() => _msgs.Register();

    public void Clear() => _msgs.Unregister();

    /// <summary>Buys the remove-ads product; a second request while one is answered does nothing.</summary>
    public void BuyRemoveAds()
    {
        if (_busy) return;
        _busy = true;
        PurchaseType = PurchaseType.Purchase;
        Runtime.Services.Store.Purchase(REMOVE_ADS_PRODUCT, success =>
        {
            _busy = false;
            Send.SendMsg(SendType.Purchase, success);
        });
    }

    /// <summary>Looks for an earlier remove-ads purchase while the waiting window shows.</summary>
    public void RestorePurchases()
    {
        if (_busy) return;
        _busy = true;
        PurchaseType = PurchaseType.Restore;
        ServiceWindows.Open(PURCHASE_WINDOW);
        Runtime.Services.Store.Restore(REMOVE_ADS_PRODUCT, found =>
        {
            _busy = false;
            Send.SendMsg(SendType.Purchase, found);
            Send.SendMsg(SendType.Restore, found);
        });
    }

    private void OnPurchase(bool success)
    {
        if (!success) return;
        switch (purchaseType)
        {
            case PurchaseType.Restore:
                AdManager.Instance.RemoveAds();
                AnalyticsMgr.Instance.Log_Event("no_ads_restore");
                break;
            case PurchaseType.Purchase:
                AdManager.Instance.RemoveAds();
                AnalyticsMgr.Instance.Log_Event("IAP_no_ads_2_09");
                break;
        }
    }
}
