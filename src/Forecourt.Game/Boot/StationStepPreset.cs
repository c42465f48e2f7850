using Forecourt.Engine.Platform;
using Forecourt.Game.Core.Numbers;
using Forecourt.Game.Economy.Wallet;
using Forecourt.Game.Services.Config;

namespace Forecourt.Game.Boot;

/// <summary>
/// The station-step profile: a fresh station a few cars short of the level that opens the second
/// station, with the gold its unlock costs, so that the level-up, the new-station window, the unlock
/// and the switch can be tried in a minute of play.
/// </summary>
public static class StationStepPreset
{
    public const string Name = "station";

    /// <summary>The experience the last level-up asks for, and how much of it the profile already holds.</summary>
    public const double RequiredExp = 14000;
    public const double HeldExp = 13998;

    /// <summary>Gold enough for the second station at any unlock multiplier up to 1.</summary>
    public const double Gold = 150000;

    /// <summary>One below the built-in station level step.</summary>
    public static int Level => (int)new JsonInfo().new_station_level - 1;

    public static void Write(IPreferenceStore store)
    {
        store.SetInt(GradeMgr.GRADE, Level);
        BigNumber.WriteTo(store, GradeMgr.MAX_EXP, RequiredExp);
        BigNumber.WriteTo(store, GradeMgr.CUR_EXP, HeldExp);
        BigNumber.WriteTo(store, CurrencyMgr.CURRENT_NAME, Gold);
        store.Flush();
    }
}
