/*
 * Checks the prize wheel from opening to payout: where it stops, what it pays, what its segments
 * and buttons show, and how it refuses to close while turning. A click on the diamond button draws
 * the prize into SpinMgr.PendingSpin at once and starts the turn; after about three seconds the
 * wheel stands still and SpinTipWindow shows the result. The tests therefore click, run 3.2
 * seconds, and compare the wheel's angle with the drawn segment's place in the view list.
 * SpinMgr.FirstSpin decides whether the window offers the free first spin or the later pair of
 * buttons, so tests set it before opening.
 */
using Forecourt.Engine.UI;
using Forecourt.Game.Bonus.Spin;
using Forecourt.Game.Core.Numbers;
using Forecourt.Game.Core.Tools;
using Forecourt.Game.RefData;
using Forecourt.Game.UI.Framework;
using Forecourt.Game.UI.Windows.Features;
using Forecourt.Tests.Bonus;

namespace Forecourt.Tests.UI.Windows.Features;

[Collection(RuntimeCollection.Name)]
public sealed class SpinWindowTests
{
    /// <summary>
    /// Returns without running any time, so a test can click on the very frame the window opens.
    /// </summary>
    private static SpinWindow Open()
    {
        WindowMgr.Instance.OpenWindow<SpinWindow>();
        return SpinWindow.Instance!;
    }

    private static void Click(BaseWindow window, string path) =>
        Util.GetChildControl<Button>(window.SceneObject, path)!.OnClick.Invoke();

    /// <summary>
    /// Brings an angle into 0 to 360. The remainder keeps the sign in C#, so -90 gives -90 first,
    /// then 270 after the added turn; 450 gives 90.
    /// </summary>
    private static float Mod360(float degrees) => ((degrees % 360f) + 360f) % 360f;

    [Fact]
    public void The_wheel_stops_with_the_drawn_segment_under_the_pointer_and_the_result_pays_once()
    {
        var world = FeatureWorld.Start();
        var window = Open();
        Assert.Equal(SpinMgr.Instance.spinInfoList.Count, window.itemViewList.Count);
        var gold = world.Gold;
        // Opening the window draws the gold amount, so it is read after Open and before the spin.
        var prize = new BigNumber(SpinMgr.Instance.spinNum).TurnToDoble();

        Click(window, "Root/btnPay/btnDiamond");
        Assert.True(window.isRotate);
        world.Seconds(3.2f);

        var drawn = SpinMgr.Instance.PendingSpin!;
        var index = window.itemViewList.FindIndex(v => v.spinInfo == drawn);
        Assert.Equal(RewardType.Gold, drawn.RewardType);
        Assert.False(window.isRotate);
        // The segments lie 60 degrees apart, so the one at index 4 is under the pointer at 240
        // degrees.
        Assert.Equal(index * 60f, Mod360(window.WheelAngle), 2);
        var tip = SpinTipWindow.Instance!;
        Assert.True(tip.hasOpen);
        Assert.Same(drawn, tip.SpinInfo);

        // Three ways of leaving the result are tried one after another; together they may pay the
        // prize only once.
        Click(tip, "Root/btnSure");
        Click(tip, "Root/btnClose");
        tip.OnBack();
        Assert.Equal(gold + prize, world.Gold, 6);
    }

    [Fact]
    public void The_busy_tip_is_gone_when_the_result_comes_up()
    {
        var world = FeatureWorld.Start();
        var window = Open();
        Click(window, "Root/btnPay/btnDiamond");
        // The close button is pressed late in the turn, so that the tip is still up when the wheel
        // stops shortly afterwards.
        world.Seconds(2.5f);
        Click(window, "Root/btnClose");
        var tip = window.SceneObject.Find("Root/tip")!;
        Assert.True(tip.ActiveSelf);

        // That makes 3.1 seconds since the click, enough for the result to come up.
        world.Seconds(0.6f);

        Assert.True(SpinTipWindow.Instance!.hasOpen);
        Assert.False(tip.ActiveSelf);
    }

