/*
 * Checks how marked-up text is split into plain text and runs of colour or sprites, and how hex
 * colours are read. Parse collects the raw output, and Describe turns it into one compact string,
 * so that a test case is just a source and its expected form. This is pure parsing, so no platform
 * or canvas is set up.
 */
using System.Text;
using Forecourt.Engine;
using Forecourt.Engine.UI;

namespace Forecourt.Tests.UI;

public sealed class RichTextTests
{
    private static (string Plain, List<TextRun> Runs) Parse(string source)
    {
        var plain = new StringBuilder();
        var runs = new List<TextRun>();
        // Every call passes new buffers, so an unclosed colour in one case cannot leak into the
        // next.
        RichText.Parse(source, plain, runs, new List<Color>());
        return (plain.ToString(), runs);
    }

    private static string Describe(string source)
    {
        var (plain, runs) = Parse(source);
        var parts = new List<string>();
        foreach (var run in runs)
        {
            // Runs are joined with a bar: a sprite shows its name, or its index if it has no name,
            // and coloured text is prefixed with RRGGBBAA. A sprite's colour is left out of the
            // description.
            if (run.IsSprite) parts.Add(run.SpriteName != null ? $"[sprite {run.SpriteName}]" : $"[sprite {run.SpriteIndex}]");
            else
            {
                var text = plain.Substring(run.Start, run.Length);
                parts.Add(run.HasColor ? $"{Hex(run.Color)}:{text}" : text);
            }
        }
        return string.Join("|", parts);
    }

    /// <summary>
    /// Channels are floats from 0 to 1; rounding rather than truncating keeps a value such as 220 /
    /// 255 from coming out one too low.
    /// </summary>
    private static string Hex(Color c) =>
        $"{(int)MathF.Round(c.R * 255):X2}{(int)MathF.Round(c.G * 255):X2}{(int)MathF.Round(c.B * 255):X2}{(int)MathF.Round(c.A * 255):X2}";

    [Theory]
    [InlineData("plain text", "plain text")]
    [InlineData("a <color=#FF0000>red</color> word", "a |FF0000FF:red| word")]
    [InlineData("<color=#00FF0080>half</color>", "00FF0080:half")]
    [InlineData("<COLOR=\"#0000FF\">quoted</Color>", "0000FFFF:quoted")]
    [InlineData("<color=#FF0000>r<color=#00FF00>g</color>r</color>", "FF0000FF:r|00FF00FF:g|FF0000FF:r")]
    [InlineData("<color=#FFDC00>unclosed", "FFDC00FF:unclosed")]
    [InlineData("<sprite=1>+250", "[sprite 1]|+250")]
    [InlineData("x<sprite name=coin>y<sprite name=\"gem\">", "x|[sprite coin]|y|[sprite gem]")]
    [InlineData("<color=#FFFFFF><sprite=0></color>", "[sprite 0]")]
    public void Tags_become_runs(string source, string expected) => Assert.Equal(expected, Describe(source));

    [Theory]
    [InlineData("<color=red>x</color>")]
    [InlineData("<color=#12>x")]
    [InlineData("<color=#GGGGGG>x")]
    [InlineData("a </color> b")]
    [InlineData("<sprite=-1>")]
    [InlineData("<sprite=x>")]
    [InlineData("<sprite name=>")]
    [InlineData("<b>bold</b>")]
    [InlineData("1 < 2 and 3 > 2")]
    [InlineData("open <color=#FF0000")]
    public void Malformed_or_unknown_tags_stay_as_written(string source)
    {
        var (plain, runs) = Parse(source);
        Assert.Equal(source, plain);
        // Ordinary text still yields runs, so the check is that none carries a colour or a sprite,
        // not that the list is empty.
        Assert.All(runs, r => Assert.False(r.HasColor || r.IsSprite));
    }

    [Fact]
    public void A_sprite_stands_as_one_placeholder_in_the_plain_text()
    {
        var (plain, runs) = Parse("<sprite=1>+5");
        Assert.Equal(RichText.SpritePlaceholder + "+5", plain);
        // The placeholder takes up one character, so the run starts at 0 with length 1, and the
        // last argument is the sprite index.
        Assert.Equal(new TextRun(0, 1, false, Color.White, 1), runs[0]);
    }

    [Theory]
    [InlineData("FFDC00FF", 1f, 220 / 255f, 0f, 1f)]
    [InlineData("#D68C42", 214 / 255f, 140 / 255f, 66 / 255f, 1f)]
    [InlineData("00000080", 0f, 0f, 0f, 128 / 255f)]
    public void Hex_colours_read_with_or_without_alpha(string hex, float r, float g, float b, float a)
    {
        Assert.True(Color.TryParseHex(hex, out var c));
        // Each pair of digits is a byte over 255, so 80 gives 128 / 255; without a fourth pair
        // alpha is 1.
        Assert.Equal(new Color(r, g, b, a), c);
    }
}
