/*
 * Loads one unit suffix per row and finds it again by number through RefTable's shared static map.
 */
namespace Forecourt.Game.RefData;

/// <summary>One big-number unit suffix; rows are keyed 0, 1, 2 … without gaps.</summary>
public sealed class RefUnits : RefBase
{
    public int UnitsID;
    public string Part = "";

    public static Dictionary<int, RefUnits> cacheMap => RefTable<int, RefUnits>.cacheMap;

    /// <summary>
    /// LoadByLine reads UnitsID from this same column, so the two names must change together.
    /// </summary>
    public override string GetFirstKeyName() => "UNITSID";

    public override void LoadByLine(Dictionary<string, string> lineValue, int line)
    {
        base.LoadByLine(lineValue, line);
        UnitsID = GetInt("UNITSID");
        Part = GetString("PART");
    }

    public static RefUnits? GetRef(int key) => RefTable<int, RefUnits>.GetRef(key);
}
