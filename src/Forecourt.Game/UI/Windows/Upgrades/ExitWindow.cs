/*
 * Binds the shared upgrade list to the checkout entries that ExitMgr holds for the current
 * station, with ExitChange as the message that redraws them; opening, item reuse and closing stay
 * in the base class.
 */
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Economy.Checkout;
using Forecourt.Game.Economy.Marketing;

namespace Forecourt.Game.UI.Windows.Upgrades;

/// <summary>The current station's checkout upgrades, opened by tapping the checkout.</summary>
public sealed class ExitWindow : UpgradeListWindow<ExitWindow, ExitItemView>
{
    public ExitWindow() : base(SendType.ExitChange) { }

    protected override string ItemTemplateName => "ExitItem";

    protected override int UpgradeCount => ExitMgr.Instance.GetCurExitInfoList().Count;

    protected override AdInfo UpgradeAt(int index) => ExitMgr.Instance.GetCurExitInfoList()[index];
}