    [Fact]
    public void Every_segment_says_what_it_pays_and_the_pin_leaves_the_title_clear()
    {
        FeatureWorld.Start();
        var window = Open();

        var labels = window.itemViewList.Select(v => v.root.Find("txtCount")!.GetComponent<Text>()!.Value).ToArray();
        var segments = SpinMgr.Instance.spinInfoList;
        for (var i = 0; i < segments.Count; i++)
        {
            var label = labels[i];
            switch (segments[i].RewardType)
            {
                case RewardType.Gold:
                    // Only the icon is compared, because the gold amount is drawn anew at each
                    // opening.
                    Assert.StartsWith("<sprite=1>", label);
                    break;
                case RewardType.Diamond:
                    Assert.Equal("<sprite=0>" + segments[i].refSpin.RewardNum, label);
                    break;
                default:
                    Assert.Equal(RefLanguage.GetValue(segments[i].refSpin.Des), label);
                    break;
            }
            Assert.False(label.StartsWith('x'), "a bare count: " + label);
        }
        var pin = window.SceneObject.Find("Root/pointer")!.RectTransform!.ScreenRect;
        var title = window.SceneObject.Find("Root/title")!.RectTransform!.ScreenRect;
        // The pin's upper bound may not pass the title's lower one, with half a unit left for
        // rounding.
        Assert.True(pin.YMax <= title.Y + 0.5f, $"the pin ({pin}) reaches into the title ({title})");
    }

    [Fact]
    public void Every_spin_lands_on_its_drawn_segment_from_wherever_the_wheel_stands()
    {
        var world = FeatureWorld.Start();
        // Turns off the free first spin, which the test above expects to land on gold, so these
        // are ordinary draws.
        SpinMgr.Instance.FirstSpin = false;
        var window = Open();
        for (var spin = 0; spin < 8; spin++)
        {
            // Refilled before each spin, so that the price cannot stop a later one.
            world.Diamonds = 50;
            Click(window, "Root/btnPay/btnDiamond");
            // Read straight after the click, before the result window is confirmed.
            var drawn = SpinMgr.Instance.PendingSpin!;
            world.Seconds(3.2f);
            Assert.Equal(window.itemViewList.FindIndex(v => v.spinInfo == drawn) * 60f, Mod360(window.WheelAngle), 2);
            // The result is closed before the next spin. The wheel stays where it stopped, so each
            // spin starts from the last segment's angle.
            Click(SpinTipWindow.Instance!, "Root/btnSure");
        }
    }

    [Fact]
    public void From_segment_4_to_segment_1_the_wheel_turns_1260_degrees()
    {
        var world = FeatureWorld.Start();
        var window = Open();
        var segments = SpinMgr.Instance.spinInfoList;
        // Sets the target directly, without a draw, to bring the wheel to a known start at 4 x 60
        // = 240 degrees.
        window.CheckSpinTarget(segments[4]);
        world.Seconds(3.2f);
        var before = window.WheelAngle;
        Assert.Equal(240f, Mod360(before), 2);

        window.CheckSpinTarget(segments[1]);
        world.Seconds(1.5f);
        // Halfway through its time the wheel must still be turning; the remaining 1.7 seconds make
        // up the full 3.2.
        Assert.True(window.isRotate);
        world.Seconds(1.7f);
        // 240 + 1260 = 1500, which is four full turns and 60 degrees, the place of segment 1. The
        // start is reduced to below 360 first, so the angle does not grow from spin to spin.
        Assert.Equal(Mod360(before) + 1260f, window.WheelAngle, 1);
    }

    [Fact]
    public void While_the_wheel_turns_the_close_button_shows_the_busy_tip_instead_of_closing()
    {
        var world = FeatureWorld.Start();
        var window = Open();
        Click(window, "Root/btnPay/btnDiamond");

        Click(window, "Root/btnClose");
        // The back key's way out is tried as well and must be refused like the button.
        window.OnBack();

        Assert.True(window.hasOpen);
        Assert.True(window.SceneObject.Find("Root/tip")!.ActiveSelf);
        world.Seconds(3.2f);
        Assert.False(window.SceneObject.Find("Root/tip")!.ActiveSelf);
    }

