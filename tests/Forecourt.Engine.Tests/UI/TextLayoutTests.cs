/*
 * Checks how Text labels are laid out, using a fake measurer with fixed sizes so that expected
 * positions are plain arithmetic. The constructor installs a test platform, puts the fake into the
 * static Text.Measurer and builds a canvas; a test then makes a label with Label and reads its
 * Pieces, which Lines folds back into strings. The caching tests compare LayoutVersion, and one
 * also the measurer's call count, before and after a change. They read Pieces first so that the
 * layout is up to date when the version is taken.
 */
using System.Numerics;
using Forecourt.Engine;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Engine.UI;

namespace Forecourt.Tests.UI;

[Collection(RuntimeCollection.Name)]
public sealed class TextLayoutTests
{
    // Every character is 10 units wide and lines are 20 apart, so positions are easy to read.
    private sealed class FixedMeasurer : ITextMeasurer
    {
        /// <summary>
        /// Counts width measurements only; LineHeight leaves it alone.
        /// </summary>
        public int Calls;
        public float MeasureWidth(ReadOnlySpan<char> text, float fontSize) { Calls++; return text.Length * 10f; }
        public float LineHeight(float fontSize) => 20f;
    }

    private readonly FixedMeasurer _measurer = new();
    private readonly Canvas _canvas;

    public TextLayoutTests()
    {
        // Installing a platform puts the headless measurer back, so it has to come before the
        // assignment below or the fake would be lost.
        new TestPlatform().Install();
        Text.Measurer = _measurer;
        _canvas = UiScene.Canvas();
    }

    private Text Label(string value, float width, float height)
    {
        var text = UiScene.Rect("label", _canvas.Transform, new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero,
            new(width, height)).SceneObject.AddComponent<Text>();
        text.FontSize = 10;
        text.Value = value;
        return text;
    }

    /// <summary>
    /// Joins neighbouring pieces with the same Y into one string per line, which relies on pieces
    /// coming line by line and sharing exactly the same Y within a line.
    /// </summary>
    private static List<string> Lines(Text text)
    {
        var lines = new List<string>();
        // NaN differs from every number, so the first piece always opens a line and lines[^1] is
        // never read from an empty list.
        var lastY = float.NaN;
        foreach (var piece in text.Pieces)
        {
            // Start and Length index the text without its markup, so the substring comes from
            // PlainText and not from Value.
            var s = text.PlainText.Substring(piece.Start, piece.Length);
            if (piece.Rect.Y != lastY) lines.Add(s);
            else lines[^1] += s;
            lastY = piece.Rect.Y;
        }
        return lines;
    }

    [Fact]
    public void Lines_wrap_at_spaces_and_a_word_longer_than_a_line_breaks_inside()
    {
        // A width of 100 holds ten characters: "one two" takes 7 and adding " three" would make
        // 13, while the 12-letter word splits into 10 and 2.
        var text = Label("one two three abcdefghijkl", 100, 200);
        Assert.Equal(new[] { "one two", "three", "abcdefghij", "kl" }, Lines(text));
        Assert.Equal(4, text.LineCount);

        text.WordWrap = false;
        Assert.Equal(new[] { "one two three abcdefghijkl" }, Lines(text));
        // The unwrapped text has 26 characters, so it wants 26 * 10 by one line of 20.
        Assert.Equal(new Vector2(260, 20), text.PreferredSize);
    }

    [Fact]
    public void Line_breaks_in_the_text_start_new_lines()
    {
        var text = Label("UNLOCK!\n1.5K", 200, 200);
        Assert.Equal(new[] { "UNLOCK!", "1.5K" }, Lines(text));
    }

    /// <summary>
    /// "abc" measures 30 by 20, which leaves 70 across and 80 up in a 100 by 100 label. Y grows
    /// upwards, so the upper line sits at 80 and the lower one at 0; the centre takes half of each,
    /// 35 and 40.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0, 80)]
    [InlineData(TextAnchor.MiddleCenter, 35, 40)]
    [InlineData(TextAnchor.LowerRight, 70, 0)]
    public void Alignment_places_lines_in_the_rectangle(TextAnchor alignment, float x, float y)
    {
        var text = Label("abc", 100, 100);
        text.Alignment = alignment;
        var piece = text.Pieces[0];
        Assert.Equal(new Rect(x, y, 30, 20), piece.Rect);
    }

