/*
 * Drives the purchase windows the way a player does: open a window, set the gold, let the host
 * run, tap a button, then compare the game state and the labels with what they were before. The
 * pump, station and marketing windows are reached by a direct call, a tap on the main window and a
 * message respectively. Values are captured before the tap because the same pump, campaign and
 * label objects are changed in place. The host must run between setting the gold and the tap, so
 * that the button can take up the new balance.
 */
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Economy.Hooks;
using Forecourt.Game.Economy.Upgrades;
using Forecourt.Game.UI.Windows.Common;
using Forecourt.Game.UI.Windows.Main;
using Forecourt.Game.UI.Windows.Upgrades;

namespace Forecourt.Tests.Hud;

[Collection(RuntimeCollection.Name)]
public sealed class UpgradeWindowTests
{
    private readonly HudWorld _world = new();

    /// <summary>
    /// Both indices count from zero, so Pump(0, 0) is the first pump of the first tier.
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
        // The last card hides its description behind question marks, while the first is marked as
        // the chosen one.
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
        var price = pump.GetCost();
        // Exactly the price, so the purchase must succeed at the boundary and the gold label must
        // end at 0.
        HudWorld.SetGold(price);
        _world.Host.RunSeconds(0.6f);
        var levelText = item.txtLv!.Value;
        var priceText = item.txtCost!.Value;
        // The alpha is set to one before comparing, so only the colour counts here; the
        // unaffordable state dims the button through its alpha as well.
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
        // The balance just under the price is the largest that must still be refused.
        HudWorld.SetGold(HudWorld.OneShort(pump.GetCost()));
        _world.Host.RunSeconds(0.6f);
        var item = PetrolWindow.Instance!.Item!;
        var level = pump.PetrolLevel;
        var text = item.txtCost!.Value;

        // The tap is sent although the button is disabled, to prove that it has no effect on the
        // level or the price label.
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
        // The window is opened by message alone, which also proves that something listens for the
        // request.
        Send.SendMsg(SendType.OpenAdvertisingWin, Send.NoArgs);
        _world.Host.RunSeconds(0.5f);
        var window = AdvertisingWindow.Instance!;
        Assert.True(window.hasOpen);
        Assert.Equal(3, window.Items.Count);
        var item = window.Items[0];
        var info = item.Info!;
        var level = info.CurLevel;
        HudWorld.SetGold(info.GetPrice());
        _world.Host.RunSeconds(0.3f);
        var lvText = item.txtLv!.Value;

        _world.Tap(item.btnUpgrade!.SceneObject);

        Assert.Equal(level + 1, info.CurLevel);
        Assert.NotEqual(lvText, item.txtLv.Value);
        Assert.Empty(_world.Errors());
    }
}
