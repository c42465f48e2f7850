using Forecourt.Game.Economy.Checkout;
using Forecourt.Game.Economy.Marketing;
using Forecourt.Game.Economy.StationData;
using Forecourt.Game.Economy.Upgrades;

namespace Forecourt.Balance.Play;

/// <summary>
/// What decides one station's income, read from the game's own managers: the pumps and their earn per
/// car, the parking level, the marketing, station data and checkout levels as the effect values the
/// game's rules give them. A copy can be changed to ask what a purchase would bring.
/// </summary>
public sealed class StationFigures
{
    public const int Tiers = 3;
    public const int Pumps = 4;
    public const int BaysPerPump = 3;

    public int Station { get; init; }

    /// <summary>Earn per car of a bay of each pump at level 1; a pump's bays earn this times its level.</summary>
    public double[,] PumpBase { get; init; } = new double[Tiers, Pumps];

    public int[,] PumpLevel { get; init; } = new int[Tiers, Pumps];

    public bool[] TierOwned { get; init; } = new bool[Tiers];

    /// <summary>The parking data level: 3 + this many bays are usable, counted over the bought tiers.</summary>
    public int ParkLevel { get; set; }

    public float SpeedData { get; set; } = 1f;
    public float PriceData { get; set; } = 1f;
    public int AdvertisingLevel { get; set; }
    public float Promotions { get; set; } = 1f;
    public float CustomerChance { get; set; }
    public float EmployeeSeconds { get; set; } = 1f;
    public int RegisterLevel { get; set; }
    public float Food { get; set; }

    /// <summary>The marketing factor on the car flow, by the game's own rule.</summary>
    public float AdvertisingFactor => AdvertisingInfo.FlowFactor(AdvertisingLevel);

    public int Gates => RegisterLevel + 1;

    public static StationFigures Read(int station)
    {
        var figures = new StationFigures { Station = station };
        var tiers = UpgradeMgr.Instance.upgradeDic.GetValueOrDefault(station);
        if (tiers != null)
            foreach (var tier in tiers)
            {
                var t = tier.upgradeID - 1;
                if (t is < 0 or >= Tiers) continue;
                figures.TierOwned[t] = tier.state == UpgradeState.Unlock;
                for (var p = 0; p < tier.petrolInfoList.Count && p < Pumps; p++)
                {
                    figures.PumpBase[t, p] = tier.GetEarn(p, 1).TurnToDoble();
                    figures.PumpLevel[t, p] = figures.TierOwned[t] ? tier.petrolInfoList[p].PetrolLevel : 0;
                }
            }
        var datas = DataMgr.Instance.GetDatasFromScene(station);
        figures.ParkLevel = datas.parkInfo?.Level ?? 0;
        figures.SpeedData = datas.speedInfo?.GetAttribute() ?? 1f;
        figures.PriceData = datas.priceInfo?.GetAttribute() ?? 1f;
        var marketing = AdvertisingMgr.Instance;
        figures.AdvertisingLevel = marketing.GetAdInfo(station, AdInfoType.Advertising)?.CurLevel ?? 0;
        figures.Promotions = marketing.GetAdInfo(station, AdInfoType.Promotions)?.GetEffectValue() ?? 1f;
        figures.CustomerChance = marketing.GetAdInfo(station, AdInfoType.Customer)?.GetEffectValue() ?? 0f;
        var exits = ExitMgr.Instance.GetExitData(station);
        figures.EmployeeSeconds = exits.employeeInfo?.GetEffectValue() ?? 1f;
        figures.RegisterLevel = exits.registerInfo?.CurLevel ?? 0;
        figures.Food = ExitMgr.Instance.GetFoodEarn(station);
        return figures;
    }

    /// <summary>A fresh station as its unlock leaves it: the first tier with its first pump at level 1.</summary>
    public StationFigures AsFreshlyOpened()
    {
        var fresh = Copy();
        for (var t = 0; t < Tiers; t++)
        {
            fresh.TierOwned[t] = t == 0;
            for (var p = 0; p < Pumps; p++) fresh.PumpLevel[t, p] = t == 0 && p == 0 ? 1 : 0;
        }
        fresh.ParkLevel = 0;
        return fresh;
    }

    public StationFigures Copy() => new()
    {
        Station = Station,
        PumpBase = (double[,])PumpBase.Clone(),
        PumpLevel = (int[,])PumpLevel.Clone(),
        TierOwned = (bool[])TierOwned.Clone(),
        ParkLevel = ParkLevel,
        SpeedData = SpeedData,
        PriceData = PriceData,
        AdvertisingLevel = AdvertisingLevel,
        Promotions = Promotions,
        CustomerChance = CustomerChance,
        EmployeeSeconds = EmployeeSeconds,
        RegisterLevel = RegisterLevel,
        Food = Food,
    };

    /// <summary>
    /// The usable bays' summed earn per car and their count: bay g (counted over the station) is usable
    /// when its tier is bought and g is below 3 + the parking level, as the bay rule says.
    /// </summary>
    public (double Earn, int Count) UsableBays()
    {
        var earn = 0.0;
        var count = 0;
        var bays = Math.Min(3 + ParkLevel, Tiers * Pumps * BaysPerPump);
        for (var g = 0; g < bays; g++)
        {
            var t = g / (Pumps * BaysPerPump);
            if (!TierOwned[t]) continue;
            var p = g % (Pumps * BaysPerPump) / BaysPerPump;
            earn += PumpBase[t, p] * Math.Max(1, PumpLevel[t, p]);
            count++;
        }
        return (earn, count);
    }

    /// <summary>Pumps owned (level 1 or more) over the bought tiers: the parking cap is three bays each.</summary>
    public int OwnedPumps()
    {
        var owned = 0;
        for (var t = 0; t < Tiers; t++)
            for (var p = 0; p < Pumps; p++)
                if (TierOwned[t] && PumpLevel[t, p] >= 1) owned++;
        return owned;
    }
}
