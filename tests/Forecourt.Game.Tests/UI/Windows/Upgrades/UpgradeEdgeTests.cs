/*
 * Covers the states of the upgrade windows where buying is blocked or has ended: a locked pump, a
 * pump with no bay, a station below its level, parking at its cap and a card at its top level.
 * Each test puts the economy data into the state it needs, lets frames run or calls Refresh so
 * that the view catches up, and then reads the controls. The world is a field, so xUnit builds a
 * new one for each test before its body runs.
 */
using Forecourt.Game.Core.Numbers;
using Forecourt.Game.Economy.Hooks;
using Forecourt.Game.Economy.StationData;
using Forecourt.Game.Economy.Upgrades;
using Forecourt.Game.Economy.Wallet;
using Forecourt.Game.UI.Framework;
using Forecourt.Game.UI.Windows.Common;
using Forecourt.Game.UI.Windows.Main;
using Forecourt.Game.UI.Windows.Upgrades;

namespace Forecourt.Tests.UI.Windows.Upgrades;

[Collection(RuntimeCollection.Name)]
public sealed class UpgradeEdgeTests
{
    private readonly HudWorld _world = new();

    [Fact]
    public void A_pump_behind_an_unfinished_one_shows_the_lock_panel_a_disabled_button_and_Lock()
    {
        var pump = UpgradeMgr.Instance.GetCurUpgradeList()[0].petrolInfoList[2];
        // The same gold pays for four pump upgrades in the next test, so a mere lack of money is
        // not what this case sets up.
        HudWorld.SetGold(new BigNumber(1, 5));
        EconomyWindows.OpenPetrol(pump);
        _world.Host.RunSeconds(0.5f);
        var window = PetrolWindow.Instance!;

        Assert.True(window.lockPanel!.ActiveSelf);
        Assert.False(window.Item!.btnUpgrade!.Interactable);
        Assert.Equal("Lock", window.Item.txtCost!.Value);
        Assert.False(window.Item.imgArrow!.ActiveSelf);
    }

    [Fact]
    public void A_bought_pump_without_an_open_bay_says_so_until_Parks_opens_one()
    {
        var tier = UpgradeMgr.Instance.GetCurUpgradeList()[0];
        HudWorld.SetGold(new BigNumber(1, 5));
        // Pump 0 raised to the top, then pump 1 bought: the way the player does it.
        for (var i = 0; i < 3; i++) tier.petrolInfoList[0].TryUpgrade();
        tier.petrolInfoList[1].TryUpgrade();
        // The results of TryUpgrade are not looked at above, so this line is what proves that pump
        // 0 was finished and pump 1 really bought.
        Assert.Equal(1, tier.petrolInfoList[1].PetrolLevel);
        EconomyWindows.OpenPetrol(tier.petrolInfoList[1]);
        _world.Host.RunSeconds(0.5f);
        var note = PetrolWindow.Instance!.txtNoBay!;
        Assert.True(note.SceneObject.ActiveSelf);
        Assert.Equal("No bay uses this pump yet: buy Parks to open one", note.Value);

        // The order matters: the park level is set in the data, RefreshParkInfo carries it to the
        // tier, and only then can Refresh redraw the open window with it.
        DataMgr.Instance.GetDatasFromScene(0).parkInfo!.Level = 1;
        tier.RefreshParkInfo();
        PetrolWindow.Instance.Refresh();
        Assert.False(note.SceneObject.ActiveSelf);

        // The window is reused for pump 0, so the note taken from it earlier is still the control
        // to check.
        EconomyWindows.OpenPetrol(tier.petrolInfoList[0]);
        Assert.False(note.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_station_card_shows_question_marks_below_its_level_and_its_name_and_unlock_button_once_the_level_is_reached()
    {
        WindowMgr.Instance.OpenWindow<StationWindow>();
        _world.Host.RunSeconds(0.5f);
        var card = StationWindow.Instance!.Items[1];
        var station = card.Station!;
        Assert.Equal("???", card.txtDes!.Value);
        Assert.True(card.imgLock!.ActiveSelf);
        Assert.False(card.btnUnlock!.SceneObject.ActiveSelf);

        GradeMgr.Instance.CurGrade = station.GetUnlockLevel();
        // Level and money are tested apart. With the level reached but the gold one short, the
        // name and the button appear while the button stays disabled; the exact price below then
        // enables it.
        HudWorld.SetGold(HudWorld.OneShort(station.GetCost()));
        _world.Host.RunFrames(2);
        Assert.Equal(station.strName, card.txtDes.Value);
        Assert.True(card.btnUnlock.SceneObject.ActiveSelf);
        Assert.False(card.btnUnlock.Interactable);

        HudWorld.SetGold(station.GetCost());
        _world.Host.RunFrames(2);
        Assert.True(card.btnUnlock.Interactable);
        Assert.StartsWith("UNLOCK!\n", card.txtUnlock!.Value);
        // One coin before the price: the text's own, none beside it on the button.
        Assert.Single(System.Text.RegularExpressions.Regex.Matches(card.txtUnlock.Value, System.Text.RegularExpressions.Regex.Escape(CoinText.COIN)));
        Assert.Null(card.btnUnlock.SceneObject.Find("imgIcon"));
    }

    [Fact]
    public void The_parking_item_at_its_cap_shows_Lock_and_does_not_click()
    {
        var item = MainWindow.Instance!.bottomPanel!.itemViewList[2];
        var parks = (ParkDataInfo)item.Info!;
        HudWorld.SetGold(new BigNumber(1, 5));
        _world.Host.RunFrames(2);
        // A false IsUnlock stands for the cap here, so the Lock text does not come from a shortage
        // of gold.
        Assert.False(parks.IsUnlock());
        var level = parks.Level;

        _world.Tap(item.SceneObject);

        Assert.Equal("Lock", item.txtCost!.Value);
        Assert.True(item.imgCover!.SceneObject.ActiveSelf);
        Assert.Equal(level, parks.Level);
        Assert.False(item.imgCoin!.ActiveSelf);
        // With the coin hidden the text sits at X 0; beside a coin it is shifted.
        Assert.Equal(0f, item.txtCost.SceneObject.RectTransform!.AnchoredPosition.X);
    }

    [Fact]
    public void A_card_at_its_top_level_says_Max_without_a_coin_and_its_price_comes_back_beside_the_coin_below_it()
    {
        var item = MainWindow.Instance!.bottomPanel!.itemViewList[0];
        var speed = item.Info!;
        // The position beside the coin is taken from the live label as the baseline, so the last
        // check needs no fixed number.
        var priced = item.txtCost!.SceneObject.RectTransform!.AnchoredPosition.X;
        Assert.True(item.imgCoin!.ActiveSelf);
        Assert.NotEqual(0f, priced);

        speed.Level = speed.maxLevel;
        // The level is written straight into the data, so the item is told to redraw before its
        // label is read.
        item.Refresh();
        Assert.Equal("Max", item.txtCost.Value);
        Assert.False(item.imgCoin.ActiveSelf);
        Assert.Equal(0f, item.txtCost.SceneObject.RectTransform!.AnchoredPosition.X);

        // One level below the top there is something to buy again, so the coin and the shifted
        // price must both return.
        speed.Level = speed.maxLevel - 1;
        item.Refresh();
        Assert.True(item.imgCoin.ActiveSelf);
        Assert.Equal(priced, item.txtCost.SceneObject.RectTransform!.AnchoredPosition.X);
    }
}
