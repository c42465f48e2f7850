using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;

namespace Forecourt.Engine.UI;

/// <summary>
/// A label: a string with rich-text tags (see <see cref="RichText"/>), laid out in the element's
/// rectangle with the installed <see cref="Measurer"/>. Parsing happens when the string changes and
/// layout when the string, the settings, the rectangle or the measurer change; a steady label costs
/// nothing per frame. Inline sprites are one em square.
/// </summary>
public class Text : Graphic
{
    private static ITextMeasurer _measurer = HeadlessTextMeasurer.Instance;
    private static int _measurerVersion;

    private readonly StringBuilder _plainBuilder = new();
    private readonly List<TextRun> _runs = new();
    private readonly List<Color> _colorStack = new();
    private readonly List<TextPiece> _pieces = new();
    private readonly List<(int Start, int End)> _lines = new();

    // The value is either a string set by a caller or characters copied into a reusable buffer; the
    // string form is made only when asked for, so a label fed from a span never makes one.
    private string? _value = "";
    private char[] _valueChars = [];
    private int _valueLength;
    private char[] _plainChars = [];
    private int _plainLength;
    private string? _plain = "";
    private bool _parsed = true;
    private int _settingsVersion;
    private float _fontSize = 30f;
    private float _lineSpacing = 1f;
    private TextAnchor _alignment = TextAnchor.UpperLeft;
    private bool _wordWrap = true;
    private TextOverflow _overflow = TextOverflow.Overflow;
    private bool _richText = true;

    private bool _laidOut;
    private int _layoutSettings;
    private int _layoutMeasurer;
    private Rect _layoutRect;
    private Vector2 _preferredSize;

    static Text() => Runtime.RegisterReset(() => Measurer = HeadlessTextMeasurer.Instance);

    /// <summary>The metrics every label lays out with; setting it lays every label out again.</summary>
    public static ITextMeasurer Measurer
    {
        get => _measurer;
        set
        {
            _measurer = value ?? HeadlessTextMeasurer.Instance;
            _measurerVersion++;
        }
    }

    /// <summary>The label's string, tags included.</summary>
    public string Value
    {
        get => _value ??= new string(_valueChars, 0, _valueLength);
        set
        {
            value ??= "";
            if (value.AsSpan().SequenceEqual(ValueSpan)) return;
            _value = value;
            Invalidate();
        }
    }

    /// <summary>The label's characters, tags included, without making a string.</summary>
    public ReadOnlySpan<char> ValueSpan => _value != null ? _value.AsSpan() : _valueChars.AsSpan(0, _valueLength);

    /// <summary>
    /// Sets the label from characters the caller may reuse: they are copied into the label's own
    /// buffer, so a label that changes every frame (a counter) makes no string.
    /// </summary>
    public void SetValue(ReadOnlySpan<char> value)
    {
        if (value.SequenceEqual(ValueSpan)) return;
        if (_valueChars.Length < value.Length) _valueChars = new char[Math.Max(value.Length, _valueChars.Length * 2)];
        value.CopyTo(_valueChars);
        _valueLength = value.Length;
        _value = null;
        Invalidate();
    }

    private void Invalidate()
    {
        _parsed = false;
        _laidOut = false;
    }

    public float FontSize { get => _fontSize; set => Set(ref _fontSize, Math.Max(0f, value)); }

    /// <summary>Multiplies the measurer's line height.</summary>
    public float LineSpacing { get => _lineSpacing; set => Set(ref _lineSpacing, value); }

    public TextAnchor Alignment { get => _alignment; set => Set(ref _alignment, value); }

    /// <summary>Break lines to the rectangle's width (at spaces, between wide characters, or inside a word too long for a line).</summary>
    public bool WordWrap { get => _wordWrap; set => Set(ref _wordWrap, value); }

    public TextOverflow Overflow { get => _overflow; set => Set(ref _overflow, value); }

    /// <summary>When false, tags are shown as written.</summary>
    public bool RichTextEnabled
    {
        get => _richText;
        set
        {
            if (_richText == value) return;
            _richText = value;
            Invalidate();
        }
    }

    /// <summary>A rim drawn around every glyph, so a label reads on any background; clear (the default) for none.</summary>
    public Color OutlineColor { get; set; } = Color.Clear;

    /// <summary>The rim's width in reference pixels.</summary>
    public float OutlineWidth { get; set; } = 2f;

    /// <summary>The string without tags; each inline sprite is one <see cref="RichText.SpritePlaceholder"/>.</summary>
    public string PlainText { get { EnsureParsed(); return _plain ??= new string(_plainChars, 0, _plainLength); } }

    /// <summary><see cref="PlainText"/> without making a string; valid until the label changes.</summary>
    public ReadOnlySpan<char> PlainSpan { get { EnsureParsed(); return Plain; } }

    private ReadOnlySpan<char> Plain => _plainChars.AsSpan(0, _plainLength);

    /// <summary>The placed pieces, line by line, left to right.</summary>
    public ReadOnlySpan<TextPiece> Pieces { get { EnsureLayout(); return CollectionsMarshal.AsSpan(_pieces); } }

    /// <summary>Lines after wrapping, truncated lines included.</summary>
    public int LineCount { get { EnsureLayout(); return _lines.Count; } }

    /// <summary>Changes whenever <see cref="Pieces"/> may have changed, for caches of drawn text.</summary>
    public int LayoutVersion { get; private set; }

