/*
 * Runs the whole main screen in a HudWorld and opens the showroom over it while a flying bonus or
 * a bonus offer is due, running or over. BonusMgr keeps time during the visit, and
 * SkinWindow.OnBack brings the main screen back. A frame or more must run after OnBack before the
 * views are checked, because they catch up with the manager in the update.
 */
using Forecourt.Game.Bonus;
using Forecourt.Game.Bonus.Fly;
using Forecourt.Game.Bonus.Skins;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.UI.Windows.Features;
using Forecourt.Game.UI.Windows.Main;
using Forecourt.Tests.Support;
using Forecourt.Tests.UI;

namespace Forecourt.Tests.Bonus.Skins;

/// <summary>The showroom hides the main screen: what comes due meanwhile is still there on the way back.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class ShowroomVisitTests
{
    /// <summary>
    /// Looked up on each call through the current main window, so a HudWorld must exist first.
    /// </summary>
    private static FlyBonusProxy Flyer() => MainWindow.Instance!.topPanel!.btnFly!.SceneObject.GetComponent<FlyBonusProxy>()!;

    [Fact]
    public void A_flying_bonus_due_in_the_showroom_flies_on_the_way_back_and_the_next_one_follows()
    {
        var world = new HudWorld();
        var bus = new BusRecorder(SendType.ShowFlyBonus);
        BonusMgr.Instance.showFlyBonusTime = 5f;
        NewSkinProxy.OpenShowroom();
        // The bonus falls due after 5 s, inside this 10 s visit: its message is posted once, but
        // the flyer does not move yet.
        world.Host.RunSeconds(10f);
        Assert.Equal(1, bus.Count(SendType.ShowFlyBonus));
        Assert.False(Flyer().IsFlying);

        SkinWindow.Instance!.OnBack();
        world.Host.RunFrames(1);
        Assert.True(Flyer().IsFlying);

        // Untapped it rises for 30 s; the next one comes 45 to 90 s after that.
        world.Host.RunSeconds(31f);
        Assert.False(Flyer().IsFlying);
        // 60 * 91 frames are 91 s at 60 frames a second, just over the longest gap of 90 s.
        Assert.True(world.Host.RunUntil(() => Flyer().IsFlying, 60 * 91));
        Assert.Equal(2, bus.Count(SendType.ShowFlyBonus));
    }

    [Fact]
    public void A_flying_bonus_in_the_air_when_the_showroom_opens_is_gone_on_the_way_back_and_the_next_one_comes()
    {
        var world = new HudWorld();
        BonusMgr.Instance.showFlyBonusTime = 1f;
        Assert.True(world.Host.RunUntil(() => Flyer().IsFlying, 120));

        NewSkinProxy.OpenShowroom();
        world.Host.RunSeconds(1f);
        // The manager's own flag must drop during the visit, not only the flyer on screen.
        Assert.False(BonusMgr.Instance.IsShowFly);
        SkinWindow.Instance!.OnBack();
        world.Host.RunFrames(1);
        Assert.False(Flyer().IsFlying);

        Assert.True(world.Host.RunUntil(() => Flyer().IsFlying, 60 * 91));
    }

    [Fact]
    public void A_bonus_offer_that_ran_out_in_the_showroom_is_not_on_the_main_screen_when_it_returns()
    {
        var world = new HudWorld();
        BonusMgr.Instance.SetRewardView(BonusType.Shiny);
        world.Host.RunSeconds(1f);
        var offer = MainWindow.Instance!.topPanel!.rewardViewProxy!;
        Assert.True(offer.SceneObject.ActiveSelf);

        NewSkinProxy.OpenShowroom();
        // With the second before the visit, the offer has had 11 s by the time the screen returns.
        world.Host.RunSeconds(10f);
        SkinWindow.Instance!.OnBack();
        world.Host.RunFrames(1);

        Assert.False(offer.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_bonus_offer_that_starts_in_the_showroom_is_on_the_main_screen_when_it_returns_and_a_taken_one_is_not()
    {
        var world = new HudWorld();
        var offer = MainWindow.Instance!.topPanel!.rewardViewProxy!;
        NewSkinProxy.OpenShowroom();
        BonusMgr.Instance.SetRewardView(BonusType.Nitro);
        world.Host.RunSeconds(3f);

        SkinWindow.Instance!.OnBack();
        world.Host.RunSeconds(0.5f);
        Assert.True(offer.SceneObject.ActiveSelf);
        Assert.Equal(BonusType.Nitro, offer.rewardType);
        // 3.5 s have gone by since the offer began. A timer that started only on the way back
        // would have used 0.5 s and left the fill above this range.
        Assert.InRange(offer.imgFill!.FillAmount, 0.5f, 0.7f);

        // Taken, it stays taken through the next showroom visit.
        offer.btnReward!.OnClick.Invoke();
        world.Host.RunSeconds(0.5f);
        NewSkinProxy.OpenShowroom();
        // The offer is about 5.5 s old at the last check. A fill of at least 0.5 after 3.5 s means
        // it lasts 7 s or more, so it is hidden because it was taken, not because it ran out.
        world.Host.RunSeconds(1f);
        SkinWindow.Instance!.OnBack();
        world.Host.RunSeconds(0.5f);
        Assert.False(offer.SceneObject.ActiveSelf);
    }
}
