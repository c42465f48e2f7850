/*
 * Turns one station's description into the integer preferences that mark it unlocked and set its
 * levels. Write only sets keys and removes none, so entries already stored for tiers beyond the
 * list stay. Flushing is left to the caller, as LevelTenPreset does after adding its own level.
 */
using System.Globalization;
using Forecourt.Engine.Platform;
using Forecourt.Game.Economy.StationData;
using Forecourt.Game.Economy.Stations;
using Forecourt.Game.Economy.Upgrades;

namespace Forecourt.Game.Boot;

/// <summary>What a profile says of one of its stations: the tiers bought, their pumps, the data, marketing and checkout levels.</summary>
internal sealed record PresetStation(
    (int Pumps, int Level)[] Tiers,
    int Speed, int Price, int Park,
    (string Title, int Level)[] Marketing,
    (string Title, int Level)[] Checkout)
{
    /// <summary>Writes the station as unlocked, with its first tiers bought as listed.</summary>
    public void Write(IPreferenceStore store, int stationIndex)
    {
        var station = stationIndex.ToString(CultureInfo.InvariantCulture);
        store.SetInt(StationInfo.UNLOCK_KEY + station, 1);
        for (var t = 0; t < Tiers.Length; t++)
        {
            var (pumps, level) = Tiers[t];
            // Tier numbers in the keys start at 1 but pump numbers at 0: for station 0, a second
            // entry of (2, 2) gives the tier suffix 02, and its pump keys end in 020 and 021, both
            // at level 2.
            var tier = UpgradeInfo.UPGRADE_KEY + station + (t + 1).ToString(CultureInfo.InvariantCulture);
            store.SetInt(UpgradeInfo.UNLOCK_KEY + tier, 1);
            store.SetInt(UpgradeInfo.PETROL_UNLOCK_LEVEL + tier, pumps);
            for (var p = 0; p < pumps; p++)
                store.SetInt(PetrolInfo.PETROL_LEVEL + PetrolInfo.PETROL_KEY + tier + p.ToString(CultureInfo.InvariantCulture), level);
        }
        store.SetInt(SpeedDataInfo.SPEED_LEVEL + station, Speed);
        store.SetInt(PriceDataInfo.PRICE_LEVEL + station, Price);
        store.SetInt(ParkDataInfo.PARK_LEVEL + station, Park);
        // The title is part of the key, so renaming one writes a different entry.
        foreach (var (title, level) in Marketing) store.SetInt("AdvertingsKey" + title + station, level);
        foreach (var (title, level) in Checkout) store.SetInt("ExitKey" + title + station, level);
    }
}
