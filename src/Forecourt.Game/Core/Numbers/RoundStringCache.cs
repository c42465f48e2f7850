namespace Forecourt.Game.Core.Numbers;

/// <summary>
/// The display texts (<see cref="BigNumber.ToRoundString"/>) of the last few values shown, for a
/// label that shows the same few amounts again and again (the floating payments of a station): each
/// text is built once. An entry holds the value's unit suffix too, so a reloaded units table is seen.
/// </summary>
public sealed class RoundStringCache
{
    private readonly Entry[] _entries;
    private int _next;

    public RoundStringCache(int capacity) => _entries = new Entry[Math.Max(1, capacity)];

    /// <summary>The same text as <paramref name="value"/>.<see cref="BigNumber.ToRoundString"/>(), which also normalises the value.</summary>
    public string Get(BigNumber value)
    {
        value.BalanceUnits();
        var bits = BitConverter.DoubleToInt64Bits(value.Number);
        var units = value.Units;
        NumberFormat.Split(value, out var unit);
        foreach (var entry in _entries)
            if (entry.Text != null && entry.NumberBits == bits && entry.Units == units && string.Equals(entry.Unit, unit, StringComparison.Ordinal))
                return entry.Text;
        var text = value.ToRoundString();
        _entries[_next] = new Entry(bits, units, unit, text);
        _next = (_next + 1) % _entries.Length;
        return text;
    }

    private readonly record struct Entry(long NumberBits, int Units, string? Unit, string? Text);
}
