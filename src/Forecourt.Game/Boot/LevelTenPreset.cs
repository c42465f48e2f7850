using System.Globalization;
using Forecourt.Engine.Platform;
using Forecourt.Game.Economy.StationData;
using Forecourt.Game.Economy.Stations;
using Forecourt.Game.Economy.Upgrades;
using Forecourt.Game.Economy.Wallet;

namespace Forecourt.Game.Boot;

/// <summary>
/// The level-10 profile: the first station half an hour in, as a player meets it: level 10, the
/// first tier's pumps at the top, the second tier bought with two pumps open, the third still locked
/// behind its level sign, the speed, price and parking data and the checkout part-way up. Written
/// into an empty store like the others.
/// </summary>
public static class LevelTenPreset
{
    public const string Name = "level10";

    public const int Level = 10;

    private const int Station = 0;
    // Per bought tier: the pumps open and their level.
    private static readonly (int Pumps, int Level)[] Tiers = { (UpgradeMgr.PETROL_COUNT, PetrolInfo.MAX_LEVEL), (2, 2) };

    private static readonly (string Title, int Level)[] Marketing = { ("Advertising", 2), ("Quality", 2), ("Service", 1) };
    private static readonly (string Title, int Level)[] Checkout = { ("Employee", 2), ("Cash register", 1), ("Upselling", 1) };

    public static void Write(IPreferenceStore store)
    {
        var station = Station.ToString(CultureInfo.InvariantCulture);
        store.SetInt(StationInfo.UNLOCK_KEY + station, 1);
        for (var t = 0; t < Tiers.Length; t++)
        {
            var (pumps, level) = Tiers[t];
            var tier = UpgradeInfo.UPGRADE_KEY + station + (t + 1).ToString(CultureInfo.InvariantCulture);
            store.SetInt(UpgradeInfo.UNLOCK_KEY + tier, 1);
            store.SetInt(UpgradeInfo.PETROL_UNLOCK_LEVEL + tier, pumps);
            for (var p = 0; p < pumps; p++)
                store.SetInt(PetrolInfo.PETROL_LEVEL + PetrolInfo.PETROL_KEY + tier + p.ToString(CultureInfo.InvariantCulture), level);
        }
        store.SetInt(SpeedDataInfo.SPEED_LEVEL + station, 5);
        store.SetInt(PriceDataInfo.PRICE_LEVEL + station, 10);
        store.SetInt(ParkDataInfo.PARK_LEVEL + station, 20);
        foreach (var (title, level) in Marketing) store.SetInt("AdvertingsKey" + title + station, level);
        foreach (var (title, level) in Checkout) store.SetInt("ExitKey" + title + station, level);
        store.SetInt(GradeMgr.GRADE, Level);
        store.Flush();
    }
}
