/*
 * Guards the numeric values of SendType, first as a gapless set and then for selected members.
 */
using Forecourt.Game.Core.Messaging;

namespace Forecourt.Tests.Core.Messaging;

public sealed class SendTypeTests
{
    [Fact]
    public void Every_number_from_1_to_166_names_exactly_one_message()
    {
        // GetValues returns an entry per name, so two names sharing a number appear twice and
        // break the match just as a gap does.
        var values = Enum.GetValues<SendType>().Select(v => (int)v).OrderBy(v => v).ToArray();
        Assert.Equal(Enumerable.Range(1, 166), values);
    }

    /// <summary>
    /// Swapping two members would still pass the range test; these pairs catch it for the members
    /// listed.
    /// </summary>
    [Theory]
    [InlineData(SendType.TimeUpdate, 1)]
    [InlineData(SendType.GoldChange, 6)]
    [InlineData(SendType.SaveLastTime, 46)]
    [InlineData(SendType.CheckOffline, 47)]
    [InlineData(SendType.Adapt, 62)]
    [InlineData(SendType.ReadyJson, 115)]
    [InlineData(SendType.ResetNewSkinData, 127)]
    [InlineData(SendType.GameStart, 128)]
    [InlineData(SendType.InitLaunch, 129)]
    [InlineData(SendType.FocusOut, 137)]
    [InlineData(SendType.FocusOn, 138)]
    [InlineData(SendType.JsonFinish, 166)]
    public void Messages_keep_their_numbers(SendType type, int number) => Assert.Equal(number, (int)type);
}