    [Fact]
    public void Truncation_drops_lines_that_do_not_fit_wholly()
    {
        // Two lines need 40 of the 45 units and a third would need 60. Without truncation the
        // third is kept and runs out of the rectangle.
        var text = Label("a\nb\nc", 100, 45);
        Assert.Equal(3, Lines(text).Count);
        text.Overflow = TextOverflow.Truncate;
        Assert.Equal(new[] { "a", "b" }, Lines(text));
    }

    [Fact]
    public void Inline_sprites_are_one_em_wide_and_coloured_runs_keep_their_colour()
    {
        // Label sets the font size to 10, so the sprite covers 0 to 10, the plus sign 10 to 20 and
        // the two digits 20 to 40.
        var text = Label("<sprite=1>+<color=#FF0000>25</color>", 200, 20);
        var pieces = text.Pieces.ToArray();
        Assert.Equal(3, pieces.Length);
        Assert.True(pieces[0].IsSprite);
        Assert.Equal(1, pieces[0].SpriteIndex);
        Assert.Equal(new Rect(0, 0, 10, 20), pieces[0].Rect);
        Assert.Equal(new Rect(10, 0, 10, 20), pieces[1].Rect);
        Assert.True(pieces[2].HasColor);
        Assert.Equal(new Color(1, 0, 0), pieces[2].Color);
        Assert.Equal(new Rect(20, 0, 20, 20), pieces[2].Rect);
    }

    [Fact]
    public void A_steady_label_is_not_measured_again_until_its_text_size_or_measurer_changes()
    {
        var text = Label("steady words here", 100, 100);
        _ = text.Pieces;
        var calls = _measurer.Calls;
        var version = text.LayoutVersion;
        _ = text.Pieces;
        // An equal string and a new colour do not affect where the glyphs go, so neither may cause
        // a measurement or a new layout version.
        text.Value = "steady words here";
        text.Color = Color.Black;
        _ = text.Pieces;
        Assert.Equal(calls, _measurer.Calls);
        Assert.Equal(version, text.LayoutVersion);

        text.RectTransform.SizeDelta = new Vector2(50, 100);
        _ = text.Pieces;
        Assert.NotEqual(version, text.LayoutVersion);

        version = text.LayoutVersion;
        // The version is compared here and not the calls, because _measurer is no longer the one
        // in use.
        Text.Measurer = new FixedMeasurer();
        _ = text.Pieces;
        Assert.NotEqual(version, text.LayoutVersion);
    }

    [Fact]
    public void The_headless_measurer_is_restored_on_runtime_reset()
    {
        // The constructor left the fake measurer in place, so finding the headless one shows that
        // this second install replaced it.
        new TestPlatform().Install();
        Assert.IsType<HeadlessTextMeasurer>(Text.Measurer);
    }

    [Fact]
    public void A_label_set_from_a_reused_buffer_never_shows_the_previous_text()
    {
        var text = Label("", 200, 200);
        var buffer = "12,50K".ToCharArray();
        text.SetValue(buffer);
        Assert.Equal("12,50K", text.Value);
        Assert.Equal(new[] { "12,50K" }, Lines(text));

        // Same length, other characters, same buffer: the label copied the first ones and must not
        // keep the string or the layout it made of them.
        "98,10M".CopyTo(buffer);
        text.SetValue(buffer);
        Assert.Equal("98,10M", text.Value);
        Assert.Equal("98,10M", text.PlainText);
        Assert.Equal(new[] { "98,10M" }, Lines(text));

        // Text given through SetValue has its tags parsed too, so the plain span holds only "7K".
        text.SetValue("<color=#FF0000>7</color>K");
        Assert.Equal("7K", text.PlainSpan.ToString());
        Assert.Equal(new[] { "7K" }, Lines(text));

        // Switches between the string setter and SetValue, with the same text and then a shorter
        // one, so a string cached by one path cannot outlive a change made by the other.
        text.Value = "one two";
        Assert.Equal("one two", text.PlainText);
        text.SetValue("one two");
        Assert.Equal(new[] { "one two" }, Lines(text));
        text.SetValue("x");
        Assert.Equal("x", text.Value);
        Assert.Equal(new[] { "x" }, Lines(text));
    }

    [Fact]
    public void A_label_fed_the_text_it_already_shows_keeps_its_layout()
    {
        var text = Label("", 200, 200);
        text.SetValue("42");
        _ = text.Pieces;
        var version = text.LayoutVersion;
        // Both ways of setting the text must notice that the content is equal, or a label
        // refreshed with an unchanged number would be laid out again.
        text.SetValue("42");
        text.Value = "42";
        _ = text.Pieces;
        Assert.Equal(version, text.LayoutVersion);
    }
}
