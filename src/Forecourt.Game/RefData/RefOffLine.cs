namespace Forecourt.Game.RefData;

/// <summary>One hour of absence and its income multiple; rows are keyed by MinTime 0, 1, 2 … without gaps.</summary>
public sealed class RefOffLine : RefBase
{
    public int MinTime;
    public int MaxTime;
    public int Multiple;

    public static Dictionary<int, RefOffLine> cacheMap => RefTable<int, RefOffLine>.cacheMap;

    public override string GetFirstKeyName() => "MinTime";

    public override void LoadByLine(Dictionary<string, string> lineValue, int line)
    {
        base.LoadByLine(lineValue, line);
        MinTime = GetInt("MinTime");
        MaxTime = GetInt("MaxTime");
        Multiple = GetInt("Multiple");
    }

    public static RefOffLine? GetRef(int key) => RefTable<int, RefOffLine>.GetRef(key);
}
