using Forecourt.Engine;
using Forecourt.Game.Core.Singletons;
using Forecourt.Game.Services.Config;

namespace Forecourt.Game.Bonus;

/// <summary>
/// The timed multipliers. For now every kind rests at its inactive value ("no bonus running"): the
/// queries the economy reads answer as they will while nothing has been granted. The strength comes
/// from the remote <c>bonus_power</c> held when the manager initialises.
/// </summary>
public sealed class BonusMgr : Singleton<BonusMgr>
{
    private readonly List<BonusInfo> rewardInfoList = new();

    public BonusMgr() => InitData(1f);

    public BonusInfo BoostInfo { get; private set; } = null!;
    public BonusInfo rewardShiny { get; private set; } = null!;

    public void Init() => InitData(JsonMgr.Instance.CurJsonInfo().bonus_power);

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

    // One bonus per kind; the payment reads the boost and the money bonus directly.
    private void InitData(float power)
    {
        rewardInfoList.Clear();
        BoostInfo = new BonusInfo(BonusType.Boost, power, power * 2f);
        rewardShiny = new BonusInfo(BonusType.Shiny, power, power * 2f);
        rewardInfoList.Add(BoostInfo);
        rewardInfoList.Add(rewardShiny);
        rewardInfoList.Add(new BonusInfo(BonusType.Nitro, power, power * 4f));
        rewardInfoList.Add(new BonusInfo(BonusType.Ghost, power, power * 2f));
    }
}
