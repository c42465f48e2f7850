using System.Text;

namespace Forecourt.Engine.Platform.Files;

/// <summary>
/// The reused memory of a save: the body's text, its characters and the file's bytes. They grow to
/// the largest file written and stay, so a save of a store that has stopped growing allocates none.
/// </summary>
public sealed class PreferenceFileBuffer
{
    private char[] _chars = [];
    private byte[] _bytes = [];

    public PreferenceFileBuffer(StringBuilder? text = null) => Text = text ?? new StringBuilder();

    public StringBuilder Text { get; }

    /// <summary>The bytes of the last file serialized into this buffer.</summary>
    public ReadOnlySpan<byte> Content => _bytes.AsSpan(0, Length);

    public int Length { get; private set; }

    /// <summary>The text's characters, in an array at least as long.</summary>
    internal char[] Characters()
    {
        if (_chars.Length < Text.Length) _chars = new char[Grown(_chars.Length, Text.Length)];
        Text.CopyTo(0, _chars, 0, Text.Length);
        return _chars;
    }

    /// <summary>Room for a file of <paramref name="length"/> bytes, kept as the content's length.</summary>
    internal Span<byte> Room(int length)
    {
        if (_bytes.Length < length) _bytes = new byte[Grown(_bytes.Length, length)];
        Length = length;
        return _bytes.AsSpan(0, length);
    }

    // Doubling keeps a slowly growing save from allocating at every save.
    private static int Grown(int current, int needed) => Math.Max(needed, Math.Max(256, current * 2));
}
