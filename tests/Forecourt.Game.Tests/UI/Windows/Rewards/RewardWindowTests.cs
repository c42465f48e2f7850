/*
 * Drives the collect window and the flying bonus window through their own buttons and checks gold,
 * level and open state, above all that one reward is paid once however often the exits are used.
 * The offline cases start a neutral world and restart it half an hour later, so the income earned
 * away opens the window; the level-up and flying bonus cases open theirs by message. Gold and the
 * offer are read before the first click, and Seconds then moves simulated time on so that an
 * advert's result can arrive. Windows and managers are static instances, and the shared xUnit
 * collection keeps its classes from running in parallel over them.
 */
using Forecourt.Engine.Platform;
using Forecourt.Engine.UI;
using Forecourt.Game.Bonus;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Numbers;
using Forecourt.Game.Core.Tools;
using Forecourt.Game.Economy.Offline;
using Forecourt.Game.Economy.Wallet;
using Forecourt.Game.Services.Ads;
using Forecourt.Game.Services.Rating;
using Forecourt.Game.UI.Windows.Rewards;
using Forecourt.Tests.Bonus;
using Forecourt.Tests.Economy;
using Forecourt.Tests.Support;

namespace Forecourt.Tests.UI.Windows.Rewards;

[Collection(RuntimeCollection.Name)]
public sealed class RewardWindowTests
{
    /// <summary>
    /// Raises OnClick directly instead of sending a tap, so a test can press a button again after
    /// its window has closed. A path that yields no button throws here rather than passing quietly.
    /// </summary>
    private static void Click(string path)
    {
        var window = CollectWindow.Instance!;
        Util.GetChildControl<Button>(window.SceneObject, path)!.OnClick.Invoke();
    }

    /// <summary>
    /// Restart hands back the world to go on with, so the variable is reassigned before use. The
    /// offer is the single, unmultiplied amount, read while it is still uncollected; the advert
    /// cases expect three times this number.
    /// </summary>
    private static (FeatureWorld World, double Offer) ReturnAfterHalfAnHour()
    {
        var world = FeatureWorld.Start(EconomyWorld.Neutral);
        world = world.Restart(TimeSpan.FromMinutes(30));
        return (world, EconomyWorld.Value(OfflineMgr.Instance.TotalMoney));
    }

    [Fact]
    public void Offline_income_opens_the_collect_window_with_the_amount_earned_away()
    {
        var (_, offer) = ReturnAfterHalfAnHour();
        var window = CollectWindow.Instance!;

        Assert.True(offer > 0);
        Assert.True(window.hasOpen);
        Assert.Equal(CollectType.Offline, window.collectType);
        // The expected label is built from the same TotalMoney through ToRoundString, so the test
        // checks which amount is shown and does not fix its number format.
        Assert.Equal(new BigNumber(OfflineMgr.Instance.TotalMoney).ToRoundString(),
            Util.GetChildControl<Text>(window.SceneObject, "Root/imgFrame/imgGold/txtGold")!.Value);
    }

    [Fact]
    public void The_welcome_back_lines_and_buttons_stand_clear_of_one_another()
    {
        var (world, _) = ReturnAfterHalfAnHour();
        world.Seconds(1f);
        var window = CollectWindow.Instance!;
        // Listed from top to bottom, an order the loop below relies on when it compares
        // neighbours.
        string[] parts = ["Root/imgFrame", "Root/txtHint", "Root/txtAway", "Root/btnAD", "Root/btnClose"];
        var rects = parts.Select(p => window.SceneObject.Find(p)!.RectTransform!.ScreenRect).ToArray();

        Assert.NotEqual("", Util.GetChildControl<Text>(window.SceneObject, "Root/txtAway")!.Value);
        // Y is a part's lower edge and YMax its upper one, so a part with Y 300 may touch a next
        // part with YMax 300 but not overlap it. Checking neighbours is enough, because the parts
        // form one descending column.
        for (var i = 0; i + 1 < rects.Length; i++)
            Assert.True(rects[i].Y >= rects[i + 1].YMax, $"{parts[i]} ({rects[i]}) reaches down over {parts[i + 1]} ({rects[i + 1]})");
    }

