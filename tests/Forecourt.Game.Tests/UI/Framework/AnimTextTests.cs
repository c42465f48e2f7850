/*
 * Checks how a label turns a target number into text: the format itself, the choice between
 * jumping and counting up, and the text in front. The constructor installs a test platform and
 * builds a new label for each test, since xUnit creates the class anew every time. Tests then call
 * SetTarget and let frames pass to watch curValue and Value move together.
 */
using System.Globalization;
using Forecourt.Engine;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Engine.Scene;
using Forecourt.Game.Core.Numbers;
using Forecourt.Game.UI.Framework;

namespace Forecourt.Tests.UI.Framework;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which matters because the platform and
/// Runtime are static.
/// </summary>
[Collection(RuntimeCollection.Name)]
public sealed class AnimTextTests
{
    private readonly AnimText _label;

    public AnimTextTests()
    {
        new TestPlatform().Install();
        _label = new SceneObject("Gold", isRect: true).AddComponent<AnimText>();
        Runtime.Step(1f / 60f);
    }

    /// <summary>
    /// Rounding comes before the check for zero decimals: 12.004 becomes 12,00 and shows as 12, and
    /// 999.999 becomes 1000. The units do not appear in the result.
    /// </summary>
    [Theory]
    [InlineData(1.5, "K", "1,50")]
    [InlineData(12, "K", "12")]
    [InlineData(12.004, "K", "12")]
    [InlineData(999.999, "M", "1000")]
    [InlineData(9999, "", "9999")]
    [InlineData(0, "", "0")]
    [InlineData(12345.5, "", "12345,50")]
    [InlineData(20000, "", "20000")]
    public void The_number_shows_two_decimal_places_with_a_comma_unless_they_are_zero(double value, string units, string expected) =>
        Assert.Equal(expected, AnimTextFormat.FormatNumber(value, units));

    [Fact]
    public void A_small_change_jumps_at_once()
    {
        _label.SetTarget(new BigNumber(2));

        Assert.Equal("2", _label.Value);
        Assert.Equal(2, _label.curValue);
    }

    [Fact]
    public void A_large_change_counts_up_over_half_a_second()
    {
        _label.SetTarget(new BigNumber(500));
        Assert.Equal("0", _label.Value);

        // About halfway through the count, hence a value near 250; the 16 frames after it carry
        // the label past the end.
        WindowTestKit.Frames(15);
        Assert.InRange(_label.curValue, 200, 300);
        Assert.Equal(_label.curValue.ToString("0", CultureInfo.InvariantCulture), _label.Value);

        WindowTestKit.Frames(16);
        Assert.Equal(500, _label.curValue);
        Assert.Equal("500", _label.Value);
    }

    [Fact]
    public void Skipping_the_animation_jumps_once_and_then_counts_again()
    {
        _label.skipAnim = true;
        _label.SetTarget(new BigNumber(400));
        Assert.Equal("400", _label.Value);
        // The flag serves one call only, so the next target counts up from 400 and the text has
        // not moved yet.
        Assert.False(_label.skipAnim);

        _label.SetTarget(new BigNumber(800));
        Assert.Equal("400", _label.Value);
    }

    [Fact]
    public void The_head_text_leads_the_number()
    {
        _label.SetHeadStr("+");
        _label.SetTarget(new BigNumber(3));

        Assert.Equal("+3", _label.Value);
    }

    [Fact]
    public void A_settled_label_keeps_its_text_frame_after_frame()
    {
        _label.SetTarget(new BigNumber(3));
        var shown = _label.Value;

        WindowTestKit.Frames(5);

        // Compares the reference, not the characters: a label at rest must not build a new string
        // each frame.
        Assert.Same(shown, _label.Value);
    }
}
