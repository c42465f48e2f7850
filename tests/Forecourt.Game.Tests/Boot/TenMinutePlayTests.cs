/*
 * Plays a new profile for ten minutes of game time with a player who does nothing but claim
 * level-ups. It is a broad check that traffic, payment, currency and levels work together over a
 * long run without an error in the log.
 */
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Game.Boot;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Economy.Wallet;
using Forecourt.Game.Traffic;

namespace Forecourt.Tests.Boot;

[Collection(RuntimeCollection.Name)]
public sealed class TenMinutePlayTests
{
    [Fact]
    public void A_fresh_profile_plays_ten_minutes_cars_visit_and_pay_and_the_level_rises_without_an_error()
    {
        var platform = new TestPlatform().Install();
        var host = GameHost.Boot();
        Assert.True(host.RunUntilMain());

        // Stepping a second at a time means an offered level-up waits at most that long before it
        // is claimed.
        for (var second = 0; second < 600; second++)
        {
            host.RunSeconds(1f);
            // The player claims every level-up as soon as it is offered.
            if (GradeMgr.Instance.CanGradeUp()) Send.SendMsg(SendType.GradeUpClick, Send.NoArgs);
        }

        var cars = CarMgr.Instance;
        // The limits are floors, far enough apart from an exact count to let the balance change;
        // the messages give the real number on failure.
        Assert.True(cars.CreateIndex > 400, "visits: " + cars.CreateIndex);
        Assert.True(host.Stats.PaidCount > 50, "paid: " + host.Stats.PaidCount);
        Assert.True(new Forecourt.Game.Core.Numbers.BigNumber(host.Stats.GoldEarned).TurnToDoble() > 0);
        Assert.True(new Forecourt.Game.Core.Numbers.BigNumber(CurrencyMgr.Instance.CurrentGold).TurnToDoble() > 0);
        Assert.True(GradeMgr.Instance.CurGrade > 1, "level: " + GradeMgr.Instance.CurGrade);
        Assert.Empty(platform.Log.At(LogLevel.Error));
    }
}
