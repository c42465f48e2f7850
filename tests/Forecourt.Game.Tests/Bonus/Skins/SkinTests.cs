/*
 * Covers how skins are won, how the wait for the free one runs down, and what an owned skin does
 * to a car's pay. Wins go through the AddNewSkin message with a CatchType, and their effect is
 * read from SkinMgr's levels, wait and reward count. Restart closes and reopens the game with the
 * clock moved, which tests saving and the time away together. The random choices are checked by
 * drawing many times and comparing the outcome with a set or a share.
 */
using Forecourt.Game.Bonus.Skins;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Economy.Income;
using Forecourt.Tests.Economy;
using Forecourt.Tests.Support;

namespace Forecourt.Tests.Bonus.Skins;

[Collection(RuntimeCollection.Name)]
public sealed class SkinTests
{
    /// <summary>
    /// Read through Instance on each use, so after a restart it gives the manager in force then.
    /// </summary>
    private static SkinMgr Skins => SkinMgr.Instance;

    /// <summary>
    /// Copies the levels into a new array, so a snapshot taken before a win does not change with
    /// it.
    /// </summary>
    private static int[] Levels() => Skins.skinInfoList.Select(s => s.Level).ToArray();

    [Fact]
    public void The_first_free_win_is_skin_14_and_starts_the_two_hour_wait()
    {
        var world = FeatureWorld.Start();
        Assert.True(Skins.IsNewSkinReady());

        Send.SendMsg(SendType.AddNewSkin, CatchType.Free);

        Assert.Equal(1, Skins.skinInfoList[14].Level);
        Assert.Single(Skins.GetUnlockNewSkinList());
        // No frame has run since the win, so the wait is still exactly 2 * 3600 s.
        Assert.Equal(7200f, Skins.GetNewTime);
        Assert.True(Skins.HasClickSkin);
        Assert.Equal(1, Skins.RewardCount);
        // UnlockType is 1 for a free win; the diamond test below expects 2.
        Assert.Contains("UnlockCar SumCar=1 CarID=14 UnlockType=1 Levelkey=1", world.Events);
    }

    [Fact]
    public void A_free_win_while_the_wait_runs_is_refused()
    {
        FeatureWorld.Start();
        Send.SendMsg(SendType.AddNewSkin, CatchType.Free);
        var levels = Levels();

        // Refused because 7200 s are left: no level, count or wait may change, so the wait is not
        // restarted either.
        Send.SendMsg(SendType.AddNewSkin, CatchType.Free);

        Assert.Equal(levels, Levels());
        Assert.Equal(1, Skins.RewardCount);
        Assert.Equal(7200f, Skins.GetNewTime);
    }

    [Fact]
    public void The_wait_counts_down_in_play_and_announces_the_free_skin_once()
    {
        var world = FeatureWorld.Start();
        Skins.GetNewTime = 12f;
        var bus = new BusRecorder(SendType.NewSkinReady);

        world.Seconds(10f);
        // 12 - 10 leaves 2 s, and up to about 3 if the last step has not been taken yet.
        Assert.InRange(Skins.GetNewTime, 1.9f, 3.1f); // it drops in steps of about a second
        Assert.False(Skins.IsNewSkinReady());

        world.Seconds(5f);
        Assert.True(Skins.IsNewSkinReady());
        Assert.Equal(0f, Skins.GetNewTime);
        Assert.Equal(1, bus.Count(SendType.NewSkinReady));
    }

