/*
 * Checks that SafeText replaces each UTF-16 surrogate without a partner by U+FFFD and keeps valid
 * pairs, in plain strings and in JSON escapes.
 */
using System.Text.Json;
using Forecourt.Engine.Platform;

namespace Forecourt.Tests.Platform;

public sealed class SafeTextTests
{
    // Test data names UTF-16 units as |XXXX|: a lone surrogate cannot travel in a test case's own text.
    private static string Units(string text)
    {
        // Codes land at the odd positions: "a|D800|b" splits into a, D800 and b. Two codes in a
        // row have an empty part between them, which keeps the second one at an odd position too.
        var parts = text.Split('|');
        for (var i = 1; i < parts.Length; i += 2) parts[i] = ((char)Convert.ToInt32(parts[i], 16)).ToString();
        return string.Concat(parts);
    }

    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("a|D800|b", "a|FFFD|b")]
    [InlineData("|DC00|", "|FFFD|")]
    [InlineData("|D83D||DE00| pair", "|D83D||DE00| pair")]
    [InlineData("end|D83D|", "end|FFFD|")]
    [InlineData("|DC00||D800|", "|FFFD||FFFD|")]
    public void Lone_surrogates_are_replaced_and_pairs_kept(string text, string expected) =>
        Assert.Equal(Units(expected), SafeText.Clean(Units(text)));

    /// <summary>
    /// Verbatim strings leave the escapes for CleanJson to see. In the fourth row the backslash is
    /// itself escaped, so the text after it is plain and must stay.
    /// </summary>
    [Theory]
    [InlineData(@"{""a"":""\ud800""}", "\ufffd")]
    [InlineData(@"{""a"":""x\udc00y""}", "x\ufffdy")]
    [InlineData(@"{""a"":""\ud83d\ude00""}", "\ud83d\ude00")]
    [InlineData(@"{""a"":""\\ud800""}", @"\ud800")]
    [InlineData(@"{""a"":""\u00e9\ud800\""""}", "\u00e9\ufffd\"")]
    public void Json_escapes_of_lone_surrogates_become_readable_strings(string json, string expected)
    {
        // Without the cleaning, GetString would throw on a lone surrogate escape.
        using var document = JsonDocument.Parse(SafeText.CleanJson(json));
        Assert.Equal(expected, document.RootElement.GetProperty("a").GetString());
    }
}