    [Fact]
    public void A_completed_advert_collects_three_times_once()
    {
        var (world, offer) = ReturnAfterHalfAnHour();
        var gold = world.Gold;

        // The first click earns the triple amount; the second advert click and the close click
        // must add nothing. With an offer of 100 the gold rises by 300, not by 600 or 700.
        Click("Root/btnAD");
        world.Seconds(0.25f); // the advert closes and its reward follows
        Click("Root/btnAD");
        world.Seconds(0.25f);
        Click("Root/btnClose");

        Assert.Equal(gold + 3 * offer, world.Gold, 6);
        Assert.False(CollectWindow.Instance!.hasOpen);
    }

    [Fact]
    public void The_close_button_and_the_back_key_collect_once()
    {
        var (world, offer) = ReturnAfterHalfAnHour();
        var gold = world.Gold;

        // Going back already collects the single offer, so the close click that follows finds
        // nothing left to pay.
        CollectWindow.Instance!.OnBack();
        Click("Root/btnClose");

        Assert.Equal(gold + offer, world.Gold, 6);
    }

    [Fact]
    public void An_advert_closed_before_its_end_pays_nothing_and_keeps_the_offer()
    {
        var (world, offer) = ReturnAfterHalfAnHour();
        var gold = world.Gold;
        var network = world.Economy.Platform.Ads;
        // With automatic finishing off, the advert stays up until the test ends it. Close without
        // EarnReward then stands for a player who leaves early.
        network.AutoFinish = false;

        Click("Root/btnAD");
        network.Latest(AdKind.Rewarded)!.Close();
        world.Seconds(0.25f);

        Assert.Equal(gold, world.Gold);
        Assert.True(CollectWindow.Instance!.hasOpen);
        // The offer must remain uncollected, or the second attempt below would have nothing to
        // pay.
        Assert.False(OfflineMgr.Instance.IsCollect);

        network.AutoFinish = true;
        world.Seconds(0.5f);
        Click("Root/btnAD");
        world.Seconds(0.25f);
        // The full triple amount on the second try shows that the abandoned advert neither used up
        // nor reduced the offer.
        Assert.Equal(gold + 3 * offer, world.Gold, 6);
    }

    [Fact]
    public void A_reward_reported_after_the_window_closed_pays_neither_it_again_nor_the_next_window()
    {
        var (world, offer) = ReturnAfterHalfAnHour();
        var gold = world.Gold;
        var network = world.Economy.Platform.Ads;
        network.AutoFinish = false;

        Click("Root/btnAD");
        var advert = network.Latest(AdKind.Rewarded)!;
        // The advert closes with no reward yet, and the close button then settles the offline
        // offer at its single amount. A reward reported from here on belongs to an offer that is
        // already paid.
        advert.Close();
        Click("Root/btnClose");
        Assert.Equal(gold + offer, world.Gold, 6);

        // The level-up window opens before the network reports the watched advert's reward.
        GradeMgr.Instance.CurExp.SetNumber(GradeMgr.Instance.MaxExp);
        Send.SendMsg(SendType.OpenLevelCollect);
        Assert.True(CollectWindow.Instance!.hasOpen);
        // Both offers are shown by the same CollectWindow instance, so a late reward could be
        // mistaken for one earned by the level-up now on screen. Gold must stay at one offer, the
        // window open and the level at 1.
        advert.EarnReward();
        world.Seconds(0.25f);

        Assert.Equal(gold + offer, world.Gold, 6);
        Assert.True(CollectWindow.Instance.hasOpen);
        Assert.Equal(1, GradeMgr.Instance.CurGrade);
    }

    [Fact]
    public void Without_a_ready_advert_the_advert_button_pays_nothing()
    {
        var (world, _) = ReturnAfterHalfAnHour();
        var gold = world.Gold;
        TestAdverts.SetRewardedReady(false);
        world.Seconds(0.1f);

        // The button is seen to be disabled, yet its click event is still raised afterwards, so
        // the check on gold covers the handler as well as the disabled state.
        Assert.False(Util.GetChildControl<Button>(CollectWindow.Instance!.SceneObject, "Root/btnAD")!.Interactable);
        Click("Root/btnAD");
        world.Seconds(0.25f);

        Assert.Equal(gold, world.Gold);
        Assert.True(CollectWindow.Instance.hasOpen);
    }

