using Forecourt.Game.RefData;

namespace Forecourt.Tests.Economy;

/// <summary>Loads the shipped reference tables through the game's own loader.</summary>
internal static class RealTables
{
    public static void Load() => RefDataMgr.Instance.LoadAllNow();
}
