/*
 * Buys upgrades through the station, pump and marketing windows and the bottom panel, and checks
 * how each shows what can be afforded. A test opens a window by a tap, a helper or a message, sets
 * the gold to the exact price or one short of it, lets time run so that the controls refresh, and
 * then taps or reads them. Prices, levels and labels are read before the tap, because a purchase
 * changes them.
 */
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Economy.Hooks;
using Forecourt.Game.Economy.Upgrades;
using Forecourt.Game.UI.Windows.Common;
using Forecourt.Game.UI.Windows.Main;
using Forecourt.Game.UI.Windows.Upgrades;

namespace Forecourt.Tests.UI.Windows.Upgrades;

[Collection(RuntimeCollection.Name)]
public sealed class UpgradeWindowTests
{
    /// <summary>
    /// Built anew for each test case, since xUnit creates an instance per case; gold and levels set
    /// by one case do not reach the next through it.
    /// </summary>
    private readonly HudWorld _world = new();

    /// <summary>
    /// Both arguments are positions in the lists, and the pump is looked up afresh in the current
    /// upgrade list at each call.
    /// </summary>
    private static PetrolInfo Pump(int tier, int id) => UpgradeMgr.Instance.GetCurUpgradeList()[tier].petrolInfoList[id];

    [Fact]
    public void The_stations_button_opens_the_station_window_with_nine_cards()
    {
        var main = MainWindow.Instance!;
        _world.Tap(HudWorld.Find(main, "topPanel/OtherUI/btnScene"));

        var window = StationWindow.Instance!;
        Assert.True(window.hasOpen);
        Assert.Equal(9, window.Items.Count);
        Assert.True(window.Items[0].imgChoose!.ActiveSelf);
        // The last of the nine cards still hides its name at the starting level, while the first
        // is marked as the chosen station.
        Assert.Equal("???", window.Items[8].txtDes!.Value);
        Assert.Empty(_world.Errors());
    }

    [Fact]
    public void The_first_pump_bought_with_exactly_enough_gold_through_its_window()
    {
        var pump = Pump(0, 0);
        EconomyWindows.OpenPetrol(pump);
        _world.Host.RunSeconds(0.5f);
        var window = PetrolWindow.Instance!;
        var item = window.Item!;
        var level = pump.PetrolLevel;
        // Taken before the tap, because the cost moves on with the level. Setting the gold to
        // exactly this price tests the boundary, and is why the gold label must read 0 afterwards.
        var price = pump.GetCost();
        HudWorld.SetGold(price);
        _world.Host.RunSeconds(0.6f);
        var levelText = item.txtLv!.Value;
        var priceText = item.txtCost!.Value;
        // The alpha is forced to 1 so that only the colour is compared; opacity is a separate
        // signal, checked on its own in the one-short case.
        Assert.Equal(UiColors.PetrolCan, item.imgBtn!.Color.WithAlpha(1f));

        _world.Tap(item.btnUpgrade!.SceneObject);

        Assert.Equal(level + 1, pump.PetrolLevel);
        Assert.NotEqual(levelText, item.txtLv.Value);
        Assert.NotEqual(priceText, item.txtCost.Value);
        Assert.Equal("0", HudWorld.Label(MainWindow.Instance!, "topPanel/txtGold").Value);
        Assert.Empty(_world.Errors());
    }

    [Fact]
    public void One_gold_short_the_pump_button_is_disabled_and_nothing_changes()
    {
        var pump = Pump(0, 0);
        EconomyWindows.OpenPetrol(pump);
        HudWorld.SetGold(HudWorld.OneShort(pump.GetCost()));
        _world.Host.RunSeconds(0.6f);
        var item = PetrolWindow.Instance!.Item!;
        var level = pump.PetrolLevel;
        var text = item.txtCost!.Value;

        // The tap goes to a disabled button, so the level and the price text must both stay as
        // they were.
        _world.Tap(item.btnUpgrade!.SceneObject);

        Assert.Equal(level, pump.PetrolLevel);
        Assert.Equal(text, item.txtCost.Value);
        Assert.Equal(UiColors.PetrolCannot, item.imgBtn!.Color.WithAlpha(1f));
        Assert.Equal(0.75f, item.imgBtn.Alpha);
        Assert.False(item.btnUpgrade.Interactable);
    }

