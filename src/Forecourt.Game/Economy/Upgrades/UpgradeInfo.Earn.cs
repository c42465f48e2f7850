using Forecourt.Game.Core.Numbers;
using Forecourt.Game.Core.Tools;

namespace Forecourt.Game.Economy.Upgrades;

/// <summary>The income of a tier's pumps and bays.</summary>
public sealed partial class UpgradeInfo
{
    // The base income of one car per pump is half its table factor.
    private const double EarnBaseMul = 0.5;

    public void InitData()
    {
        earnMulDic.Clear();
        earnMulDic[0] = new[] { 1.0, 2.35, 3.878, 5.506 };
        earnMulDic[1] = new[] { 8.534, 10.668, 12.802, 15.106 };
        earnMulDic[2] = new[] { 20.544, 23.42, 26.231, 29.116 };
    }

    /// <summary>Income per car of one bay served by that pump, before the bay factor.</summary>
    public BigNumber GetEarn(int petrolID, int petrolLevel) => GetEarn(petrolID, petrolLevel, new BigNumber(0));

    /// <summary>As <see cref="GetEarn(int, int)"/>, written into <paramref name="into"/>, which the caller owns.</summary>
    public BigNumber GetEarn(int petrolID, int petrolLevel, BigNumber into)
    {
        var v = ToolMgr.Pow(SCENE_EARN_MUL, stationID) * EarnBaseMul * earnMulDic[upgradeID - 1][petrolID];
        return into.SetNumber(v * (petrolLevel == 0 ? 1 : petrolLevel));
    }

    /// <summary>The summed bay income of the tier's bays that are not locked.</summary>
    public BigNumber GetParksEarn()
    {
        var sum = new BigNumber(0);
        foreach (var bay in parksDic.Values)
            if (bay.parkState != ParkState.Lock) sum.Add(bay.GetEarn());
        return sum;
    }
}