    [Fact]
    public void Each_opening_draws_a_new_gold_prize_and_the_first_spin_reads_free()
    {
        var world = FeatureWorld.Start();
        world.Economy.ReachLevel(12); // above the flying bonus's floor, so that draws differ
        var window = Open();
        var first = new BigNumber(SpinMgr.Instance.spinNum).TurnToDoble();
        var diamondLabel = Util.GetChildControl<Text>(window.SceneObject, "Root/btnPay/btnDiamond/txtDiamond")!;
        Assert.Equal("Free", diamondLabel.Value);
        Assert.False(window.SceneObject.Find("Root/btnPay/btnAD")!.ActiveSelf);

        // Closed without a spin, so the new amount can only come from opening the window again.
        window.CloseWindow();
        WindowMgr.Instance.OpenWindow<SpinWindow>();
        var second = new BigNumber(SpinMgr.Instance.spinNum).TurnToDoble();

        Assert.NotEqual(first, second);
        Assert.True(first > 0 && second > 0);
    }

    [Fact]
    public void The_first_spins_lone_Free_button_stands_under_the_middle_and_later_spins_have_both_buttons_side_by_side()
    {
        var world = FeatureWorld.Start();
        var window = Open();
        world.Seconds(0.6f);
        var diamond = window.SceneObject.Find("Root/btnPay/btnDiamond")!.RectTransform!;
        var advert = window.SceneObject.Find("Root/btnPay/btnAD")!.RectTransform!;
        var wheel = window.SceneObject.Find("Root/imgSpin")!.RectTransform!;

        // With the advert button hidden, the diamond button has to stand under the wheel's centre
        // by itself.
        Assert.Equal(wheel.ScreenRect.Center.X, diamond.ScreenRect.Center.X, 1);
        var label = window.SceneObject.Find("Root/btnPay/btnDiamond/txtDiamond")!.RectTransform!;
        Assert.Equal(diamond.ScreenRect.Center.X, label.ScreenRect.Center.X, 1);

        window.CloseWindow();
        // Changed while the window is closed, because the next opening arranges the buttons by it.
        SpinMgr.Instance.FirstSpin = false;
        Open();
        world.Seconds(0.6f);
        Assert.True(advert.SceneObject.ActiveSelf);
        Assert.True(advert.ScreenRect.XMax <= diamond.ScreenRect.X, "the advert and diamond buttons overlap");
        // The middle of the pair lies halfway between the advert button's left edge and the
        // diamond button's right edge.
        Assert.Equal(wheel.ScreenRect.Center.X, (advert.ScreenRect.X + diamond.ScreenRect.XMax) / 2f, 1);
    }

    [Theory]
    [InlineData(RewardType.Speed, "NitroADLarge")]
    [InlineData(RewardType.DoubleGold, "ShinyADLarge")]
    [InlineData(RewardType.Exp, "GhostADLarge")]
    [InlineData(RewardType.Gold, "EarnUp")]
    [InlineData(RewardType.Diamond, "bonusDiamond")]
    public void Each_prize_kind_shows_its_own_icon_on_the_wheel(RewardType prize, string icon)
    {
        FeatureWorld.Start();
        var window = Open();

        var views = window.itemViewList.Where(v => v.spinInfo!.RewardType == prize).ToList();

        // Needed because the check on all views would pass on an empty list.
        Assert.NotEmpty(views);
        Assert.All(views, v => Assert.EndsWith(icon, v.root.Find("imgIcon")!.GetComponent<Image>()!.Sprite!.Name));
    }

    [Theory]
    [InlineData(true, "63CE8BFF")]
    [InlineData(false, "B1B1B1FF")]
    public void After_the_free_spin_the_advert_button_is_green_with_an_advert_and_grey_and_dead_without(bool ready, string hex)
    {
        FeatureWorld.Start();
        SpinMgr.Instance.FirstSpin = false;
        // Whether an advert is ready is set before the window opens, so the button is drawn with
        // the right colour and state from the start.
        Forecourt.Tests.Support.TestAdverts.SetRewardedReady(ready);

        var window = Open();

        var button = Util.GetChildControl<Button>(window.SceneObject, "Root/btnPay/btnAD")!;
        Assert.True(button.SceneObject.ActiveSelf);
        // A button without an advert stays visible but does not respond; the grey colour below is
        // what tells the player.
        Assert.Equal(ready, button.Interactable);
        Assert.Equal(ToolMgr.HexToColor(hex), button.SceneObject.GetComponent<Image>()!.Color);
    }
}
