using Forecourt.Engine.Platform;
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

    private static readonly PresetStation Capped = new(
        [.. Enumerable.Repeat((UpgradeMgr.PETROL_COUNT, PetrolInfo.MAX_LEVEL), UpgradeMgr.UPGRADE_COUNT)],
        Speed: 18, Price: 40, Park: 33,
        [("Advertising", 5), ("Quality", 5), ("Service", 5)],
        [("Employee", 5), ("Cash register", 4), ("Upselling", 5)]);

    public static void Write(IPreferenceStore store)
    {
        for (var s = 0; s < StationMgr.stations.Length; s++) Capped.Write(store, s);
        store.SetInt(StationMgr.STATION_INDEX, CurrentStation);
        store.SetInt(StationMgr.STATION_TIP_KEY, StationMgr.stations.Length);
        store.SetInt(GradeMgr.GRADE, Level);
        store.Flush();
    }
}
