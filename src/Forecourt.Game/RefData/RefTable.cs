using System.Globalization;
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

    /// <summary>The row under <paramref name="key"/>; a missing row logs one line naming its class.</summary>
    public static TRow? GetRef(TKey key)
    {
        if (cacheMap.TryGetValue(key, out var row)) return row;
        LogMissing(key);
        return null;
    }

    internal static void LogMissing(TKey key) =>
        Runtime.LogError(string.Create(CultureInfo.InvariantCulture, $"error {typeof(TRow).Name} key:{key}"));
}