    [Fact]
    public void Time_away_shortens_the_wait_and_never_takes_it_below_zero()
    {
        var world = FeatureWorld.Start();
        Skins.GetNewTime = 7000f;
        BusRecorder? bus = null;

        // The recorder is made in the callback because the message is posted during the start
        // itself; one attached after Restart would miss it.
        world = world.Restart(TimeSpan.FromHours(3), () => bus = new BusRecorder(SendType.NewSkinReady));

        Assert.Equal(0f, Skins.GetNewTime);
        Assert.Equal(1, bus!.Count(SendType.NewSkinReady));
        // The default of -1 tells a saved 0 from a key that was never written.
        Assert.Equal(0f, world.Store.GetFloat(SkinMgr.GET_NEW_SKIN_TIME, -1f));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Each_absence_shortens_the_wait_once_however_the_game_was_closed(bool focusOut)
    {
        var world = FeatureWorld.Start();
        Skins.GetNewTime = 7000f;

        world = world.Restart(TimeSpan.FromHours(1), focusOut: focusOut);
        // 7000 - 3600 = 3400, then 10 s more gives 3390. The last restart adds no time and must
        // take nothing off, so an absence already counted is not counted again.
        Assert.Equal(3400f, Skins.GetNewTime);
        world = world.Restart(TimeSpan.FromSeconds(10), focusOut: focusOut);
        Assert.Equal(3390f, Skins.GetNewTime);
        world.Restart(focusOut: focusOut);
        Assert.Equal(3390f, Skins.GetNewTime);
    }

    [Fact]
    public void A_clock_set_back_does_not_lengthen_the_wait()
    {
        var world = FeatureWorld.Start();
        Skins.GetNewTime = 3600f;

        world.Restart(TimeSpan.FromHours(-5));
        Assert.Equal(3600f, Skins.GetNewTime);

        // A negative absence sent straight to the handler is ignored, while 600 s takes 3600 down
        // to 3000.
        Send.SendMsg(SendType.RefreshOfflineTime, -7200L);
        Assert.Equal(3600f, Skins.GetNewTime);
        Send.SendMsg(SendType.RefreshOfflineTime, 600L);
        Assert.Equal(3000f, Skins.GetNewTime);
    }

    [Fact]
    public void Each_rewarded_advert_takes_an_hour_off_the_wait()
    {
        var world = FeatureWorld.Start();
        Send.SendMsg(SendType.AddNewSkin, CatchType.Free);
        var bus = new BusRecorder(SendType.NewSkinReady);

        Send.SendMsg(SendType.WatchNewSkinAD);
        world.Frames(15); // the advert closes and its reward follows
        // 7200 - 3600 = 3600, less up to a second for the play time in which the advert ran.
        Assert.InRange(Skins.GetNewTime, 3600f - 1f, 3600f);
        Send.SendMsg(SendType.WatchNewSkinAD);
        world.Frames(15);
        // At most 3600 s were left, so the second hour ends the wait at 0. Reaching it by advert
        // posts no NewSkinReady, unlike the countdown.
        Assert.Equal(0f, Skins.GetNewTime);
        Assert.Equal(0, bus.Count(SendType.NewSkinReady));
        Assert.True(Skins.IsNewSkinReady());

        // With no advert ready, the request must leave the new wait at its full 7200 s.
        TestAdverts.SetRewardedReady(false);
        Send.SendMsg(SendType.AddNewSkin, CatchType.Free);
        Send.SendMsg(SendType.WatchNewSkinAD);
        Assert.Equal(7200f, Skins.GetNewTime);
    }

    [Fact]
    public void A_diamond_win_costs_100_and_with_99_changes_nothing()
    {
        var world = FeatureWorld.Start();
        world.Diamonds = 99;
        Assert.False(Skins.IsEnoughDiamond());

        Send.SendMsg(SendType.AddNewSkin, CatchType.Diamond);
        Assert.Equal(99, world.Diamonds);
        Assert.Empty(Skins.GetUnlockNewSkinList());
        Assert.Equal(0, Skins.RewardCount);
        Assert.DoesNotContain(world.Events, e => e.StartsWith("UnlockCar", StringComparison.Ordinal));

        world.Diamonds = 100;
        Send.SendMsg(SendType.AddNewSkin, CatchType.Diamond);
        Assert.Equal(0, world.Diamonds);
        Assert.Equal(1, Skins.skinInfoList[14].Level);
        // Paying with diamonds does not start the wait, so the free skin stays available.
        Assert.Equal(0f, Skins.GetNewTime);
        Assert.Contains("UnlockCar SumCar=1 CarID=14 UnlockType=2 Levelkey=1", world.Events);
    }

    [Fact]
    public void Wins_two_to_five_come_from_the_starter_pool_and_later_wins_from_all_skins()
    {
        var world = FeatureWorld.Start();
        // Skin 14, the fixed first win, is added because the pool list alone need not hold it.
        var pool = new HashSet<int>(Skins.randomList) { SkinMgr.FIRST_SKIN_INDEX };
        for (var win = 1; win <= 5; win++)
        {
            world.Diamonds = 100;
            Send.SendMsg(SendType.AddNewSkin, CatchType.Diamond);
        }
        Assert.All(Skins.GetUnlockNewSkinList(), s => Assert.Contains(s.SkinIndex, pool));
        // A skin won again gains a level, so the levels add up to the number of wins even when
        // fewer skins are owned.
        Assert.Equal(5, Levels().Sum());

        var later = new HashSet<int>();
        for (var win = 6; win <= 400; win++)
        {
            var before = Levels();
            world.Diamonds = 100;
            Send.SendMsg(SendType.AddNewSkin, CatchType.Diamond);
            var after = Levels();
            // Single throws unless exactly one level changed, so this also checks that a win
            // touches one skin only.
            later.Add(Enumerable.Range(0, after.Length).Single(i => after[i] != before[i]));
        }
        // The set reaches this size only if each skin was won at least once in the 395 later wins.
        Assert.Equal(SkinMgr.SKIN_COUNT, later.Count);
    }

    [Theory]
    [InlineData(1, "Lv 01", "<sprite=1>x10%")]
    [InlineData(7, "Lv 07", "<sprite=1>x70%")]
    [InlineData(12, "Lv 12", "<sprite=1>x120%")]
    public void Each_level_adds_ten_percent_to_the_pay_of_a_car_wearing_the_skin(int level, string levelDes, string factorDes)
    {
        var world = FeatureWorld.Start();
        var skin = Skins.skinInfoList[3];
        skin.Level = level;
        var bay = world.Economy.Bay(0, 1, 0);

        // Both payments use the same bay and differ only in the skin factor, so their ratio
        // isolates it. Level 7 gives 1 + 0.1 * 7 = 1.7.
        var plain = EconomyWorld.Value(CarPayment.Compose(bay, null, false, 0f, out _));
        var worn = EconomyWorld.Value(CarPayment.Compose(bay, null, false, skin.GetFactor(), out _));

        Assert.Equal(1 + 0.1 * level, worn / plain, 5);
        Assert.Equal(levelDes, skin.GetLevelDes());
        Assert.Equal(factorDes, skin.GetFactorDes());
    }

    [Fact]
    public void Skins_and_the_wait_survive_a_restart()
    {
        var world = FeatureWorld.Start();
        Send.SendMsg(SendType.AddNewSkin, CatchType.Free);
        // 200 diamonds buy two skins at 100 each; with the free one that makes the three rewards
        // expected after the restart.
        world.Diamonds = 200;
        Send.SendMsg(SendType.AddNewSkin, CatchType.Diamond);
        Send.SendMsg(SendType.AddNewSkin, CatchType.Diamond);
        var levels = Levels();

        world = world.Restart(TimeSpan.FromMinutes(10));

        Assert.Equal(levels, Levels());
        Assert.Equal(3, Skins.RewardCount);
        Assert.True(Skins.HasClickSkin);
        // 6600 s are expected, compared as whole seconds to allow for small timing differences.
        Assert.Equal(7200f - 600f, Skins.GetNewTime, 0);
        Assert.Equal(0, world.Diamonds);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(24)]
    public void A_customer_car_wears_an_owned_skin_with_probability_n_over_15_plus_n(int owned)
    {
        FeatureWorld.Start();
        for (var i = 0; i < owned; i++) Skins.skinInfoList[i].Level = 1;
        const int cars = 40000;
        var worn = 0;
        for (var i = 0; i < cars; i++)
        {
            var skin = Skins.GetRandomSkinInfo();
            if (skin == null) continue;
            Assert.True(skin.IsUnlock());
            worn++;
        }
        // One owned skin gives 1 / 16 = 0.0625 and 24 give 24 / 39, about 0.615. Over 40000 cars
        // the standard deviation is at most 0.0025, so the margin of 0.01 is four of them or more.
        Assert.InRange(worn / (double)cars, owned / (15.0 + owned) - 0.01, owned / (15.0 + owned) + 0.01);
    }

    [Fact]
    public void Without_owned_skins_no_car_wears_one()
    {
        FeatureWorld.Start();
        // With n = 0 the share is 0 / 15, so null is the only result allowed.
        for (var i = 0; i < 100; i++) Assert.Null(Skins.GetRandomSkinInfo());
    }
}
