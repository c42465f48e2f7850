using Forecourt.Engine;

namespace Forecourt.Game.RefData;

/// <summary>
/// The static row map of one row class. Cleared by <see cref="Runtime.Reset"/> so tests start from
/// an unloaded table; the game loads each table once at start-up.
/// </summary>
public static class RefTable<TKey, TRow> where TKey : notnull where TRow : RefBase
{
    public static readonly Dictionary<TKey, TRow> cacheMap = new();

    static RefTable() => Runtime.RegisterReset(() => cacheMap.Clear());
}
