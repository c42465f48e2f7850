using System.Collections;
using Forecourt.Engine;
using Forecourt.Game.Core.Singletons;

namespace Forecourt.Game.RefData;

/// <summary>Loads tables into their row maps as resumable tasks.</summary>
public abstract class BaseRefDataMgr<T> : Singleton<T> where T : BaseRefDataMgr<T>, new()
{
    /// <summary>Table loads started and not yet parsed.</summary>
    protected static int pendings;

    static BaseRefDataMgr() => Runtime.RegisterReset(() => pendings = 0);

    /// <summary>The table resource of a row class: its name without "Ref", in lower case.</summary>
    public static string TableName<TRow>() where TRow : RefBase => TableName(typeof(TRow));

    public static string TableName(Type rowType) => rowType.Name.Substring(3).ToLowerInvariant();

    public IEnumerator Co_LoadGeneric<TKey, TRow>(Dictionary<TKey, TRow> map)
        where TKey : notnull where TRow : RefBase, new()
    {
        pendings++;
        var name = TableName<TRow>();
        LocalAssetMgr.Instance.Load_RefData(name, text =>
        {
            var table = D2TableMgr.LoadTable(text, D2TableMgr.FIELD_LINE, D2TableMgr.FIRST_DATA_LINE, name);
            if (D2TableMgr.LoadByTable(map, table)) pendings--;
        });
        while (pendings > 0) yield return null;
    }
}
