using Forecourt.Game.Core.Numbers;
using Forecourt.Game.Economy.Wallet;

namespace Forecourt.Game.Economy.Upgrades;

/// <summary>
/// Buying several levels at once (Shift+click): how many the gold pays for, and buying them one by
/// one through the upgrade's own purchase, so every rule, save and message runs for each level.
/// </summary>
public static class BulkPurchase
{
    /// <summary>More levels than any upgrade has: a bound on a purchase that is refused without a word.</summary>
    public const int MaxLevels = 100;

    /// <summary>The levels from <paramref name="level"/> up to <paramref name="top"/> the gold pays for, each priced by <paramref name="costAt"/>.</summary>
    public static int Affordable(int level, int top, Func<int, BigNumber, BigNumber> costAt)
    {
        var gold = new BigNumber(CurrencyMgr.Instance.CurrentGold);
        var cost = new BigNumber(0);
        var count = 0;
        for (var next = level; next < top && count < MaxLevels; next++)
        {
            costAt(next, cost);
            if (!gold.IsBiggerThan(cost)) break;
            gold.Minus(cost);
            count++;
        }
        return count;
    }

    /// <summary>Buys up to <paramref name="count"/> levels while the upgrade takes them; returns how many it took.</summary>
    public static int Buy(int count, Func<bool> canUpgrade, Action tryUpgrade)
    {
        var bought = 0;
        while (bought < count && canUpgrade())
        {
            tryUpgrade();
            bought++;
        }
        return bought;
    }
}
