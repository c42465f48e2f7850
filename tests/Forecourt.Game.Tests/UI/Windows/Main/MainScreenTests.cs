/*
 * Drives the main screen through a simulated HUD and checks its gold counter, the bottom panel's
 * purchases, touch input and the payment texts that fly up from the station. The purchase tests
 * set the wallet relative to an item's current cost, tap the item and compare level, gold and
 * labels with values saved beforehand. The payment tests either call ShowEarnText directly, so
 * that start point and amount are known, or wait for a car to pay. Animated values are read only
 * after the host has run for a set time.
 */
using Forecourt.Game.Core.Numbers;
using Forecourt.Game.Economy.StationData;
using Forecourt.Game.UI.Windows.Common;
using Forecourt.Game.UI.Windows.Main;

namespace Forecourt.Tests.UI.Windows.Main;

[Collection(RuntimeCollection.Name)]
public sealed class MainScreenTests
{
    private readonly HudWorld _world = new();

    private static MainWindow Main => MainWindow.Instance!;

    [Fact]
    public void The_main_screen_is_open_over_the_station_and_its_gold_counter_counts_to_the_wallet()
    {
        Assert.True(Main.hasOpen);
        HudWorld.SetGold(new BigNumber(500));
        // The counter counts towards the new amount instead of jumping, so it needs time before
        // its text is compared.
        _world.Host.RunSeconds(1f);

        Assert.Equal("500", HudWorld.Label(Main, "topPanel/txtGold").Value);
        Assert.Equal("LEVEL 1", HudWorld.Label(Main, "topPanel/imgLv/txtLv").Value);
        Assert.Empty(_world.Errors());
    }

