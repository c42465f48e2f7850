/*
 * Gives the register upgrade its prices and limit, and replaces the purchase so that it also
 * announces the new gate.
 */
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Economy.Hooks;
using Forecourt.Game.Economy.Wallet;

namespace Forecourt.Game.Economy.Checkout;

/// <summary>One more checkout gate per level, up to five gates.</summary>
public sealed class RegisterInfo : ExitInfo
{
    public RegisterInfo(int stationID) : base(stationID)
    {
        m_exitType = ExitInfoType.Register;
        m_strTitle = "Cash register";
        strParameterValue = "register";
        m_maxLevel = 4;
        basePrice = 250;
        levelPriceMul = 2;
        baseEffect = 1;
        addEffect = 1;
        InitData();
    }

    /// <summary>The exit gates open.</summary>
    public override string ShortEffect(float value) => value.ToString("0", System.Globalization.CultureInfo.InvariantCulture);

    public override string GetEffectDes() => EconomyTexts.Get("Add one more exit gate");

    /// <summary>
    /// The level rises before the messages go out, because ExitMgr answers RegisterChange by
    /// reading the current station's level again: buying level 1 sends SetGate with 1, which opens
    /// gates 0 and 1. Sent earlier, it would repeat the old level.
    /// </summary>
    public override void TryUpgrade()
    {
        if (!CanUpgrade()) return;
        CurrencyMgr.Instance.MinusGold(GetPrice(), GoldType.Gold);
        CurLevel = m_curLevel + 1;
        Send.SendMsg(SendType.ExitChange, Send.NoArgs);
        Send.SendMsg(SendType.RegisterChange, m_stationID);
        LogEvent();
    }
}
