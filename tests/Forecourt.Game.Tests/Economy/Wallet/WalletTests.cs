/*
 * Checks the two balances held by CurrencyMgr, gold and diamonds: when spending succeeds, which
 * message a change posts, and that both amounts survive a restart. Each test starts a fresh
 * economy, changes a balance through the wallet or the world helper, and reads the result back as
 * a plain number. Where messages matter, a BusRecorder is created after the setup, so that it sees
 * only the change under test.
 */
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Numbers;
using Forecourt.Game.Economy.Wallet;
using Forecourt.Tests.Support;

namespace Forecourt.Tests.Economy.Wallet;

[Collection(RuntimeCollection.Name)]
public sealed class WalletTests
{
    [Fact]
    public void Spending_the_exact_balance_leaves_zero_and_one_more_fails_without_a_message()
    {
        var world = EconomyWorld.Start();
        world.SetGold(150);
        var bus = new BusRecorder(SendType.GoldChange);
        var wallet = CurrencyMgr.Instance;

        Assert.True(wallet.IsEnoughGold(new BigNumber(150), GoldType.Gold));
        // A refused payment must leave the balance alone and post nothing, which is why the bus is
        // checked before the exact payment of 150 goes through.
        Assert.False(wallet.MinusGold(new BigNumber(150.01), GoldType.Gold));
        Assert.Empty(bus.Posts);
        Assert.True(wallet.MinusGold(new BigNumber(150), GoldType.Gold));

        Assert.Equal(0.0, world.GoldValue);
        Assert.Equal(1, bus.Count(SendType.GoldChange));
    }

    [Fact]
    public void Gold_left_after_spending_down_from_millions_buys_only_what_it_covers()
    {
        var world = EconomyWorld.Start(EconomyWorld.Neutral);
        world.SetGold(1000000);
        var wallet = CurrencyMgr.Instance;
        // 1,000,000 − 999,900 leaves 100, so the later checks compare a small balance that came
        // down from a much larger one.
        Assert.True(wallet.MinusGold(new BigNumber(999900), GoldType.Gold));
        var speed = world.Data(0).speedInfo!;
        while (new BigNumber(speed.GetCost()).TurnToDoble() <= 100) speed.Level++;
        var level = speed.Level;

        // 100 gold are left; the next speed level costs more than that, though less than a thousand.
        Assert.InRange(new BigNumber(speed.GetCost()).TurnToDoble(), 100.01, 999);
        Assert.False(wallet.IsEnoughGold(new BigNumber(500), GoldType.Gold));
        Assert.False(wallet.MinusGold(new BigNumber(500), GoldType.Gold));
        speed.TryUpgrade();

        // The refused upgrade must leave both the level and the gold as they were; checking only
        // one would miss an upgrade given for free or a charge without an upgrade.
        Assert.Equal(level, speed.Level);
        Assert.Equal(100.0, world.GoldValue, 6);
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(-5.0)]
    public void Adding_nothing_or_less_is_ignored(double amount)
    {
        var world = EconomyWorld.Start();
        var bus = new BusRecorder(SendType.GoldChange, SendType.SuperChange);

        // A negative amount must not work as a hidden withdrawal, and zero must not announce a
        // change that didn't happen.
        CurrencyMgr.Instance.AddGold(new BigNumber(amount), GoldType.Gold);

        Assert.Empty(bus.Posts);
        Assert.Equal(0.0, world.GoldValue);
    }

    [Fact]
    public void Diamonds_post_their_own_message()
    {
        EconomyWorld.Start();
        var bus = new BusRecorder(SendType.GoldChange, SendType.SuperChange);

        CurrencyMgr.Instance.AddGold(new BigNumber(100), GoldType.Diamond);

        // Listening for both messages also proves that adding diamonds does not announce a gold
        // change.
        Assert.Equal(new[] { SendType.SuperChange }, bus.Types);
        Assert.Equal(100.0, EconomyWorld.Value(CurrencyMgr.Instance.SuperGold));
    }

    [Fact]
    public void Both_balances_survive_a_restart()
    {
        var world = EconomyWorld.Start();
        CurrencyMgr.Instance.AddGold(new BigNumber(1234567), GoldType.Gold);
        CurrencyMgr.Instance.AddGold(new BigNumber(42), GoldType.Diamond);

        // The balances are read through CurrencyMgr.Instance again after the restart, so they come
        // from what was saved and not from a reference held before it.
        world = world.Restart();

        Assert.Equal(1234567.0, world.GoldValue, 6);
        Assert.Equal(42.0, EconomyWorld.Value(CurrencyMgr.Instance.SuperGold));
    }
}