    [Fact]
    public void The_bottom_panel_shows_speed_price_and_parking_of_the_current_station_in_that_order()
    {
        var items = Main.bottomPanel!.itemViewList;
        var datas = DataMgr.Instance.GetCurrntDatas();

        Assert.Equal(3, items.Count);
        // Identity is checked, not equal content: the items must be bound to the station's own
        // data objects, as a purchase changes the level on them.
        Assert.Same(datas.speedInfo, items[0].Info);
        Assert.Same(datas.priceInfo, items[1].Info);
        Assert.Same(datas.parkInfo, items[2].Info);
        Assert.Equal("Speed", items[0].txtTitle!.Value);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_data_item_bought_with_exactly_enough_gold_raises_its_level_and_takes_the_price(int index)
    {
        var item = Main.bottomPanel!.itemViewList[index];
        var info = item.Info!;
        var level = info.Level;
        var price = info.GetCost();
        var priceText = item.txtCost!.Value;
        var valueText = item.txtAttribute!.Value;
        HudWorld.SetGold(price);
        _world.Host.RunSeconds(1f);
        Assert.False(item.imgCover!.SceneObject.ActiveSelf);
        Assert.Equal(HudWorld.Counter(price), HudWorld.Label(Main, "topPanel/txtGold").Value);

        _world.Tap(item.SceneObject);

        Assert.Equal(level + 1, info.Level);
        // Up to 1 gold may remain, which leaves room for rounding in the subtraction; the counter
        // must still read "0".
        Assert.False(HudWorld.Gold.IsBiggerThan(new BigNumber(1)));
        Assert.NotEqual(priceText, item.txtCost.Value);
        Assert.NotEqual(valueText, item.txtAttribute.Value);
        Assert.Equal(info.GetCost().ToString(), item.txtCost.Value);
        Assert.Equal("0", HudWorld.Label(Main, "topPanel/txtGold").Value);
    }

    [Fact]
    public void A_price_label_shows_the_bound_item_and_its_level_through_changes_of_gold()
    {
        var item = Main.bottomPanel!.itemViewList[0];
        var own = item.Info!;
        var other = DataMgr.Instance.GetDatas(1).speedInfo!;
        // A precondition: if both stations' speed items cost the same, a label still showing the
        // wrong item would pass unnoticed.
        Assert.NotEqual(own.GetCost().ToString(), other.GetCost().ToString());

        item.SetData(other);
        // Each SetGold in this test uses a different amount, so every call is a real change of
        // gold, after which the label is read again.
        HudWorld.SetGold(new BigNumber(3));
        Assert.Equal(other.GetCost().ToString(), item.txtCost!.Value);

        item.SetData(own);
        HudWorld.SetGold(new BigNumber(4));
        Assert.Equal(own.GetCost().ToString(), item.txtCost.Value);

        // The level is changed directly on the data, without a purchase, so a label that kept an
        // earlier price text would fail here. It is lowered again below to check the way back as
        // well.
        own.Level += 2;
        HudWorld.SetGold(new BigNumber(5));
        Assert.Equal(own.GetCost().ToString(), item.txtCost.Value);
        own.Level -= 2;
        HudWorld.SetGold(new BigNumber(6));
        Assert.Equal(own.GetCost().ToString(), item.txtCost.Value);
    }

    [Fact]
    public void One_gold_short_a_data_item_changes_nothing_and_shows_its_cover()
    {
        var item = Main.bottomPanel!.itemViewList[0];
        var info = item.Info!;
        var level = info.Level;
        HudWorld.SetGold(HudWorld.OneShort(info.GetCost()));
        _world.Host.RunSeconds(0.2f);
        // Taken after the wait and before the tap, so the comparison shows what the tap alone did
        // to the wallet.
        var gold = new BigNumber(HudWorld.Gold);

        _world.Tap(item.SceneObject);

        Assert.Equal(level, info.Level);
        Assert.Equal(gold.ToString(), HudWorld.Gold.ToString());
        Assert.True(item.imgCover!.SceneObject.ActiveSelf);
        Assert.False(item.btn!.Interactable);
    }

    [Fact]
    public void A_press_on_the_touch_surface_reaches_the_input_as_control_messages()
    {
        var downs = 0;
        var ups = 0;
        // Both listeners are registered before the tap, since messages sent earlier would not be
        // counted. One tap must give exactly one down and one up.
        Forecourt.Game.Core.Messaging.Send.Listen(Forecourt.Game.Traffic.Input.InputMessages.CtrlDown, _ => downs++);
        Forecourt.Game.Core.Messaging.Send.Listen(Forecourt.Game.Traffic.Input.InputMessages.CtrlUp, _ => ups++);

        _world.Host.Tap(new System.Numerics.Vector2(Forecourt.Engine.Screen.Width * 0.5f, Forecourt.Engine.Screen.Height * 0.5f));

        Assert.Equal(1, downs);
        Assert.Equal(1, ups);
    }

    [Fact]
    public void A_payment_text_flies_up_and_left_fades_to_half_and_returns_to_the_pool()
    {
        Main.ShowEarnText(new System.Numerics.Vector3(-20f, 1f, -10f), "12", true);
        var text = Main.earnRoot!.SceneObject.GetComponentInChildren<TxtEarnProxy>()!;
        Assert.Equal("<sprite=1>+12", text.txtGold!.Value);
        // The flag true selects the EarnUp colour. Alpha is set to 1 for the comparison, so only
        // the hue counts and not the state of the fade.
        Assert.Equal(UiColors.EarnUp, text.txtGold.Color.WithAlpha(1f));

        _world.Host.RunSeconds(1.2f);
        // The two readings enclose the end of the flight: still flying at 1.2 seconds, finished
        // and deactivated by 1.3.
        Assert.True(text.IsFlying);
        Assert.InRange(text.txtGold.Alpha, 0.5f, 0.75f);
        _world.Host.RunSeconds(0.1f);

        Assert.False(text.IsFlying);
        Assert.False(text.SceneObject.ActiveSelf);
        // From the start at (-20, 1, -10) the text has moved 1.06 to the left and 0.74 up; depth
        // is unchanged.
        Assert.Equal(new System.Numerics.Vector3(-21.06f, 1.74f, -10f), text.WorldPosition);
    }

    [Fact]
    public void A_payment_text_carries_a_dark_shadow_under_it_that_reads_the_same_and_fades_with_it()
    {
        Main.ShowEarnText(new System.Numerics.Vector3(-20f, 1f, -10f), "7.5", false);
        var text = Main.earnRoot!.SceneObject.GetComponentInChildren<TxtEarnProxy>()!;
        var shadow = text.txtShadow!;

        Assert.NotSame(text.txtGold, shadow);
        // Drawn first: the shadow is on the parent of the text.
        Assert.Same(shadow.SceneObject, text.txtGold!.SceneObject.Transform.Parent!.SceneObject);
        Assert.Equal(UiColors.EarnNormal, text.txtGold.Color);
        Assert.Equal("<sprite=1>+7.5", shadow.Value);
        Assert.True(shadow.Color.R + shadow.Color.G + shadow.Color.B < 0.3f);
        var start = shadow.Alpha;
        // Besides keeping the shadow translucent, the lower bound makes start usable as the
        // divisor below.
        Assert.InRange(start, 0.3f, 0.9f);

        _world.Host.RunSeconds(1.2f);
        // The shadow starts below full alpha, so its fade is compared as a share of its start:
        // from 0.5, with the text at 0.6, the shadow should be near 0.3.
        Assert.InRange(shadow.Alpha / start, text.txtGold.Alpha - 0.01f, text.txtGold.Alpha + 0.01f);
        Assert.True(text.txtGold.Alpha < 1f);

        _world.Host.RunSeconds(0.2f);
        // The first flight is over after 1.4 seconds in total. A new text must start at the full
        // shadow alpha and with its own amount, even when a faded object is used again.
        Main.ShowEarnText(new System.Numerics.Vector3(-20f, 1f, -10f), "8", true);
        var again = Main.earnRoot!.SceneObject.GetComponentInChildren<TxtEarnProxy>()!;
        Assert.Equal(start, again.txtShadow!.Alpha);
        Assert.Equal("<sprite=1>+8", again.txtShadow.Value);
    }

    [Fact]
    public void A_car_paying_at_the_checkout_raises_a_payment_text_on_the_main_screen()
    {
        var root = Main.earnRoot!.SceneObject;

        // The pattern is false while no text exists as well as while one is not flying, so the
        // wait needs no null check. Reaching the limit of 60 * 120 = 7200 fails the assert.
        Assert.True(_world.Host.RunUntil(() => root.GetComponentInChildren<TxtEarnProxy>() is { IsFlying: true }, 60 * 120));

        var text = root.GetComponentInChildren<TxtEarnProxy>()!;
        // The amount depends on the car that pays, so only the fixed prefix is compared.
        Assert.StartsWith("<sprite=1>+", text.txtGold!.Value);
        Assert.Empty(_world.Errors());
    }
}
