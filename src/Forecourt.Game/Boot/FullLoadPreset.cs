using System.Globalization;
using Forecourt.Engine.Platform;
using Forecourt.Game.Economy.StationData;
using Forecourt.Game.Economy.Stations;
using Forecourt.Game.Economy.Upgrades;
using Forecourt.Game.Economy.Wallet;

namespace Forecourt.Game.Boot;

/// <summary>
/// The full-load profile: all nine stations unlocked, every tier bought, every pump at its top level,
/// the speed, price and parking data, the marketing and the checkout upgrades at their caps. Written
/// into an empty store before the game starts, so that the window, the soak and the benchmarks
/// measure the same state.
/// </summary>
public static class FullLoadPreset
{
    public const string Name = "full";

    /// <summary>The station on screen: the highest, where the VIP car calls.</summary>
    public const int CurrentStation = 8;

    /// <summary>The level of a player who has unlocked every station.</summary>
    public const int Level = 201;

    private static readonly (string Title, int Level)[] Marketing = { ("Advertising", 5), ("Quality", 5), ("Service", 5) };
    private static readonly (string Title, int Level)[] Checkout = { ("Employee", 5), ("Cash register", 4), ("Upselling", 5) };

    public static void Write(IPreferenceStore store)
    {
        for (var s = 0; s < StationMgr.stations.Length; s++)
        {
            var station = s.ToString(CultureInfo.InvariantCulture);
            store.SetInt(StationInfo.UNLOCK_KEY + station, 1);
            for (var t = 1; t <= UpgradeMgr.UPGRADE_COUNT; t++)
            {
                var tier = UpgradeInfo.UPGRADE_KEY + station + t.ToString(CultureInfo.InvariantCulture);
                store.SetInt(UpgradeInfo.UNLOCK_KEY + tier, 1);
                store.SetInt(UpgradeInfo.PETROL_UNLOCK_LEVEL + tier, UpgradeMgr.PETROL_COUNT);
                for (var p = 0; p < UpgradeMgr.PETROL_COUNT; p++)
                {
                    store.SetInt(PetrolInfo.PETROL_LEVEL + PetrolInfo.PETROL_KEY + tier + p.ToString(CultureInfo.InvariantCulture),
                        PetrolInfo.MAX_LEVEL);
                }
            }
            store.SetInt(SpeedDataInfo.SPEED_LEVEL + station, 18);
            store.SetInt(PriceDataInfo.PRICE_LEVEL + station, 40);
            store.SetInt(ParkDataInfo.PARK_LEVEL + station, 33);
            foreach (var (title, level) in Marketing) store.SetInt("AdvertingsKey" + title + station, level);
            foreach (var (title, level) in Checkout) store.SetInt("ExitKey" + title + station, level);
        }
        store.SetInt(StationMgr.STATION_INDEX, CurrentStation);
        store.SetInt(StationMgr.STATION_TIP_KEY, StationMgr.stations.Length);
        store.SetInt(GradeMgr.GRADE, Level);
        store.Flush();
    }
}
