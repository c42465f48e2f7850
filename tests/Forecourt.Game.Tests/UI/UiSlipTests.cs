/*
 * Checks single details of the finished UI that are easily broken: wording, label colours,
 * overlaps, scroll limits and drawing order. Each test boots its own HudWorld, brings one window
 * or sign into the wanted state and reads labels, colours or screen rectangles. Windows opened in
 * a test get half a second to settle before they are read. Sizes on screen are in pixels with Y
 * growing upwards, and are divided by the canvas scale where they meet layout values.
 */
using Forecourt.Engine;
using Forecourt.Engine.Platform;
using Forecourt.Engine.Rendering;
using Forecourt.Engine.UI;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Economy.Checkout;
using Forecourt.Game.Economy.Hooks;
using Forecourt.Game.Economy.Upgrades;
using Forecourt.Game.RefData;
using Forecourt.Game.Traffic.Views;
using Forecourt.Game.UI.Framework;
using Forecourt.Game.UI.Windows.Common;
using Forecourt.Game.UI.Windows.Features;
using Forecourt.Game.UI.Windows.Main;
using Forecourt.Game.UI.Windows.Rewards;
using Forecourt.Game.UI.Windows.Upgrades;

namespace Forecourt.Tests.UI;

[Collection(RuntimeCollection.Name)]
public sealed class UiSlipTests
{
    private readonly HudWorld _world = new();

    [Fact]
    public void The_boost_window_shows_the_hundred_diamonds_only_beside_the_diamond()
    {
        WindowMgr.Instance.OpenWindow<BoostWindow>();
        _world.Host.RunSeconds(0.5f);
        var window = BoostWindow.Instance!;

        // Both labels exist in the template, so it is their active state that decides which one
        // the player sees.
        Assert.False(HudWorld.Find(window, "Root/Des/txtTip/txtTip").ActiveInHierarchy);
        Assert.True(HudWorld.Find(window, "Root/Des/imgGet/txtGet").ActiveInHierarchy);
        Assert.Equal("100", HudWorld.Label(window, "Root/Des/imgGet/txtGet").Value);
    }

    [Fact]
    public void The_station_list_scrolls_to_its_last_card_and_no_further()
    {
        _world.Tap(HudWorld.Find(MainWindow.Instance!, "topPanel/OtherUI/btnScene"));
        var window = StationWindow.Instance!;
        // Position 0 is the bottom end of the list. The two frames after it let the new position
        // reach the rectangles read below.
        window.stationRoot!.VerticalNormalizedPosition = 0f;
        _world.Host.RunFrames(2);

        var view = window.stationRoot.SceneObject.RectTransform!.ScreenRect;
        var last = window.Items[^1].SceneObject.RectTransform!.ScreenRect;
        // The gap is measured in pixels and the padding in canvas units. At a scale of 2, a gap of
        // 40 pixels counts as 20 units.
        var scale = Canvas.ScaleFactor;
        Assert.True(last.Y >= view.Y - 0.5f, "the last card is cut off");
        // Below the last card only the list's own margin is left.
        Assert.InRange((last.Y - view.Y) / scale, 0f, window.content!.Padding.Bottom + 1f);
    }

    [Fact]
    public void White_labels_over_the_scene_have_a_dark_rim()
    {
        var main = MainWindow.Instance!;
        foreach (var path in new[] { "topPanel/OtherUI/rewardTipProxy/btnPermanent/txtTime", "topPanel/OtherUI/btnNewCar/txtTime",
                     "topPanel/imgLv/txtLv", "topPanel/btnLevelUp/txtLevelUp" })
            Assert.True(HudWorld.Label(main, path).OutlineColor.A > 0.5f, path + " has no rim");
        // The showroom label is read without opening its window, so the instance must already
        // exist after boot.
        var skin = SkinWindow.Instance!;
        Assert.True(HudWorld.Label(skin, "Root/txtTip").OutlineColor.A > 0.5f, "the showroom tip has no rim");
    }

    /// <summary>
    /// Looks the sign up in the current scene on each call, so no reference is kept between checks.
    /// </summary>
    private static EmptyParkProxy Counter() => Runtime.Scene.FindComponent<EmptyParkProxy>()!;

    private static string CounterText() => Counter().GetComponent<WorldText>()!.Text;

