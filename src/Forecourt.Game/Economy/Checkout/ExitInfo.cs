/*
 * Sets the values that make an inherited AdInfo upgrade a checkout one; this constructor runs
 * before the derived one, which adds its type, prices and effects and then calls InitData.
 */
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Numbers;
using Forecourt.Game.Economy.Hooks;
using Forecourt.Game.Economy.Marketing;

namespace Forecourt.Game.Economy.Checkout;

/// <summary>A checkout upgrade: a marketing-style upgrade with its own keys, price multiplier and event.</summary>
public abstract class ExitInfo : AdInfo
{
    protected ExitInfoType m_exitType;

    protected ExitInfo(int stationID) : base(stationID)
    {
        saveTitle = "ExitKey";
        upgradeType = SendType.ExitChange;
        strEvent = "exit_upgrade_purchased_new";
        stationMul = 500;
    }

    public ExitInfoType ExitType => m_exitType;

    /// <summary>
    /// The multiplier is read from the configuration on each call, so a later value changes the
    /// price.
    /// </summary>
    public override BigNumber GetPrice(int level, BigNumber into) => GetOriginPrice(level, into).Times(EconomyConfig.Current.multiplier_upgrade_exit);
}
