/*
 * Tests the prize wheel from the draw to the payment. A spin is started by TryDiamondUnLock or
 * TryFreeUnLcok and leaves its prize in PendingSpin; the RewardSpinResult message then pays it and
 * clears it. Until that happens no further spin starts, so tests that spin repeatedly pay in
 * between. Many tests overwrite weightList, which runs parallel to spinInfoList, to force a
 * certain prize, and Restart checks what is saved.
 */
using Forecourt.Game.Bonus;
using Forecourt.Game.Bonus.Spin;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Numbers;
using Forecourt.Game.RefData;
using Forecourt.Tests.Support;

namespace Forecourt.Tests.Bonus.Spin;

[Collection(RuntimeCollection.Name)]
public sealed class SpinTests
{
    private static SpinMgr Spin => SpinMgr.Instance;

    /// <summary>
    /// Several segments can share a reward type; this returns the first in list order.
    /// </summary>
    private static SpinInfo Segment(RewardType type) => Spin.spinInfoList.First(s => s.RewardType == type);

    /// <summary>
    /// The message carries the segment's table row, not the SpinInfo itself.
    /// </summary>
    private static void Pay(SpinInfo segment) => Send.SendMsg(SendType.RewardSpinResult, segment.refSpin);

    [Fact]
    public void The_draw_follows_the_weights_of_the_table()
    {
        FeatureWorld.Start();
        const int draws = 60000;
        var counts = new int[Spin.spinInfoList.Count];
        for (var i = 0; i < draws; i++)
        {
            // SpinResult draws again without a payment in between, unlike TryDiamondUnLock, which
            // returns null while a prize is unpaid.
            var drawn = Spin.SpinResult(false)!;
            counts[Spin.spinInfoList.IndexOf(drawn)]++;
        }
        var total = (double)Spin.weightList.Sum();
        for (var i = 0; i < counts.Length; i++)
            Assert.InRange(counts[i] / (double)draws, Spin.weightList[i] / total - 0.01, Spin.weightList[i] / total + 0.01);
    }

    [Fact]
    public void Segments_of_weight_zero_are_never_drawn()
    {
        FeatureWorld.Start();
        int[] weights = { 0, 0, 5, 0, 5, 0 };
        // Only the first six weights are replaced, so the result below also needs no drawable
        // segment after them.
        for (var i = 0; i < weights.Length; i++) Spin.weightList[i] = weights[i];
        var drawn = new HashSet<int>();
        for (var i = 0; i < 2000; i++) drawn.Add(Spin.spinInfoList.IndexOf(Spin.SpinResult(false)!));
        // Sorted because a HashSet promises no order. Segments 2 and 4 have even odds, so 2000
        // draws reach both.
        Assert.Equal(new[] { 2, 4 }, drawn.Order().ToArray());
    }

    [Fact]
    public void The_first_spin_is_free_and_lands_on_gold_then_spins_cost_fifty_diamonds()
    {
        var world = FeatureWorld.Start();
        Assert.True(Spin.FirstSpin);
        // True without any diamonds, because the first spin costs nothing.
        Assert.True(Spin.IsDiamondEnough());

        var first = Spin.TryDiamondUnLock();

        Assert.NotNull(first);
        Assert.Equal(RewardType.Gold, first!.RewardType);
        Assert.Same(Segment(RewardType.Gold), first);
        Assert.Equal(0, world.Diamonds);
        Assert.False(Spin.FirstSpin);
        Assert.Equal(0, world.Store.GetInt(SpinMgr.FIRST_SPIN, 1));
        // Compares whole entries: the free first spin logs no Spin event.
        Assert.DoesNotContain("Spin", world.Events);

        // Clears the pending prize, so the refusal that follows is due to the missing diamonds
        // alone.
        Pay(first);
        Assert.False(Spin.IsDiamondEnough());
        Assert.Null(Spin.TryDiamondUnLock());

        world.Diamonds = 50;
        Assert.True(Spin.IsDiamondEnough());
        Assert.NotNull(Spin.TryDiamondUnLock());
        Assert.Equal(0, world.Diamonds);
        // Only the paid spin is logged, first by its kind and then in general.
        Assert.Equal(new[] { "Spin_Diamond", "Spin" }, world.Events.Where(e => e.StartsWith("Spin", StringComparison.Ordinal)).ToArray());
    }