    [Fact]
    public void The_marketing_window_opens_from_its_request_and_buys_a_level()
    {
        Send.SendMsg(SendType.OpenAdvertisingWin, Send.NoArgs);
        _world.Host.RunSeconds(0.5f);
        var window = AdvertisingWindow.Instance!;
        Assert.True(window.hasOpen);
        Assert.Equal(3, window.Items.Count);
        var item = window.Items[0];
        var info = item.Info!;
        var level = info.CurLevel;
        // The price is set exactly, and the level text is read only after the wait, so that any
        // change seen later comes from the purchase.
        HudWorld.SetGold(info.GetPrice());
        _world.Host.RunSeconds(0.3f);
        var lvText = item.txtLv!.Value;

        _world.Tap(item.btnUpgrade!.SceneObject);

        Assert.Equal(level + 1, info.CurLevel);
        Assert.NotEqual(lvText, item.txtLv.Value);
        Assert.Empty(_world.Errors());
    }

    private static Forecourt.Engine.Color Hex(string hex) => Forecourt.Game.Core.Tools.ToolMgr.HexToColor(hex);

    [Theory]
    [InlineData(true, "D68C42")]
    [InlineData(false, "B0B0B0")]
    public void The_pump_price_reads_orange_when_it_can_be_paid_and_grey_when_not(bool enough, string hex)
    {
        var pump = Pump(0, 0);
        EconomyWindows.OpenPetrol(pump);
        // The two cases sit on either side of the boundary: the exact price counts as payable, one
        // less does not.
        HudWorld.SetGold(enough ? pump.GetCost() : HudWorld.OneShort(pump.GetCost()));
        _world.Host.RunSeconds(0.6f);

        Assert.Equal(Hex(hex), PetrolWindow.Instance!.Item!.txtCost!.Color);
    }

    [Theory]
    [InlineData(true, "FCCE4BFF")]
    [InlineData(false, "D8D8D8FF")]
    public void A_marketing_button_is_gold_with_its_arrow_when_affordable_and_grey_without_gold(bool enough, string hex)
    {
        Send.SendMsg(SendType.OpenAdvertisingWin, Send.NoArgs);
        var item = AdvertisingWindow.Instance!.Items[0];
        // Opening the window fills its items, so the price can be read from the first one before
        // the gold is chosen.
        HudWorld.SetGold(enough ? item.Info!.GetPrice() : HudWorld.OneShort(item.Info!.GetPrice()));
        _world.Host.RunSeconds(0.5f);

        Assert.Equal(Hex(hex), item.imgBtn!.Color.WithAlpha(1f));
        Assert.Equal(enough, item.btnUpgrade!.Interactable);
        // The arrow and the enabled state follow the same condition as the colour, so one flag
        // gives the expected value for both.
        Assert.Equal(enough, item.imgArrow!.ActiveSelf);
    }

    /// <summary>
    /// The first number is the item's place in the bottom panel, the second its top level: item 0
    /// ends at 18 and item 1 at 40.
    /// </summary>
    [Theory]
    [InlineData(0, 18)]
    [InlineData(1, 40)]
    public void A_data_item_at_its_top_level_reads_Max_and_does_not_click(int index, int top)
    {
        var item = MainWindow.Instance!.bottomPanel!.itemViewList[index];
        item.Info!.Level = top;
        // Gold changes refresh the items.
        HudWorld.SetGold(new Forecourt.Game.Core.Numbers.BigNumber(1, 20));
        _world.Host.RunFrames(2);

        Assert.Equal("Max", item.txtCost!.Value);
        Assert.False(item.Info.CanUpgrade());
        // Gold was just raised, and the tap must still leave the level at its top instead of going
        // one past it.
        _world.Tap(item.SceneObject);
        Assert.Equal(top, item.Info.Level);
    }
}
