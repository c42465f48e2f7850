using System.Globalization;
using Forecourt.Engine;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Numbers;
using Forecourt.Game.Core.Singletons;
using Forecourt.Game.Economy.Stations;

namespace Forecourt.Game.Economy.Upgrades;

/// <summary>
/// The upgrade tiers of all nine stations: their states, the aggregate questions about pumps and
/// bays, bay assignment for new cars and the reference income of the whole game.
/// </summary>
public sealed class UpgradeMgr : Singleton<UpgradeMgr>
{
    public const int UPGRADE_COUNT = 3;
    public const int PETROL_COUNT = 4;
    public const int ONE_PARKS_COUNT = 12;
    public const int PARK_COUNTS = 36;

    // The reference income per second is 2/15 of the summed income per car (single precision).
    private const double TotalEarnMul = 0.13333334028720856;

    public readonly Dictionary<int, List<UpgradeInfo>> upgradeDic = new();
    public List<UpgradeInfo>? upgradeList;
    public UpgradeInfo? effectInfo;
    public int effectIndex;

    private static readonly List<UpgradeInfo> NoTiers = new();
    private readonly List<UpgradeInfo> _tiersWithRoom = new(UPGRADE_COUNT);

    private readonly MsgTable _msgs;

    public UpgradeMgr()
    {
        _msgs = new MsgTable()
            .On(BayMessages.RemoveCar, OnRemoveCar)
            .On(SendType.GradeChange, Refresh)
            .On(SendType.UnlockUpgrade, Refresh)
            .On<UpgradeInfo, PetrolInfo>(SendType.PetrolUpgrade, OnPerolUpgrade)
            .On(SendType.StationChange, OnStationChange)
            .On(SendType.ClosePetrolWin, OnClosePetrolWin)
            .On(SendType.DataInfoChange, RefreshCurrentTiers)
            .On(SendType.RefreshEmptyCount, RefreshEmptyCount);
    }

    public void Init()
    {
        effectInfo = null;
        InitUpgradeDic();
        CheckPetrolUnlock();
        InitMsg();
    }

    private void InitUpgradeDic()
    {
        upgradeDic.Clear();
        var count = StationMgr.Instance.GetSceneCount();
        for (var station = 0; station < count; station++)
        {
            var tiers = new List<UpgradeInfo>(UPGRADE_COUNT);
            for (var tier = 1; tier <= UPGRADE_COUNT; tier++) tiers.Add(new UpgradeInfo(station, tier));
            upgradeDic[station] = tiers;
        }
    }

    /// <summary>Sets each tier's pump unlock level from the stored pump levels, then refreshes everything.</summary>
    public void CheckPetrolUnlock()
    {
        foreach (var tiers in upgradeDic.Values)
        {
            foreach (var tier in tiers)
            {
                var count = 0;
                while (count < tier.petrolInfoList.Count && tier.petrolInfoList[count].IsMaxLevel()) count++;
                tier.PetrolUnlockLevel = count;
            }
        }
        Refresh();
    }

    public void InitMsg() => _msgs.Register();

    public void ClearMsg() => _msgs.Unregister();

    public void Clear() => ClearMsg();

    /// <summary>Creates the bays of every tier and fills the free lists; the game scene has started.</summary>
    public void StartBattle()
    {
        foreach (var tiers in upgradeDic.Values)
        {
            foreach (var tier in tiers)
            {
                tier.InitParkInfoList();
                tier.InitEmptyList();
            }
        }
    }

    public void Refresh()
    {
        foreach (var tiers in upgradeDic.Values)
            foreach (var tier in tiers) tier.Refresh();
        Send.SendMsg(SendType.UpgradeInfoChange, Send.NoArgs);
    }

    public List<UpgradeInfo> GetCurUpgradeList()
    {
        upgradeList = GetStationTiers(StationMgr.Instance.StationID);
        return upgradeList;
    }

    public UpgradeInfo? GetCurUpgradeInfo(int index)
    {
        var tiers = GetCurUpgradeList();
        if (index < 0 || index >= tiers.Count)
        {
            Runtime.LogError(string.Format(CultureInfo.InvariantCulture, "the upgrade list index : {0}  out of bounds exception  ", index));
            return null;
        }
        return tiers[index];
    }

    /// <summary>The first tier with a pump below its top level; 1 when every pump is at the top.</summary>
    public int GetCurrentUpgrade(int stationID)
    {
        var tiers = GetStationTiers(stationID);
        for (var i = 0; i < tiers.Count; i++)
            if (!tiers[i].IsComoketedPetolData()) return tiers[i].upgradeID;
        return 1;
    }

    public PetrolInfo? GetCurrentPetrol(int stationID)
    {
        var tiers = GetStationTiers(stationID);
        for (var i = 0; i < tiers.Count; i++)
        {
            var pumps = tiers[i].petrolInfoList;
            for (var p = 0; p < pumps.Count; p++)
                if (!pumps[p].IsMaxLevel()) return pumps[p];
        }
        return null;
    }