    [Fact]
    public void The_free_bay_sign_says_what_it_counts_and_reads_full_at_full_load_without_flickering()
    {
        var counter = Counter();
        counter.SetCount(3);
        // A rising count is held back before it is shown, so the sign needs time to reach 3.
        _world.Host.RunSeconds(2f);
        Assert.Equal("3 free", CounterText());

        // Bays freed and taken again within moments, as at full load: the sign stays at Full.
        counter.SetCount(0);
        // No frame is run between the call and this check: a fall to zero has to show at once,
        // while rises wait.
        Assert.Equal("Full", CounterText());
        Assert.Equal(EmptyParkProxy.FullColor, counter.GetComponent<WorldText>()!.Color);
        // Each rise lasts three frames and is then taken back. The twenty rises add up to sixty
        // frames at 1, so a hold that summed them up instead of starting over at 0 could let the
        // sign change.
        for (var i = 0; i < 20; i++)
        {
            counter.SetCount(1);
            _world.Host.RunFrames(3);
            Assert.Equal("Full", CounterText());
            counter.SetCount(0);
            _world.Host.RunFrames(3);
        }

        counter.SetCount(2);
        // A count that stays for the whole hold must appear; the extra 0.1 seconds keeps the check
        // off the exact limit.
        _world.Host.RunSeconds(EmptyParkProxy.RISE_HOLD + 0.1f);
        Assert.Equal("2 free", CounterText());

        RefLanguage.CurLang = SystemLanguage.ChineseSimplified;
        // No new count is set, so the sign has to notice the change of language by itself within
        // one frame.
        _world.Host.RunFrames(1);
        Assert.Equal("空位2", CounterText());
    }

    [Fact]
    public void The_sign_follows_the_real_count_posted_by_the_bays()
    {
        // Goes through the message instead of SetCount, which also tests that the sign is
        // subscribed. Posting 0 first makes the 5 a rise, hence the wait for the hold.
        Send.Post(BayMessages.EmptyCountChange, 0);
        Send.Post(BayMessages.EmptyCountChange, 5);
        _world.Host.RunSeconds(EmptyParkProxy.RISE_HOLD + 0.1f);

        Assert.Equal(5, Counter().Shown);
    }

    [Fact]
    public void The_employee_says_what_the_checkout_time_is_cut_by_and_never_by_zero()
    {
        var employee = ExitMgr.Instance.GetCurExitInfoList().First(e => e.ExitType == ExitInfoType.Employee);
        Assert.Equal(0, employee.CurLevel);
        // Level 0 already names what the first level will give. Levels 0, 1 and 2 therefore read
        // 20%, 20% and 40%, and a cut of 0% never appears.
        Assert.Equal("Checkout time reduced by 20%", employee.GetEffectDes());

        // The purse is set to exactly the current price, so the upgrade has to go through without
        // a coin to spare. Price and purse are set again before the next upgrade.
        HudWorld.SetGold(employee.GetPrice());
        employee.TryUpgrade();
        Assert.Equal("Checkout time reduced by 20%", employee.GetEffectDes());
        HudWorld.SetGold(employee.GetPrice());
        employee.TryUpgrade();
        Assert.Equal("Checkout time reduced by 40%", employee.GetEffectDes());
    }

    [Fact]
    public void Upselling_says_what_every_car_pays_more_and_never_by_zero()
    {
        var food = ExitMgr.Instance.GetCurExitInfoList().First(e => e.ExitType == ExitInfoType.Food);
        Assert.Equal(0, food.CurLevel);
        // Follows the same rule as the employee in steps of ten: levels 0, 1 and 2 read 10%, 10%
        // and 20%.
        Assert.Equal("Each car pays 10% more", food.GetEffectDes());

        HudWorld.SetGold(food.GetPrice());
        food.TryUpgrade();
        Assert.Equal("Each car pays 10% more", food.GetEffectDes());
        HudWorld.SetGold(food.GetPrice());
        food.TryUpgrade();
        Assert.Equal("Each car pays 20% more", food.GetEffectDes());

        RefLanguage.CurLang = SystemLanguage.ChineseSimplified;
        // The description is built on each call, so the new language shows without running a
        // frame.
        Assert.Equal("每辆车多付20%", food.GetEffectDes());
    }

    [Fact]
    public void The_new_car_announcement_reads_as_a_sentence()
    {
        NewCarWindow.Instance!.SetData("10");
        Assert.Equal("New cars earn 10% more coins!", HudWorld.Label(NewCarWindow.Instance, "Root/img/gold/txtDes").Value);

        RefLanguage.CurLang = SystemLanguage.ChineseSimplified;
        // SetData writes the label, so it is called again to get the sentence in the new language.
        NewCarWindow.Instance.SetData("10");
        Assert.Equal("新车多赚10%金币！", HudWorld.Label(NewCarWindow.Instance, "Root/img/gold/txtDes").Value);
    }