    [Fact]
    public void A_diamond_spin_with_49_diamonds_is_refused_and_changes_nothing()
    {
        var world = FeatureWorld.Start();
        Spin.FirstSpin = false;
        world.Diamonds = 49;
        // Copied into a new dictionary, so the comparison at the end would show any value written
        // by the refused spin.
        var before = world.Store.Values.ToDictionary(p => p.Key, p => p.Value);
        var bus = new BusRecorder(SendType.SuperChange, SendType.RewardSpin, SendType.DailyFreeCountChange);

        Assert.False(Spin.IsDiamondEnough());
        Assert.Null(Spin.TryDiamondUnLock());

        Assert.Equal(49, world.Diamonds);
        Assert.Null(Spin.PendingSpin);
        Assert.Empty(bus.Posts);
        Assert.DoesNotContain("Spin_Diamond", world.Events);
        Assert.Equal(before, world.Store.Values.ToDictionary(p => p.Key, p => p.Value));
    }

    [Fact]
    public void A_prize_pays_once_however_often_its_result_is_posted()
    {
        var world = FeatureWorld.Start();
        world.Diamonds = 0;
        // Read before the spin. The first spin lands on gold, so this is the amount to expect.
        var gold = Spin.GetSpinGoldNum();
        var expected = new BigNumber(gold).TurnToDoble();
        var before = world.Gold;

        var prize = Spin.TryDiamondUnLock()!;
        Pay(prize);
        // The first result cleared PendingSpin, so this one finds nothing to pay.
        Pay(prize);

        Assert.Equal(before + expected, world.Gold, 6);
        Assert.Null(Spin.PendingSpin);
    }

    [Fact]
    public void A_result_for_a_segment_that_was_not_drawn_pays_nothing()
    {
        var world = FeatureWorld.Start();
        Spin.FirstSpin = false;
        world.Diamonds = 50;
        Spin.weightList.Clear();
        // Weight 1 for diamond segments and 0 for the rest, so a diamond prize is certain.
        Spin.weightList.AddRange(Spin.spinInfoList.Select(s => s.RewardType == RewardType.Diamond ? 1 : 0));
        var drawn = Spin.TryDiamondUnLock()!;
        // Needs a second diamond segment in the table; First throws if there is none.
        var other = Spin.spinInfoList.First(s => s.RewardType == RewardType.Diamond && s != drawn);

        Pay(other);
        // The 50 diamonds went on the spin, so any payment for the wrong segment would show as
        // more than 0.
        Assert.Equal(0, world.Diamonds);
        Pay(drawn);
        Assert.Equal(drawn.refSpin.RewardNum, world.Diamonds);
    }

    [Theory]
    [InlineData(RewardType.Speed, BonusType.Nitro)]
    [InlineData(RewardType.DoubleGold, BonusType.Shiny)]
    [InlineData(RewardType.Exp, BonusType.Ghost)]
    public void Bonus_prizes_grant_their_bonus_kind(RewardType prize, BonusType granted)
    {
        FeatureWorld.Start();
        Spin.FirstSpin = false;
        Spin.weightList.Clear();
        Spin.weightList.AddRange(Spin.spinInfoList.Select(s => s.RewardType == prize ? 1 : 0));
        var bus = new BusRecorder(SendType.RewardBonus);

        // SpinResult alone is enough to make the prize payable; no diamonds or advert are
        // involved.
        Pay(Spin.SpinResult(false)!);

        Assert.Equal(new object[] { granted }, bus.Posts.Single().Args);
    }

    [Fact]
    public void A_prize_not_collected_before_the_game_closed_is_paid_at_the_next_start()
    {
        var world = FeatureWorld.Start();
        Spin.FirstSpin = false;
        world.Diamonds = 50;
        Spin.weightList.Clear();
        Spin.weightList.AddRange(Spin.spinInfoList.Select(s => s.RewardType == RewardType.Diamond ? 1 : 0));
        // The spin spends all 50 diamonds and its result is never posted, so the prize is still
        // owed when the game closes.
        var prize = Spin.TryDiamondUnLock()!.refSpin.RewardNum;

        world = world.Restart(TimeSpan.FromMinutes(5));

        Assert.Equal(prize, world.Diamonds);
        Assert.Null(Spin.PendingSpin);
        // A second restart shows that the payment also cleared the saved prize.
        world = world.Restart(TimeSpan.FromMinutes(5));
        Assert.Equal(prize, world.Diamonds);
    }

