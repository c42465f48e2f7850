using System.Buffers;
using System.Text;

namespace Forecourt.Desktop.Fonts;

/// <summary>Reads text one codepoint at a time, the way both measuring and drawing step through it.</summary>
public static class CodepointReader
{
    /// <summary>The codepoint at the start of <paramref name="text"/>; a broken surrogate reads as U+FFFD. <paramref name="used"/> is at least 1.</summary>
    public static int Read(ReadOnlySpan<char> text, out int used)
    {
        if (Rune.DecodeFromUtf16(text, out var rune, out used) != OperationStatus.Done) rune = Rune.ReplacementChar;
        if (used <= 0) used = 1;
        return rune.Value;
    }
}
