/*
 * Replaces the rows of the shared static RefUnits cache with one row per given suffix, so that
 * number tests depend on their own suffixes alone.
 */
using System.Globalization;
using Forecourt.Game.RefData;

namespace Forecourt.Tests.Core.Numbers;

/// <summary>Fills the units table with the given suffixes, keyed 0, 1, 2 …</summary>
internal static class UnitsFixture
{
    public static void Load(params string[] parts)
    {
        // Rows of an earlier, longer list would otherwise stay behind the new ones.
        RefUnits.cacheMap.Clear();
        for (var i = 0; i < parts.Length; i++)
        {
            var row = new RefUnits();
            row.LoadByLine(new Dictionary<string, string> { ["UNITSID"] = i.ToString(CultureInfo.InvariantCulture), ["PART"] = parts[i] }, i + 3);
            RefBase.ClearData();
            RefUnits.cacheMap[i] = row;
        }
    }
}