    [Fact]
    public void The_level_up_window_pays_the_levels_gold_and_raises_the_level_once()
    {
        var world = FeatureWorld.Start(EconomyWorld.Neutral);
        var grade = GradeMgr.Instance;
        grade.CurExp.SetNumber(grade.MaxExp);
        // The level's gold is read before the window opens, because collecting raises the level
        // that this amount belongs to.
        var reward = EconomyWorld.Value(grade.GetColletGold());
        var gold = world.Gold;

        Send.SendMsg(SendType.OpenLevelCollect);
        Assert.True(CollectWindow.Instance!.hasOpen);
        Assert.Equal(CollectType.LevelUp, CollectWindow.Instance.collectType);
        Click("Root/btnAD");
        world.Seconds(0.25f);
        Click("Root/btnClose");

        Assert.Equal(gold + 3 * reward, world.Gold, 6);
        // The level starts at 1, so 2 means one rise; had the advert and the close button both
        // counted, it would read 3.
        Assert.Equal(2, grade.CurGrade);
    }

    /// <summary>
    /// The level-up window left by its close button is the one case that shows an interstitial.
    /// Taking the advert there, or closing the offline window, shows none.
    /// </summary>
    [Theory]
    [InlineData(true, "Root/btnClose", 1)]
    [InlineData(true, "Root/btnAD", 0)]
    [InlineData(false, "Root/btnClose", 0)]
    public void Only_the_level_up_window_closed_with_its_close_button_offers_an_interstitial(bool levelUp, string button, int shown)
    {
        var world = levelUp ? FeatureWorld.Start(EconomyWorld.Neutral) : ReturnAfterHalfAnHour().World;
        // The rating prompt has opened once and the interval has run out: an interstitial is due.
        RateMgr.Instance.RateCount = 1;
        // Waits second by second, at most 30, and stops once an interstitial is due. The assertion
        // after it keeps the zero cases honest: nothing shown must come from the window's choice,
        // not from an advert that was not ready.
        for (var s = 0; s < 30 && !AdManager.Instance.IsInterADReady(); s++) world.Seconds(1f);
        Assert.True(AdManager.Instance.IsInterADReady());
        AdManager.Instance.isShowInter = true;
        if (levelUp)
        {
            GradeMgr.Instance.CurExp.SetNumber(GradeMgr.Instance.MaxExp);
            Send.SendMsg(SendType.OpenLevelCollect);
        }
        Assert.True(CollectWindow.Instance!.hasOpen);

        Click(button);
        world.Seconds(0.25f);

        var network = world.Economy.Platform.Ads;
        // Sums how often interstitials were shown, so one that was created but never shown adds
        // nothing.
        Assert.Equal(shown, network.Created.Where(a => a.Kind == AdKind.Interstitial).Sum(a => a.ShowCount));
    }

    [Fact]
    public void The_flying_bonus_window_pays_its_drawn_amount_once()
    {
        var world = FeatureWorld.Start(c => c.flying_greypattern = false);
        var gold = world.Gold;

        Send.SendMsg(SendType.FlyBonusClick);
        world.Seconds(0.25f); // the advert comes first, then the window
        var window = FlyBonusWindow.Instance!;
        Assert.True(window.hasOpen);
        // The drawn amount is read before the first click, then two clicks and the back key
        // compete to collect it.
        var amount = EconomyWorld.Value(BonusMgr.Instance.flyBonusNum);
        var sure = Util.GetChildControl<Button>(window.SceneObject, "btnRoot/btnSure")!;
        sure.OnClick.Invoke();
        sure.OnClick.Invoke();
        window.OnBack();

        Assert.Equal(gold + amount, world.Gold, 6);
    }

    [Fact]
    public void Declining_the_grey_flying_bonus_pays_nothing()
    {
        // With the grey pattern on, the window is open as soon as the message returns, with no
        // advert before it. The same button that pays in the other pattern must here leave the
        // gold alone.
        var world = FeatureWorld.Start(c => c.flying_greypattern = true);
        var gold = world.Gold;

        Send.SendMsg(SendType.FlyBonusClick);
        var window = FlyBonusWindow.Instance!;
        Assert.True(window.hasOpen);
        Util.GetChildControl<Button>(window.SceneObject, "btnRoot/btnSure")!.OnClick.Invoke();

        Assert.Equal(gold, world.Gold);
        Assert.Contains("flyingbonus_PopupShown", world.Events);
        Assert.Contains("flyingbonusBonus_PopupClose", world.Events);
    }
}
