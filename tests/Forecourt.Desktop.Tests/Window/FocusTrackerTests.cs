/*
 * Feeds FocusTracker a series of frames, each with a shown flag and the seconds since the last
 * one, and checks which focus events come out. A loss or gain is reported on the frame where it
 * happens and not repeated; a very long gap between shown frames counts as both.
 */
using Forecourt.Desktop.Window;

namespace Forecourt.Tests.Window;

public sealed class FocusTrackerTests
{
    private const double Frame = 1.0 / 60.0;

    [Fact]
    public void Minimising_reports_one_focus_loss_however_long_it_lasts()
    {
        var tracker = new FocusTracker();
        // A new tracker already counts as focused, so a first shown frame gives None and not
        // Gained.
        Assert.Equal(FocusEvents.None, tracker.Observe(shown: true, Frame));
        Assert.Equal(FocusEvents.Lost, tracker.Observe(shown: false, Frame));
        for (var i = 0; i < 100; i++) Assert.Equal(FocusEvents.None, tracker.Observe(shown: false, 0.05));
        Assert.False(tracker.HasFocus);
    }

    [Fact]
    public void Restoring_reports_one_focus_gain_and_not_the_time_spent_minimised_again()
    {
        var tracker = new FocusTracker();
        tracker.Observe(shown: false, Frame);
        // The first frame after a long minimise has a long gap; the loss was already reported.
        Assert.Equal(FocusEvents.Gained, tracker.Observe(shown: true, 3600));
        Assert.Equal(FocusEvents.None, tracker.Observe(shown: true, Frame));
        Assert.True(tracker.HasFocus);
    }

    [Fact]
    public void A_shown_window_that_is_not_the_active_one_reports_nothing()
    {
        // Being behind another window never reaches the tracker: it only sees shown frames.
        var tracker = new FocusTracker();
        // The 600 frames add up to ten seconds, but a gap is judged by itself and not summed.
        for (var i = 0; i < 600; i++) Assert.Equal(FocusEvents.None, tracker.Observe(shown: true, Frame));
    }

    /// <summary>
    /// A gap equal to the default limit is still no absence; it has to be longer. Both flags come
    /// in one report because no frame was seen during the stall, and the window ends up focused.
    /// </summary>
    [Theory]
    [InlineData(0.5, FocusEvents.None)]
    [InlineData(FocusTracker.DefaultAwayGapSeconds, FocusEvents.None)]
    [InlineData(5.01, FocusEvents.Lost | FocusEvents.Gained)]
    [InlineData(8 * 3600.0, FocusEvents.Lost | FocusEvents.Gained)]
    public void A_long_stall_of_a_shown_window_counts_as_time_away(double gap, FocusEvents expected)
    {
        var tracker = new FocusTracker();
        tracker.Observe(shown: true, Frame);
        Assert.Equal(expected, tracker.Observe(shown: true, gap));
        Assert.True(tracker.HasFocus);
    }
}
