/*
 * Lets a PointerBot play the booted game and then checks the progress made and that no errors were
 * logged. One test starts from a fresh profile and lives on what it earns; the other sets level
 * and gold first and walks through the kinds of purchase one by one. Both read the outcome from
 * the game's static managers, not from the screen.
 */
using Forecourt.Game.Core.Numbers;
using Forecourt.Game.Economy.StationData;
using Forecourt.Game.Economy.Stations;
using Forecourt.Game.Economy.Upgrades;
using Forecourt.Game.Economy.Wallet;
using Xunit.Abstractions;

namespace Forecourt.Tests.UI;

/// <summary>
/// The tests work on process-wide singletons; xUnit does not run tests of the same collection in
/// parallel.
/// </summary>
[Collection(RuntimeCollection.Name)]
public sealed class PointerPlayTests
{
    private readonly ITestOutputHelper _output;

    public PointerPlayTests(ITestOutputHelper output) => _output = output;

    [Fact]
    public void A_pointer_only_player_plays_thirty_minutes_from_a_fresh_profile_without_an_error()
    {
        var world = new HudWorld();
        var bot = new PointerBot(world);
        // There are 1800 rounds of one simulated second. Taps advance the clock as well, so the
        // game sees more than thirty minutes.
        for (var second = 0; second < 30 * 60; second++)
        {
            world.Host.RunSeconds(1f);
            bot.DismissPopups();
            bot.ClaimLevelUp();
            // BuyCheapest does the work in the loop condition. The loop ends at its first false,
            // or after 20 purchases so that one round stays bounded.
            for (var buys = 0; buys < 20 && bot.BuyCheapest(); buys++) { }
        }

        var purchases = string.Join(", ", bot.Purchases.Select(p => p.Key + " " + p.Value));
        _output.WriteLine($"level {GradeMgr.Instance.CurGrade}, gold {CurrencyMgr.Instance.CurrentGold}, purchases: {purchases}, opened by request {bot.Requests}");
        Assert.True(GradeMgr.Instance.CurGrade > 1, "level " + GradeMgr.Instance.CurGrade);
        Assert.True(bot.Purchases.Values.Sum() > 3, purchases);
        Assert.True(bot.Failed.Count == 0, string.Join("; ", bot.Failed.Take(3)));
        // Zero means that the windows opened from the station came up by a tap, without the bot's
        // fallback.
        Assert.Equal(0, bot.Requests);
        Assert.Empty(world.Errors());
    }

    [Fact]
    public void With_ample_gold_and_level_the_pointer_buys_one_of_every_kind_and_unlocks_and_switches_stations()
    {
        var world = new HudWorld();
        var bot = new PointerBot(world);
        GradeMgr.Instance.CurGrade = 30;
        HudWorld.SetGold(new BigNumber(1, 10));
        // Runs a second after the jump in level and gold, so that pop-ups it raises can be closed
        // before the purchases start.
        world.Host.RunSeconds(1f);
        bot.DismissPopups();
        // Fetched before the station changes, so the assertions at the end look at the same
        // objects the purchases were made on.
        var tiers = UpgradeMgr.Instance.GetCurUpgradeList();
        var datas = DataMgr.Instance.GetCurrntDatas();

        // Pumps of the first tier to the top, so the second tier may be bought, and the parking cap rises.
        foreach (var pump in tiers[0].petrolInfoList)
            while (!pump.IsMaxLevel()) bot.BuyPump(pump);
        bot.ClaimLevelUp();
        var main = Forecourt.Game.UI.Windows.Main.MainWindow.Instance!;
        // One tap per item, which is why the three data levels are expected to be exactly 1 below.
        foreach (var item in main.bottomPanel!.itemViewList) bot.Tap(item.SceneObject);
        bot.BuyTier(tiers[1]);
        bot.BuyListed(Forecourt.Game.Core.Messaging.SendType.OpenAdvertisingWin, Forecourt.Game.UI.Windows.Upgrades.AdvertisingWindow.Instance!, 0);
        bot.BuyListed(Forecourt.Game.Core.Messaging.SendType.OpenExitWin, Forecourt.Game.UI.Windows.Upgrades.ExitWindow.Instance!, 1);
        var second = StationMgr.Instance.stationInfoList[1];
        Assert.True(second.CanUnlock(), second.state + " " + string.Join("/", Forecourt.Game.UI.Framework.WindowMgr.Instance.openList));
        bot.UnlockStation(second);
        // Read before the switch back to station 0; the expected 1 shows that unlocking also moves
        // the player to the new station.
        var afterUnlock = StationMgr.Instance.StationID;
        bot.ChooseStation(0);

        Assert.All(tiers[0].petrolInfoList, p => Assert.True(p.IsMaxLevel()));
        Assert.Equal(1, datas.speedInfo!.Level);
        Assert.Equal(1, datas.priceInfo!.Level);
        Assert.Equal(1, datas.parkInfo!.Level);
        Assert.Equal(UpgradeState.Unlock, tiers[1].state);
        // The second key here and in the next assertion is the index given to BuyListed above: 0
        // for advertising, 1 for checkout.
        Assert.Equal(1, Forecourt.Game.Economy.Marketing.AdvertisingMgr.Instance.adInfoDic[0][0].CurLevel);
        Assert.Equal(1, Forecourt.Game.Economy.Checkout.ExitMgr.Instance.exitInfoDic[0][1].CurLevel);
        Assert.True(second.IsUnlcok);
        Assert.Equal(1, afterUnlock);
        Assert.Equal(0, StationMgr.Instance.StationID);
        Assert.Empty(world.Errors());
    }
}
