/*
 * Turns table text into typed rows in two steps. LoadTable splits the text into a TableData of
 * column-to-cell maps; LoadByTable then walks its keys, builds a TRow for each and stores it under
 * a key converted to TKey. Each row reads its cells through the static lineValue of RefBase, set
 * and cleared around it, so rows must load one at a time. Rejected rows are logged and skipped,
 * while a missing field line empties the whole table.
 */
using System.Globalization;
using Forecourt.Engine;

namespace Forecourt.Game.RefData;

/// <summary>
/// Parses the tab-separated table text and fills row maps from it.
/// Format: pieces between line feeds (empty ones dropped) are numbered from 1; piece 1 is free text,
/// piece 2 names the fields, pieces 3 onward are rows; blank pieces are skipped but keep their number.
/// </summary>
public static class D2TableMgr
{
    public const int FIELD_LINE = 2;
    public const int FIRST_DATA_LINE = 3;

    private static readonly char[] LineFeed = { '\n' };
    private static readonly char[] Tab = { '\t' };

    /// <summary>Parses <paramref name="text"/>; null or empty text is an empty table.</summary>
    public static TableData LoadTable(string? text, int fieldLine, int firstDataLine, string name)
    {
        var table = new TableData(name);
        if (string.IsNullOrEmpty(text)) return table;

        var pieces = text.Split(LineFeed, StringSplitOptions.RemoveEmptyEntries);
        string[]? fields = null;
        for (var i = 0; i < pieces.Length; i++)
        {
            // Empty pieces are already gone, but one holding just a carriage return still takes a
            // number, so a blank line shifts later rows with CRLF endings and not with LF.
            var number = i + 1;
            var piece = pieces[i];
            if (string.IsNullOrWhiteSpace(piece)) continue;

            if (number == fieldLine)
            {
                fields = piece.Split(Tab);
                for (var f = 0; f < fields.Length; f++) fields[f] = fields[f].Trim();
                continue;
            }
            if (number < firstDataLine) continue;

            // Reached when the field piece was blank and skipped above, leaving the cells without
            // names.
            if (fields == null)
            {
                Runtime.LogError(string.Format(CultureInfo.InvariantCulture,
                    "ParseTable fieldCnt null(fieldLine: {0}), name: {1}", fieldLine, name));
                table.Clear();
                return table;
            }

            var cells = piece.Split(Tab);
            // A lone cell counts as an empty row only if the table has more columns; a one-column
            // table keeps it.
            if (cells.Length < 2 && cells.Length < fields.Length)
            {
                Runtime.LogError(string.Format(CultureInfo.InvariantCulture, "这是一个空行,表:{0} , 行:{1}", name, number));
                continue;
            }

            var row = new Dictionary<string, string>(fields.Length);
            // Short rows are padded and surplus cells dropped: with three fields, cells 7 and x
            // give 7, x and "".
            for (var f = 0; f < fields.Length; f++) row[fields[f]] = f < cells.Length ? cells[f].Trim() : "";

            if (!table.Set(cells[0], row))
                Runtime.LogError("Duplicate row key in table " + name + ", line " + number + ": " + cells[0]);
        }
        return table;
    }

    /// <summary>Fills <paramref name="map"/> from the parsed rows in file order; a repeated key replaces the earlier row.</summary>
    public static bool LoadByTable<TKey, TRow>(Dictionary<TKey, TRow> map, TableData table)
        where TKey : notnull where TRow : RefBase, new()
    {
        // Advances on stored rows only, so after a rejected row it falls behind the numbers
        // LoadTable logs.
        var line = FIRST_DATA_LINE;
        for (var i = 0; i < table.Count; i++)
        {
            if (LoadGenericLineBySelf(map, table[table.Keys[i]], line, table.Name)) line++;
        }
        Runtime.LogInfo(string.Format(CultureInfo.InvariantCulture, "LoadTable:<{0}> end !!! cnt:{1}", table.Name, map.Count));
        return true;
    }

    private static bool LoadGenericLineBySelf<TKey, TRow>(Dictionary<TKey, TRow> map, Dictionary<string, string> row,
        int line, string tableName) where TKey : notnull where TRow : RefBase, new()
    {
        var item = new TRow();
        row.TryGetValue(item.GetFirstKeyName(), out var keyText);
        if (!TryMakeKey<TKey>(keyText, out var key))
        {
            Runtime.LogError("Unknown key " + keyText + " in table " + tableName + ", line " + line);
            return false;
        }
        item.LoadByLine(row, line);
        RefBase.ClearData();
        map[key] = item;
        return true;
    }

    /// <summary>
    /// A missing or unreadable int key becomes 0 and a missing string key "", so such rows share
    /// one map entry; enum keys are refused instead, as are other key types.
    /// </summary>
    private static bool TryMakeKey<TKey>(string? text, out TKey key)
    {
        object value;
        if (typeof(TKey) == typeof(int))
        {
            value = int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) ? i : 0;
        }
        else if (typeof(TKey) == typeof(string))
        {
            value = text ?? "";
        }
        else if (typeof(TKey).IsEnum)
        {
            // Enum.TryParse also takes numeric text, so "7" passes even when no member has that
            // value.
            if (text == null || !Enum.TryParse(typeof(TKey), text, ignoreCase: true, out var member) || member == null)
            {
                key = default!;
                return false;
            }
            value = member;
        }
        else
        {
            key = default!;
            return false;
        }
        key = (TKey)value;
        return true;
    }
}