    /// <summary>Width of the widest line without wrapping, and height of all lines as wrapped now.</summary>
    public Vector2 PreferredSize { get { EnsureLayout(); return _preferredSize; } }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        _settingsVersion++;
    }

    private void EnsureParsed()
    {
        if (_parsed) return;
        _parsed = true;
        _plain = null;
        if (_richText)
        {
            RichText.Parse(ValueSpan, _plainBuilder, _runs, _colorStack);
            GrowPlain(_plainBuilder.Length);
            _plainBuilder.CopyTo(0, _plainChars, _plainBuilder.Length);
        }
        else
        {
            var value = ValueSpan;
            GrowPlain(value.Length);
            value.Replace(_plainChars, RichText.SpritePlaceholder, '?');
            _runs.Clear();
            if (_plainLength > 0) _runs.Add(new TextRun(0, _plainLength, false, Color.White));
        }
    }

    private void GrowPlain(int length)
    {
        if (_plainChars.Length < length) _plainChars = new char[Math.Max(length, _plainChars.Length * 2)];
        _plainLength = length;
    }

    private void EnsureLayout()
    {
        EnsureParsed();
        var rect = SceneObject.RectTransform?.LocalRect ?? default;
        if (_laidOut && _layoutSettings == _settingsVersion && _layoutMeasurer == _measurerVersion && _layoutRect == rect) return;
        _laidOut = true;
        _layoutSettings = _settingsVersion;
        _layoutMeasurer = _measurerVersion;
        _layoutRect = rect;
        LayoutVersion++;
        BreakLines(rect.Width);
        PlacePieces(rect);
    }

    private void BreakLines(float maxWidth)
    {
        _lines.Clear();
        var text = Plain;
        var n = text.Length;
        if (n == 0) return;
        var wrap = _wordWrap;
        var lineStart = 0;
        var lineHasWord = false;
        var pos = 0;
        while (pos < n)
        {
            var c = text[pos];
            if (c == '\n')
            {
                AddLine(lineStart, pos);
                lineStart = ++pos;
                lineHasWord = false;
                continue;
            }
            if (c == ' ')
            {
                pos++;
                continue;
            }
            var wordEnd = pos + 1;
            if (!BreaksAround(c))
                while (wordEnd < n && !IsSeparator(text[wordEnd])) wordEnd++;
            if (wrap)
            {
                var width = MeasureRange(lineStart, wordEnd);
                if (lineHasWord && width > maxWidth)
                {
                    AddLine(lineStart, pos);
                    lineStart = pos;
                    width = MeasureRange(lineStart, wordEnd);
                }
                if (width > maxWidth)
                {
                    // The word alone is wider than a line: break it where it stops fitting.
                    var k = lineStart + 1;
                    while (k < wordEnd && MeasureRange(lineStart, k + 1) <= maxWidth) k++;
                    if (k < wordEnd)
                    {
                        AddLine(lineStart, k);
                        lineStart = pos = k;
                        lineHasWord = false;
                        continue;
                    }
                }
            }
            lineHasWord = true;
            pos = wordEnd;
        }
        AddLine(lineStart, n);
    }

    private void AddLine(int start, int end)
    {
        while (end > start && _plainChars[end - 1] == ' ') end--;
        _lines.Add((start, end));
    }

    private void PlacePieces(Rect rect)
    {
        _pieces.Clear();
        var lineHeight = _measurer.LineHeight(_fontSize) * _lineSpacing;
        var visible = _lines.Count;
        if (_overflow == TextOverflow.Truncate && lineHeight > 0f)
            visible = Math.Min(visible, (int)MathF.Floor(rect.Height / lineHeight + 1e-4f));
        var across = _alignment.Horizontal();
        var top = rect.YMax - (rect.Height - visible * lineHeight) * _alignment.Downward();
        for (var li = 0; li < visible; li++)
        {
            var (start, end) = _lines[li];
            var x = rect.X + (rect.Width - MeasureRange(start, end)) * across;
            var y = top - (li + 1) * lineHeight;
            for (var r = FindRun(start); r < _runs.Count && _runs[r].Start < end; r++)
            {
                var run = _runs[r];
                var a = Math.Max(start, run.Start);
                var b = Math.Min(end, run.Start + run.Length);
                if (b <= a) continue;
                var w = MeasurePart(run, a, b);
                _pieces.Add(new TextPiece(a, b - a, r, new Rect(x, y, w, lineHeight), run.HasColor, run.Color, run.SpriteIndex,
                    run.SpriteName));
                x += w;
            }
        }

        var widest = 0f;
        var hardStart = 0;
        var plain = Plain;
        for (var i = 0; i <= plain.Length; i++)
        {
            if (i < plain.Length && plain[i] != '\n') continue;
            widest = MathF.Max(widest, MeasureRange(hardStart, i));
            hardStart = i + 1;
        }
        _preferredSize = new Vector2(widest, _lines.Count * lineHeight);
    }

    private float MeasureRange(int start, int end)
    {
        var width = 0f;
        for (var r = FindRun(start); r < _runs.Count && _runs[r].Start < end; r++)
        {
            var run = _runs[r];
            var a = Math.Max(start, run.Start);
            var b = Math.Min(end, run.Start + run.Length);
            if (b > a) width += MeasurePart(run, a, b);
        }
        return width;
    }

    private float MeasurePart(in TextRun run, int a, int b) =>
        run.IsSprite ? _fontSize : _measurer.MeasureWidth(Plain.Slice(a, b - a), _fontSize);

    private int FindRun(int index)
    {
        int lo = 0, hi = _runs.Count - 1;
        while (lo <= hi)
        {
            var mid = (lo + hi) >> 1;
            var run = _runs[mid];
            if (index < run.Start) hi = mid - 1;
            else if (index >= run.Start + run.Length) lo = mid + 1;
            else return mid;
        }
        return lo;
    }

    private static bool BreaksAround(char c) => c == RichText.SpritePlaceholder || RichText.IsWide(c);

    private static bool IsSeparator(char c) => c == ' ' || c == '\n' || BreaksAround(c);
}
