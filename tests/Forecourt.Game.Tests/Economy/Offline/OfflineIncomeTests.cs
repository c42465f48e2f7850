/*
 * Checks how time away becomes an offer of gold, how the offer is collected and what the
 * welcome-back window says about it. An absence is made by restarting the world after a span, or
 * by SaveLastTime followed by CheckOffline; OfflineMgr then holds the offer in TotalMoney, and
 * IsCollect is false while it waits. Expected sums are often multiples of HourAtMultipleOne,
 * compared as a ratio to 1.0 so that the tolerance is relative to the amount.
 */
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Economy.Offline;
using Forecourt.Game.UI.Windows.Rewards;

namespace Forecourt.Tests.Economy.Offline;

/// <summary>
/// The tests work on static managers and windows; xUnit does not run tests of one collection in
/// parallel.
/// </summary>
[Collection(RuntimeCollection.Name)]
public sealed class OfflineIncomeTests
{
    // A fresh profile earns from three bays at 0.5 per car; one hour at multiple 1 is worth this much.
    private const double HourAtMultipleOne = 3 * 0.5 * 0.13333334028720856 * 298.79998779296875;

    /// <summary>
    /// The rows give rates of 10, 9, 8 and 7 for hours 0 to 3, 52 in all for the first eight hours,
    /// and 2 for each hour after. So 210 minutes, or 3.5 hours, pay 10 + 9 + 8 + 3.5 = 30.5, and
    /// 630 minutes pay 52 + 5 = 57.
    /// </summary>
    [Theory]
    [InlineData(90, 0.0)]
    [InlineData(120, 0.0)]                     // exactly two minutes: the quotient equals the threshold
    [InlineData(30 * 60, 0.5 * 10)]            // half of hour 0
    [InlineData(210 * 60, 0.5 * 7 + 8 + 9 + 10)]
    [InlineData(8 * 3600, 52.0)]               // hours 0–7 once each
    [InlineData(510 * 60, 52 + 0.5 * 2)]       // plus half an hour at the rate of hour 8
    [InlineData(630 * 60, 52 + 2.5 * 2)]       // everything past eight hours at the rate of hour 8
    public void The_absence_is_paid_hour_by_hour_at_each_hours_rate(int secondsAway, double multiples)
    {
        var world = EconomyWorld.Start(EconomyWorld.Neutral);

        world = world.Restart(TimeSpan.FromSeconds(secondsAway));

        var offline = OfflineMgr.Instance;
        // The zero rows are checked apart because the ratio below would divide by zero.
        if (multiples == 0)
        {
            Assert.True(offline.IsCollect);
            Assert.Equal(0.0, EconomyWorld.Value(offline.TotalMoney));
            Assert.False(CollectWindow.Instance!.hasOpen);
            return;
        }
        Assert.False(offline.IsCollect);
        Assert.Equal(1.0, EconomyWorld.Value(offline.TotalMoney) / (multiples * HourAtMultipleOne), 5);
        Assert.True(CollectWindow.Instance!.hasOpen);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Collecting_pays_the_offer_k_times_once_and_starts_the_next_absence(int k)
    {
        var world = EconomyWorld.Start(EconomyWorld.Neutral);
        world = world.Restart(TimeSpan.FromMinutes(30));
        var offer = EconomyWorld.Value(OfflineMgr.Instance.TotalMoney);

        Send.SendMsg(SendType.CollectOffline, k);
        // The second message must find the offer already taken; otherwise the balance would be 2k
        // times the offer.
        Send.SendMsg(SendType.CollectOffline, k);

        Assert.Equal(offer * k, world.GoldValue, 6);
        Assert.True(OfflineMgr.Instance.IsCollect);
        Assert.Equal(world.Clock.UnixSeconds, OfflineMgr.Instance.LastSaveTime);
    }

    [Fact]
    public void An_offer_left_uncollected_is_offered_again_for_the_whole_longer_absence()
    {
        var world = EconomyWorld.Start(EconomyWorld.Neutral);
        world = world.Restart(TimeSpan.FromMinutes(30));
        var first = EconomyWorld.Value(OfflineMgr.Instance.TotalMoney);

        // Nothing was collected, so the first absence goes on: 30 + 30 minutes, both inside hour 0
        // at one rate, give exactly twice the first offer.
        world = world.Restart(TimeSpan.FromMinutes(30));

        Assert.Equal(2 * first, EconomyWorld.Value(OfflineMgr.Instance.TotalMoney), 6);
    }

    [Fact]
    public void Losing_focus_and_coming_back_offers_the_time_away()
    {
        var world = EconomyWorld.Start(EconomyWorld.Neutral);

        Send.SendMsg(SendType.SaveLastTime, Send.NoArgs);
        world.Clock.Advance(TimeSpan.FromHours(1));
        Send.SendMsg(SendType.CheckOffline, Send.NoArgs);

        Assert.Equal(1.0, EconomyWorld.Value(OfflineMgr.Instance.TotalMoney) / (10 * HourAtMultipleOne), 5);
    }

    [Fact]
    public void A_clock_that_went_backwards_offers_nothing()
    {
        var world = EconomyWorld.Start(EconomyWorld.Neutral);

        // The negative span puts the clock three hours before the save, and a negative absence
        // must count as none.
        world = world.Restart(TimeSpan.FromHours(-3));

        Assert.True(OfflineMgr.Instance.IsCollect);
    }

    [Fact]
    public void Without_any_earning_bay_the_offer_is_one_gold()
    {
        var world = EconomyWorld.Start(EconomyWorld.Neutral);
        world = world.Restart(TimeSpan.FromHours(2), play: false);

        Send.SendMsg(SendType.CheckOffline, Send.NoArgs);

        Assert.Equal(1.0, EconomyWorld.Value(OfflineMgr.Instance.TotalMoney));
    }

    [Fact]
    public void The_offer_reflects_the_upgrades_at_return()
    {
        var world = EconomyWorld.Start(EconomyWorld.Neutral);
        Send.SendMsg(SendType.SaveLastTime, Send.NoArgs);
        world.Pump(0, 1, 0).PetrolLevel = 2; // each bay now earns 1.0
        world.Clock.Advance(TimeSpan.FromMinutes(30));

        Send.SendMsg(SendType.CheckOffline, Send.NoArgs);

        // Half of hour 0 at rate 10 gives the 5, and the raise from 0.5 to 1.0 per car gives the
        // 2. The level changed after the absence began, so the income at return counts for the
        // whole time.
        Assert.Equal(1.0, EconomyWorld.Value(OfflineMgr.Instance.TotalMoney) / (2 * 5 * HourAtMultipleOne), 5);
    }

    [Theory]
    [InlineData(30 * 60, "Away 30 min · ")]
    [InlineData(210 * 60, "Away 3 h 30 min · ")]
    [InlineData(630 * 60, "Away 10 h 30 min · ")]
    public void Welcome_back_says_how_long_the_player_was_away_and_the_gold_an_hour_it_paid(int secondsAway, string start)
    {
        var world = EconomyWorld.Start(EconomyWorld.Neutral);
        world = world.Restart(TimeSpan.FromSeconds(secondsAway));

        var offer = EconomyWorld.Value(OfflineMgr.Instance.TotalMoney);
        var shown = CollectWindow.Instance!.SceneObject.Find("Root/txtAway")!.GetComponent<Forecourt.Engine.UI.Text>()!.Value;
        // The hourly figure is an average over the whole absence, so a 30-minute offer is shown
        // doubled. The note about earning less is expected only past eight hours, here in the
        // 630-minute row.
        var perHour = new Forecourt.Game.Core.Numbers.BigNumber(offer * 3600 / secondsAway).ToRoundString();

        Assert.Equal(start + perHour + " an hour" + (secondsAway > 8 * 3600 ? " · less after 8 h" : ""), shown);
    }
}