    [Fact]
    public void Prices_in_the_upgrade_windows_carry_the_coin_and_a_lock_does_not()
    {
        var tier = UpgradeMgr.Instance.GetCurUpgradeList()[0];
        // The first pump of the first tier has a price on a fresh profile, while the third, opened
        // further down, is still locked.
        EconomyWindows.OpenPetrol(tier.petrolInfoList[0]);
        _world.Host.RunSeconds(0.5f);
        Assert.StartsWith(CoinText.COIN, PetrolWindow.Instance!.Item!.txtCost!.Value);
        // Both pumps use the same window, so it is closed and given time to finish before it is
        // opened with other data.
        WindowMgr.Instance.CloseWindow<PetrolWindow>();
        _world.Host.RunSeconds(0.5f);

        EconomyWindows.OpenPetrol(tier.petrolInfoList[2]);
        _world.Host.RunSeconds(0.5f);
        Assert.Equal("Lock", PetrolWindow.Instance.Item!.txtCost!.Value);
        WindowMgr.Instance.CloseWindow<PetrolWindow>();
        _world.Host.RunSeconds(0.5f);

        EconomyWindows.OpenAdvertising();
        _world.Host.RunSeconds(0.5f);
        Assert.All(AdvertisingWindow.Instance!.Items, i => Assert.StartsWith(CoinText.COIN, i.txtCost!.Value));
        WindowMgr.Instance.CloseWindow<AdvertisingWindow>();
        _world.Host.RunSeconds(0.5f);

        EconomyWindows.OpenExit();
        _world.Host.RunSeconds(0.5f);
        Assert.All(ExitWindow.Instance!.Items, i => Assert.StartsWith(CoinText.COIN, i.txtCost!.Value));
    }

    [Fact]
    public void The_pump_lock_text_stands_clear_of_the_button()
    {
        // The third pump is locked at the start, which is what brings up the lock text measured
        // here.
        EconomyWindows.OpenPetrol(UpgradeMgr.Instance.GetCurUpgradeList()[0].petrolInfoList[2]);
        _world.Host.RunSeconds(0.5f);
        var window = PetrolWindow.Instance!;

        var text = HudWorld.Find(window, "Root/LockPanel/imgUnlock/Unlock").RectTransform!.ScreenRect;
        var button = window.Item!.btnUpgrade!.SceneObject.RectTransform!.ScreenRect;
        // With Y growing upwards, the text's lower edge must be at or above the button's upper
        // edge.
        Assert.True(text.Y >= button.YMax, $"the lock text ({text}) lies over the button ({button})");
    }

    [Theory]
    [InlineData("Win_StarRatingWindow", "Bg/btnClose")]
    [InlineData("Win_StoreDialogWindow", "Bg/btnClose")]
    public void Labels_on_the_pale_grey_buttons_are_dark(string template, string button)
    {
        // The range drops the prefix, turning "Win_StarRatingWindow" into the window name
        // "StarRatingWindow".
        var window = WindowMgr.Instance.GetWindow(template["Win_".Length..])!;
        var label = HudWorld.Find(window, button + "/txt").GetComponent<Text>()!;
        // Weights the channels by how bright they look, using the Rec. 709 factors, which add up
        // to 1. White gives 1.0 and fails, a grey of 0.5 also fails, and a grey of 0.4 passes.
        var luminance = 0.2126f * label.Color.R + 0.7152f * label.Color.G + 0.0722f * label.Color.B;
        Assert.True(luminance < 0.45f, "a light label on the pale grey button: " + label.Color);
    }

    [Fact]
    public void The_flying_bonus_crosses_the_top_of_the_screen_under_the_gold_counter()
    {
        var main = MainWindow.Instance!;
        var fly = HudWorld.Find(main, "topPanel/OtherUI/btnFlyBonus");
        // Activated and placed by hand, so the check does not depend on when the bonus flies by.
        fly.SetActive(true);
        var gold = HudWorld.Find(main, "topPanel/txtGold");
        fly.RectTransform!.AnchoredPosition = new System.Numerics.Vector2(36f, 200f - 64f);
        _world.Host.RunFrames(1);

        var items = new List<DrawItem>();
        // The list is filled in drawing order, so an item with a higher index is painted over
        // those before it.
        CanvasRenderer.Collect(items);
        var flyIndex = items.FindIndex(i => i.Graphic.SceneObject == fly);
        var goldIndex = items.FindIndex(i => i.Graphic.SceneObject == gold);
        // FindIndex gives -1 for a missing item. Without this check, a bonus that was not drawn at
        // all would pass the next assertion, as -1 is less than any index.
        Assert.True(flyIndex >= 0 && goldIndex >= 0);
        Assert.True(flyIndex < goldIndex, "the flying bonus is drawn over the gold counter");
    }
}
