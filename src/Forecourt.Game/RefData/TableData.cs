namespace Forecourt.Game.RefData;

/// <summary>
/// A parsed table: rows in file order, each under its first cell exactly as written, holding its
/// map from column name to trimmed cell text.
/// </summary>
public sealed class TableData
{
    private readonly List<string> _order = new();
    private readonly Dictionary<string, Dictionary<string, string>> _rows = new();

    public TableData(string name) => Name = name;

    /// <summary>The table resource name, for log lines.</summary>
    public string Name { get; }

    public int Count => _order.Count;

    public IReadOnlyList<string> Keys => _order;

    public Dictionary<string, string> this[string key] => _rows[key];

    public bool TryGetRow(string key, out Dictionary<string, string> row) => _rows.TryGetValue(key, out row!);

    /// <summary>Stores a row; a repeated first cell replaces the earlier row in its place.</summary>
    internal bool Set(string key, Dictionary<string, string> row)
    {
        var isNew = _rows.TryAdd(key, row);
        if (isNew) _order.Add(key);
        else _rows[key] = row;
        return isNew;
    }

    internal void Clear()
    {
        _order.Clear();
        _rows.Clear();
    }
}
