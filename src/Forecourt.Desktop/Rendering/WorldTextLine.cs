using Forecourt.Desktop.Fonts;
using Forecourt.Engine.Rendering;

namespace Forecourt.Desktop.Rendering;

/// <summary>
/// A scene text as the renderer draws it: its codepoints and their advances in ems, read once per
/// change of the text into buffers that grow only when a longer text comes.
/// </summary>
public sealed class WorldTextLine
{
    private int[] _codepoints = new int[16];
    private float[] _ems = new float[16];
    private int _version = -1;
    private bool _measured;

    public int Count { get; private set; }

    /// <summary>How many times the text has been read; a steady text is read once.</summary>
    public int Conversions { get; private set; }

    /// <summary>The width of the whole line in ems; valid after <see cref="Measure"/>.</summary>
    public float WidthEms { get; private set; }

    public ReadOnlySpan<int> Codepoints => new(_codepoints, 0, Count);
    public ReadOnlySpan<float> Ems => new(_ems, 0, Count);

    /// <summary>Reads the text again if it changed since the last read. Returns true when it did.</summary>
    public bool Update(WorldText text)
    {
        if (text.Version == _version) return false;
        var value = text.Text.AsSpan();
        Count = 0;
        var i = 0;
        while (i < value.Length)
        {
            var codepoint = CodepointReader.Read(value[i..], out var used);
            i += used;
            if (Count == _codepoints.Length)
            {
                Array.Resize(ref _codepoints, Count * 2);
                Array.Resize(ref _ems, Count * 2);
            }
            _codepoints[Count++] = codepoint;
        }
        _version = text.Version;
        _measured = false;
        Conversions++;
        return true;
    }

    /// <summary>Looks up each advance once after a change; asking for the glyphs puts them in the next atlases.</summary>
    public void Measure(GlyphAdvances advances)
    {
        if (_measured) return;
        var width = 0f;
        for (var i = 0; i < Count; i++)
        {
            _ems[i] = advances.Em(_codepoints[i]);
            width += _ems[i];
        }
        WidthEms = width;
        _measured = true;
    }
}
