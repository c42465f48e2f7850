namespace Forecourt.Game.Core.Numbers;

/// <summary>
/// A fixed prefix before each of the last few texts asked for (the sign and coin of a payment label
/// before its amount): each combination is built once while it stays among the last
/// <c>capacity</c> different texts.
/// </summary>
public sealed class PrefixedTextCache
{
    private readonly string _prefix;
    private readonly (string Text, string Label)[] _entries;
    private int _next;

    public PrefixedTextCache(string prefix, int capacity)
    {
        _prefix = prefix;
        _entries = new (string, string)[Math.Max(1, capacity)];
    }

    /// <summary>The prefix followed by <paramref name="text"/>.</summary>
    public string Get(string text)
    {
        foreach (var entry in _entries)
            if (entry.Label != null && string.Equals(entry.Text, text, StringComparison.Ordinal))
                return entry.Label;
        var label = _prefix + text;
        _entries[_next] = (text, label);
        _next = (_next + 1) % _entries.Length;
        return label;
    }
}
