namespace Forecourt.Game.Core.Tools;

/// <summary>
/// The last few clock texts made, by layout and whole seconds: a countdown label asks for its text
/// every frame, and the text changes once a second. Main thread only, like the labels that ask.
/// </summary>
internal static class TimeTextCache
{
    private static readonly Entry[] Entries = new Entry[16];
    private static int _next;

    public static bool TryGet(int layout, long seconds, out string text)
    {
        foreach (var entry in Entries)
        {
            if (entry.Text != null && entry.Layout == layout && entry.Seconds == seconds)
            {
                text = entry.Text;
                return true;
            }
        }
        text = "";
        return false;
    }

    public static string Keep(int layout, long seconds, string text)
    {
        Entries[_next] = new Entry(layout, seconds, text);
        _next = (_next + 1) % Entries.Length;
        return text;
    }

    private readonly record struct Entry(int Layout, long Seconds, string? Text);
}