    [Fact]
    public void The_sixth_advert_spin_of_a_day_is_allowed_the_seventh_refused_and_the_day_change_resets_the_count()
    {
        var world = FeatureWorld.Start();
        Spin.FirstSpin = false;
        var bus = new BusRecorder(SendType.CheckAd, SendType.RewardSpin);
        for (var spin = 1; spin <= 6; spin++)
        {
            Assert.True(Spin.IsDailyFree());
            Spin.TryFreeUnLcok();
            world.Seconds(0.25f); // the advert closes and its reward follows
            Assert.Equal(spin, Spin.DailyFreeCount);
            // RewardSpin is the latest message on the bus and carries the drawn segment. Paying it
            // here is what lets the next spin start.
            Send.SendMsg(SendType.RewardSpinResult, ((SpinInfo)bus.Posts[^1].Args[0]).refSpin);
        }
        Assert.Equal(6, bus.Count(SendType.RewardSpin));
        Assert.False(Spin.IsDailyFree());
        // The first number is the spins left, not those used.
        Assert.Equal("(0/6)", Spin.ProgressDailyFree());

        Spin.TryFreeUnLcok();
        // The seventh attempt is refused before an advert is asked for, so CheckAd stays at 6.
        Assert.Equal(6, bus.Count(SendType.CheckAd));
        Assert.Equal(6, Spin.DailyFreeCount);

        Send.SendMsg(SendType.RefreshDaily);
        Assert.Equal(0, Spin.DailyFreeCount);
        Assert.Equal("(6/6)", Spin.ProgressDailyFree());
        Spin.TryFreeUnLcok();
        world.Seconds(0.25f);
        Assert.Equal(7, bus.Count(SendType.RewardSpin));
    }

    [Fact]
    public void An_advert_spin_without_a_ready_advert_spins_nothing()
    {
        FeatureWorld.Start();
        Spin.FirstSpin = false;
        // The count rises only once an advert has paid off, so a missing advert must not use up a
        // spin.
        TestAdverts.SetRewardedReady(false);
        var bus = new BusRecorder(SendType.RewardSpin);

        Spin.TryFreeUnLcok();

        Assert.Empty(bus.Posts);
        Assert.Equal(0, Spin.DailyFreeCount);
        Assert.Null(Spin.PendingSpin);
    }

    [Fact]
    public void No_new_spin_starts_while_the_last_prize_is_unpaid()
    {
        var world = FeatureWorld.Start();
        var first = Spin.TryDiamondUnLock()!;
        // 100 diamonds would cover the price, so only the unpaid prize can be the reason for the
        // refusal.
        world.Diamonds = 100;

        Assert.Null(Spin.TryDiamondUnLock());
        Spin.TryFreeUnLcok();
        Assert.Equal(100, world.Diamonds);
        Assert.Equal(0, Spin.DailyFreeCount);
        Assert.Same(first, Spin.PendingSpin);
    }

    [Fact]
    public void A_new_day_resets_the_count_at_start_even_before_the_first_day_check()
    {
        var world = FeatureWorld.Start();
        Spin.DailyFreeCount = 6;

        world = world.Restart(TimeSpan.FromHours(2));
        // Two hours later counts as the same day, so this holds only while the world's clock does
        // not cross midnight.
        Assert.Equal(6, Spin.DailyFreeCount);

        world = world.Restart(TimeSpan.FromDays(1));
        Assert.Equal(0, Spin.DailyFreeCount);
    }

    [Fact]
    public void Setting_the_clock_back_a_day_and_forth_again_gives_no_extra_spins()
    {
        var world = FeatureWorld.Start();
        Spin.DailyFreeCount = 6;

        world = world.Restart(TimeSpan.FromDays(-1));
        // An earlier date is not a new day. Returning to the starting date is not one either; only
        // the day after it resets the count.
        Assert.Equal(6, Spin.DailyFreeCount);
        world = world.Restart(TimeSpan.FromDays(1));
        Assert.Equal(6, Spin.DailyFreeCount);
        world.Restart(TimeSpan.FromDays(1));
        Assert.Equal(0, Spin.DailyFreeCount);
    }

    [Fact]
    public void The_time_to_the_next_free_spin_is_the_time_to_midnight()
    {
        var world = FeatureWorld.Start();
        world.Clock.LocalNow = new DateTime(2026, 3, 14, 15, 30, 0);
        // From 15:30 to 24:00 local time is 8 h 30 min.
        Assert.Equal("08:30:00", Spin.GetNextFreeDes());
    }
}
