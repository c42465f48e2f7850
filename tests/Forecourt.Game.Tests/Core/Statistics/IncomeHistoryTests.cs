/*
 * Exercises IncomeHistory, which gathers gold per second into whole minutes and a rolling last
 * minute. The history has no clock of its own: callers add gold to the current second and then
 * call NextSecond to close it. Plain sums built by Run make the expected totals easy to work out.
 */
using Forecourt.Game.Core.Numbers;
using Forecourt.Game.Core.Statistics;
using Forecourt.Tests.Economy;

namespace Forecourt.Tests.Core.Statistics;

public sealed class IncomeHistoryTests
{
    // A station paying (minute + 1) × 10 gold every second of that minute, for the given minutes.
    private static IncomeHistory Run(int minutes)
    {
        var history = new IncomeHistory();
        for (var m = 0; m < minutes; m++)
        {
            for (var s = 0; s < 60; s++)
            {
                // Gold goes in before the second is closed; the other order would shift each
                // payment into the next second.
                history.Add(new BigNumber((m + 1) * 10));
                history.NextSecond();
            }
        }
        return history;
    }

    [Fact]
    public void Each_minute_holds_its_gold_oldest_first()
    {
        var history = Run(3);

        Assert.Equal(3, history.MinuteCount);
        Assert.Equal(600.0, EconomyWorld.Value(history.Minute(0)), 6);
        Assert.Equal(1200.0, EconomyWorld.Value(history.Minute(1)), 6);
        Assert.Equal(1800.0, EconomyWorld.Value(history.Minute(2)), 6);
        // The rolling minute: 59 full seconds of the last minute and a new second just begun.
        Assert.Equal(59 * 30.0, EconomyWorld.Value(history.LastMinute()), 6);
    }

    [Fact]
    public void After_an_hour_the_oldest_minute_gives_way()
    {
        var history = Run(61);

        // The history is capped at 60 minutes. The first minute (600) is dropped, so index 0 now
        // holds the second one, 20 × 60 = 1200, and index 59 the 61st.
        Assert.Equal(60, history.MinuteCount);
        Assert.Equal(1200.0, EconomyWorld.Value(history.Minute(0)), 6);
        Assert.Equal(610 * 60.0, EconomyWorld.Value(history.Minute(59)), 6);
    }

    [Fact]
    public void The_last_minute_rolls_a_second_at_a_time()
    {
        var history = new IncomeHistory();
        history.Add(new BigNumber(500));
        // After 59 steps the paying second is still the oldest of the 60 in the window; the 60th
        // step pushes it out.
        for (var s = 0; s < 59; s++) history.NextSecond();
        Assert.Equal(500.0, EconomyWorld.Value(history.LastMinute()), 6);

        history.NextSecond();

        Assert.Equal(0.0, EconomyWorld.Value(history.LastMinute()), 6);
    }
}
