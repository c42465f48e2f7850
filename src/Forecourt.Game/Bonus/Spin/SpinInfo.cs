/*
 * Wraps one wheel table row and turns its reward type into the icon and caption to display.
 * SpinMgr builds one per row and pays from the row itself, so nothing here grants a prize.
 */
using System.Globalization;
using Forecourt.Game.RefData;

namespace Forecourt.Game.Bonus.Spin;

/// <summary>One segment of the prize wheel: a row of the wheel table.</summary>
public sealed class SpinInfo
{
    /// <summary>The seconds the bonus prizes announce; the granted bonus lasts the configured duration.</summary>
    public const int BONUS_SHOWN_SECONDS = 30;

    public readonly RefSpin refSpin;

    public SpinInfo(RefSpin refSpin) => this.refSpin = refSpin;

    public RewardType RewardType => refSpin.RewardType;

    /// <summary>
    /// The gold caption reads SpinMgr's current spinNum at call time, so data built before
    /// GetSpinGoldNum draws a new amount keeps the old one; diamonds use the row's own RewardNum.
    /// </summary>
    public RewardData GetRewardData() => refSpin.RewardType switch
    {
        RewardType.Speed => new RewardData("NitroADLarge", BonusLine("Double Speed")),
        RewardType.DoubleGold => new RewardData("ShinyADLarge", BonusLine("Double Gold")),
        RewardType.Exp => new RewardData("GhostADLarge", BonusLine("Double Exp")),
        RewardType.Gold => new RewardData("EarnUp", RefLanguage.GetValue("Earning") + " x" + SpinMgr.Instance.spinNum.To3LengthString()),
        RewardType.Diamond => new RewardData("bonusDiamond",
            RefLanguage.GetValue("Diamond") + " x" + refSpin.RewardNum.ToString(CultureInfo.InvariantCulture)),
        _ => new RewardData("", RefLanguage.GetValue("") + " "),
    };

    /// <summary>
    /// Only the key is translated; the suffix is fixed, giving "+ 30s" after the name.
    /// </summary>
    private static string BonusLine(string key) =>
        RefLanguage.GetValue(key) + " " + string.Format(CultureInfo.InvariantCulture, "+ {0}s", BONUS_SHOWN_SECONDS);
}
