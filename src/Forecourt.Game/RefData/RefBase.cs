using System.Globalization;
using Forecourt.Engine;

namespace Forecourt.Game.RefData;

/// <summary>
/// Base of every table row. A row reads its cells through the accessors while <see cref="lineValue"/>
/// holds its column map; the loader sets it for one row at a time and clears it afterwards.
/// </summary>
public abstract class RefBase
{
    protected static Dictionary<string, string>? lineValue;

    /// <summary>The row's number in its table (3 for the first stored row).</summary>
    public int line;

    /// <summary>The column that holds the row key.</summary>
    public virtual string GetFirstKeyName() => "refbase";

    public virtual void LoadByLine(Dictionary<string, string> lineValue, int line)
    {
        RefBase.lineValue = lineValue;
        this.line = line;
    }

    public static void ClearData() => lineValue = null;

    public int GetInt(string key)
    {
        if (!TryGetCell(key, out var cell)) return 0;
        if (cell.Length == 0) return 0;
        // Tables are data files written in one form everywhere, so numbers read the same on any machine.
        return int.TryParse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;
    }

    public string GetString(string key) => TryGetCell(key, out var cell) ? cell : "";

    public object GetEnum(string key, Type type)
    {
        if (!TryGetCell(key, out var cell) || cell.Length == 0) return Enum.ToObject(type, 0);
        if (Enum.TryParse(type, cell, ignoreCase: true, out var value) && value != null) return value;
        Runtime.LogError(string.Format(CultureInfo.InvariantCulture, "Table \"{0}\": row {1} column {2} names no {3}: {4}",
            GetType().Name, line, key, type.Name, cell));
        return Enum.ToObject(type, 0);
    }

    private bool TryGetCell(string key, out string cell)
    {
        if (lineValue != null && lineValue.TryGetValue(key, out var found))
        {
            cell = found;
            return true;
        }
        cell = "";
        Runtime.LogError(string.Format(CultureInfo.InvariantCulture, "表\"{0}\"：第{1}行第{2}列数据填写错误: {3}",
            GetType().Name, line, key, cell));
        return false;
    }
}
