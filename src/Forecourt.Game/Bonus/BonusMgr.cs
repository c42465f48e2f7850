using Forecourt.Engine;
using Forecourt.Game.Core.Singletons;

namespace Forecourt.Game.Bonus;

/// <summary>
/// The timed multipliers. For now every kind rests at its inactive value ("no bonus running"):
/// the queries the economy reads answer as they will while nothing has been granted.
/// </summary>
public sealed class BonusMgr : Singleton<BonusMgr>
{
    // Inactive and running multipliers at the default bonus strength of 1.
    private const float DefaultPower = 1f;

    private readonly List<BonusInfo> rewardInfoList = new();

    public BonusInfo BoostInfo { get; }
    public BonusInfo rewardShiny { get; }

    public BonusMgr()
    {
        BoostInfo = new BonusInfo(BonusType.Boost, DefaultPower, DefaultPower * 2f);
        rewardShiny = new BonusInfo(BonusType.Shiny, DefaultPower, DefaultPower * 2f);
        rewardInfoList.Add(BoostInfo);
        rewardInfoList.Add(rewardShiny);
        rewardInfoList.Add(new BonusInfo(BonusType.Nitro, DefaultPower, DefaultPower * 4f));
        rewardInfoList.Add(new BonusInfo(BonusType.Ghost, DefaultPower, DefaultPower * 2f));
    }

    public void Init() { }

    public void StartBattle() { }

    public BonusInfo? GetBonusInfo(BonusType type)
    {
        for (var i = 0; i < rewardInfoList.Count; i++)
            if (rewardInfoList[i].bonusType == type) return rewardInfoList[i];
        return null;
    }

    /// <summary>The multiplier in force for a kind; 1 with an error line when the kind is missing.</summary>
    public float GetGlobalValue(BonusType type)
    {
        var info = GetBonusInfo(type);
        if (info == null || info.globalValue == -1f)
        {
            Runtime.LogError(string.Format("can't get the global value from {0}", type));
            return 1f;
        }
        return info.globalValue;
    }

    public bool IsGlobalUp(BonusType type) => GetBonusInfo(type)?.isRewardUp ?? false;
}