    /// <summary>The number of pumps the station owns, counted along the purchase order.</summary>
    public int GetCurrentPetrolLevel(int stationID)
    {
        var c = 1;
        var tiers = GetStationTiers(stationID);
        for (var i = 0; i < tiers.Count; i++)
        {
            var tier = tiers[i];
            if (tier.state != UpgradeState.Unlock) return c - 1;
            var first = tier.GetUnlockPetrol();
            if (first == -1)
            {
                c += PETROL_COUNT;
                continue;
            }
            c += first;
            if (tier.petrolInfoList[first].PetrolLevel == 0) c -= 1;
            return c;
        }
        return c;
    }

    /// <summary>The summed level of one pump index over the station's bought tiers where it is open.</summary>
    public int GetAssignPetrolLevel(int stationID, int petrolIndex)
    {
        if (!upgradeDic.TryGetValue(stationID, out var tiers)) return 0;
        var sum = 0;
        for (var i = 0; i < tiers.Count; i++)
        {
            if (tiers[i].state != UpgradeState.Unlock) continue;
            var pump = tiers[i].petrolInfoList[petrolIndex];
            if (pump.petrolState == PetrolState.Unlock) sum += pump.PetrolLevel;
        }
        return sum;
    }

    public bool IsWorldUpgradeComplete(int stationID)
    {
        var tiers = GetStationTiers(stationID);
        if (tiers.Count == 0) return false;
        for (var i = 0; i < tiers.Count; i++)
            if (!tiers[i].IsComoketedPetolData()) return false;
        return true;
    }

    /// <summary>Reserves a random free bay of the station for a new car; null when every bay is taken.</summary>
    public ParkInfo? AddCar(int stationID)
    {
        var tiers = GetStationTiers(stationID);
        _tiersWithRoom.Clear();
        for (var i = 0; i < tiers.Count; i++)
            if (tiers[i].GetEmptyPark() != -1) _tiersWithRoom.Add(tiers[i]);
        if (_tiersWithRoom.Count == 0) return null;
        var tier = _tiersWithRoom[Runtime.Random.Range(0, _tiersWithRoom.Count)];
        _tiersWithRoom.Clear();
        var pos = tier.GetEmptyPark();
        if (pos == -1) return null;
        tier.AddCar(pos);
        return tier.parksDic[pos];
    }

    public void RemoveCar(int stationID, ParkInfo? bay)
    {
        if (bay == null) return;
        var tiers = GetStationTiers(stationID);
        for (var i = 0; i < tiers.Count; i++)
        {
            if (tiers[i] != bay.upgradeInfo) continue;
            tiers[i].RemoveCar(bay.parkID);
            return;
        }
        Runtime.LogError(string.Format(CultureInfo.InvariantCulture, "the car is not exist from pos {0} !", bay.parkID));
    }

    /// <summary>Free bays of the current station over its three tiers.</summary>
    public int GetCurEmptyCount()
    {
        var tiers = GetCurUpgradeList();
        var count = 0;
        for (var i = 0; i < tiers.Count; i++) count += tiers[i].GetEmptyCount();
        return count;
    }

    public void RefreshEmptyCount()
    {
        // Every car that takes or frees a bay on screen posts this.
        Send.Post(BayMessages.EmptyCountChange, GetCurEmptyCount());
    }

    /// <summary>The reference income per second of every usable bay of every unlocked station.</summary>
    public BigNumber GetTotalEarn()
    {
        var sum = new BigNumber(0);
        var stations = StationMgr.Instance;
        foreach (var pair in upgradeDic)
        {
            if (!stations.IsStationUnlock(pair.Key)) continue;
            foreach (var tier in pair.Value)
                if (tier.state == UpgradeState.Unlock) sum.Add(tier.GetParksEarn());
        }
        return sum.Times(TotalEarnMul);
    }

    /// <summary>The bays of the station that take cars now.</summary>
    public int UsableBayCount(int stationID)
    {
        if (!upgradeDic.TryGetValue(stationID, out var tiers)) return 0;
        var count = 0;
        for (var i = 0; i < tiers.Count; i++)
            foreach (var bay in tiers[i].parksDic.Values)
                if (bay.parkState == ParkState.Unlock) count++;
        return count;
    }

    private List<UpgradeInfo> GetStationTiers(int stationID)
    {
        if (upgradeDic.TryGetValue(stationID, out var tiers)) return tiers;
        Runtime.LogError("No upgrade tiers for station " + stationID);
        return NoTiers;
    }

    private void OnRemoveCar(BayLeft left) => RemoveCar(left.StationID, left.Bay);

    private void OnPerolUpgrade(UpgradeInfo tier, PetrolInfo pump)
    {
        tier.SetParkLevel();
        effectInfo = tier;
        effectIndex = pump.petrolID;
    }

    private void OnClosePetrolWin()
    {
        if (effectInfo == null) return;
        effectInfo.ShowUpgradeEffect(effectIndex);
        effectInfo = null;
    }

    private void OnStationChange()
    {
        effectInfo = null;
        RefreshEmptyCount();
        RefreshCurrentTiers();
    }

    private void RefreshCurrentTiers()
    {
        var tiers = GetCurUpgradeList();
        for (var i = 0; i < tiers.Count; i++) tiers[i].Refresh();
    }
}
