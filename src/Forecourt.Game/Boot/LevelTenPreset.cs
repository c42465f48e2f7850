using Forecourt.Engine.Platform;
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

    // The first tier's pumps at the top, the second tier's two pumps at level 2.
    private static readonly PresetStation First = new(
        [(UpgradeMgr.PETROL_COUNT, PetrolInfo.MAX_LEVEL), (2, 2)],
        Speed: 5, Price: 10, Park: 20,
        [("Advertising", 2), ("Quality", 2), ("Service", 1)],
        [("Employee", 2), ("Cash register", 1), ("Upselling", 1)]);

    public static void Write(IPreferenceStore store)
    {
        First.Write(store, Station);
        store.SetInt(GradeMgr.GRADE, Level);
        store.Flush();
    }
}
