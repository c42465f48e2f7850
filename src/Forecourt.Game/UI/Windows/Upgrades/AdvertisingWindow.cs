/*
 * Supplies the shared upgrade list with the current station's adverts from AdvertisingMgr, redraws
 * on AdvertisingChange and sends CloseAdvertisingWin when closed.
 */
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Economy.Marketing;

namespace Forecourt.Game.UI.Windows.Upgrades;

/// <summary>The current station's marketing upgrades, opened by tapping the billboard.</summary>
public sealed class AdvertisingWindow : UpgradeListWindow<AdvertisingWindow, AdvertisingItemView>
{
    public AdvertisingWindow() : base(SendType.AdvertisingChange) { }

    protected override string ItemTemplateName => "AdvertisingItem";

    protected override int UpgradeCount => AdvertisingMgr.Instance.GetCurAdInfoList().Count;

    /// <summary>
    /// Count and item are asked of the manager anew at each call, so no list from an earlier
    /// station is kept.
    /// </summary>
    protected override AdInfo UpgradeAt(int index) => AdvertisingMgr.Instance.GetCurAdInfoList()[index];

    public override void OnClose()
    {
        base.OnClose();
        Send.SendMsg(SendType.CloseAdvertisingWin, Send.NoArgs);
    }
}
