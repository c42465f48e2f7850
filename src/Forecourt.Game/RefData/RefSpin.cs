/*
 * Turns one prize-wheel row's cells into typed fields, while lookups go through the static map
 * that RefTable keeps for this row class.
 */
namespace Forecourt.Game.RefData;

/// <summary>One prize-wheel slot: what it pays, how much, and its draw weight.</summary>
public sealed class RefSpin : RefBase
{
    public int SpinID;
    public RewardType RewardType;
    public int RewardNum;
    public int Weight;
    public string Des = "";

    /// <summary>
    /// The same dictionary object as RefTable's, so a runtime reset empties it here too.
    /// </summary>
    public static Dictionary<int, RefSpin> cacheMap => RefTable<int, RefSpin>.cacheMap;

    public override string GetFirstKeyName() => "SpinID";

    public override void LoadByLine(Dictionary<string, string> lineValue, int line)
    {
        base.LoadByLine(lineValue, line);
        SpinID = GetInt("SpinID");
        RewardType = (RewardType)GetEnum("RewardType", typeof(RewardType));
        RewardNum = GetInt("RewardNum");
        Weight = GetInt("Weight");
        Des = GetString("Des");
    }

    /// <summary>
    /// An unknown SpinID logs an error and gives null, which callers must handle.
    /// </summary>
    public static RefSpin? GetRef(int key) => RefTable<int, RefSpin>.GetRef(key);
}
