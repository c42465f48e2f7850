/*
 * Boots the game and compares the bays, cars, pump markers and tier signs on screen with the
 * economy and traffic state behind them. Tests change that state directly or through a manager,
 * announce it with Send.SendMsg where the change is a plain field write, and then read the scene
 * objects. Where no frame is run in between, the view must already have reacted within the call.
 * StationViewsTests covers bays and car views, MarkerAndSignTests the markers and signs, and each
 * test boots its own host.
 */
using System.Numerics;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Game.Bonus;
using Forecourt.Game.Boot;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Economy.Upgrades;
using Forecourt.Game.Traffic;
using Forecourt.Game.Traffic.Views;

namespace Forecourt.Tests.Traffic.Views;

[Collection(RuntimeCollection.Name)]
public sealed class StationViewsTests
{
    private readonly TestPlatform _platform = new TestPlatform().Install();
    private readonly GameHost _host = GameHost.Boot();

    private void Play(float seconds)
    {
        Assert.True(_host.RunUntilMain());
        _host.RunSeconds(seconds);
    }

    /// <summary>
    /// Looks the bay up anew on each call; usable only after Play, once the main scene has filled
    /// the list.
    /// </summary>
    private static ParkItemView Bay(int index) => ParksView.Instance.itemViewList[index];

    [Fact]
    public void Bays_of_the_fresh_station_show_what_the_economy_holds()
    {
        Play(0.5f);
        Assert.Equal(UpgradeMgr.PARK_COUNTS, ParksView.Instance.itemViewList.Count);
        // Bays 0-2 are usable at a bought pump: no lock, the hose and their row's decoration.
        Assert.False(Bay(0).lockTR!.SceneObject.ActiveSelf);
        Assert.True(Bay(0).pipleTR!.SceneObject.ActiveSelf);
        Assert.True(Bay(0).levelList[0]!.SceneObject.ActiveSelf);
        Assert.False(Bay(0).levelList[1]!.SceneObject.ActiveSelf);
        // Bay 3 is locked, at a pump not bought yet; tier 2 is hidden.
        Assert.True(Bay(3).lockTR!.SceneObject.ActiveSelf);
        Assert.False(Bay(3).pipleTR!.SceneObject.ActiveSelf);
        Assert.False(Bay(12).SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_bought_pump_shows_its_hose_and_a_decoration_that_grows_with_its_level()
    {
        Play(0.5f);
        var pump = Bay(3).parkInfo!.petrolInfo!;
        Assert.Equal(0, pump.PetrolLevel);
        // The level is a plain write that the view does not hear of, so the message below carries
        // the change to the bay.
        pump.PetrolLevel = 2;
        Send.SendMsg(SendType.SetParkLevel, Bay(3).parkInfo!);
        Assert.True(Bay(3).pipleTR!.SceneObject.ActiveSelf);
        var decoration = Bay(3).levelList[1]!;
        Assert.True(decoration.SceneObject.ActiveSelf);
        // Level 2 is drawn at a scale of 1.2, which is how the decoration shows growth.
        Assert.Equal(1.2f, decoration.LocalScale.X, 3);
    }

    [Fact]
    public void An_unlocked_bay_shrinks_its_lock_in_a_fifth_of_a_second()
    {
        Play(0.5f);
        var bay = Bay(3);
        Send.SendMsg(SendType.UnlockNewPark, bay.parkInfo!);
        // Halfway through the 0.2 seconds the scale must lie strictly between full and gone; the
        // wide range leaves the easing curve open. The second run brings the total to 0.25, past
        // the end.
        _host.RunSeconds(0.1f);
        Assert.InRange(bay.lockTR!.LocalScale.X, 0.05f, 0.95f);
        _host.RunSeconds(0.15f);
        Assert.Equal(Vector3.Zero, bay.lockTR.LocalScale);
    }

    [Fact]
    public void The_ghost_bonus_swaps_every_bound_view_to_the_ghost_models_and_back()
    {
        Play(6f);
        Assert.Contains(CarsView.Instance.noramlViewList, v => !v.IsFree);
        var ghost = BonusMgr.Instance.GetBonusInfo(BonusType.Ghost)!;

        // The flag is raised before SetGhost so that bonus state and car looks agree while the
        // views swap; no frame runs, so the swap must be complete when the call returns.
        ghost.isRewardUp = true;
        CarMgr.Instance.SetGhost(true);
        Assert.All(CarsView.Instance.noramlViewList, v => Assert.True(v.IsFree));
        var bound = CarsView.Instance.ghostViewList.Where(v => !v.IsFree).ToList();
        Assert.NotEmpty(bound);
        Assert.All(bound, v => Assert.Equal("Car_Ghost(Clone)", v.Name));

        ghost.isRewardUp = false;
        CarMgr.Instance.SetGhost(false);
        Assert.All(CarsView.Instance.ghostViewList, v => Assert.True(v.IsFree));
        Assert.Contains(CarsView.Instance.noramlViewList, v => !v.IsFree);
    }

    /// <summary>
    /// Checks the binding in both directions on each of 7200 frames: a bound view must belong to a
    /// busy car and carry that car's present visit number, and a busy car must have exactly one
    /// view. Comparing visit numbers catches a view left over from an earlier visit of a reused
    /// car, which comparing cars alone would miss.
    /// </summary>
    [Fact]
    public void Through_many_visits_each_busy_car_has_one_view_bound_to_its_current_visit_and_ended_visits_none()
    {
        Play(0.5f);
        var views = CarsView.Instance.noramlViewList;
        var cars = CarMgr.Instance.GetCurSceneCarInfo();
        var firstVisit = CarMgr.Instance.CreateIndex;
        for (var frame = 0; frame < 60 * 120; frame++)
        {
            _host.RunFrames(1);
            foreach (var view in views)
            {
                if (view.IsFree) continue;
                Assert.True(view.carInfo!.IsBusy);
                Assert.Equal(view.carInfo.Visit, view.visit);
            }
            foreach (var car in cars)
                if (car.IsBusy) Assert.Single(views, v => v.carInfo == car);
        }
        // Cars came back for later visits, so every check above also ran on reused cars.
        Assert.True(CarMgr.Instance.CreateIndex - firstVisit > cars.Count);
        var bound = views.First(v => !v.IsFree);
        Assert.Equal(bound.carInfo!.SaveKey, bound.m_saveKey);
        Assert.StartsWith("Car_Normal_0_", bound.m_saveKey);
    }

    [Fact]
    public void Cars_get_views_that_follow_their_anchors()
    {
        Play(3f);
        var view = CarsView.Instance.noramlViewList.First(v => v.carInfo?.CurCarState == CarState.Move);
        _host.RunFrames(1);
        // Compared exactly, since the view takes over its anchor's position within the same frame
        // rather than easing after it.
        Assert.Equal(view.carInfo!.moveGo.Transform.Position, view.Transform.Position);
    }
}

/// <summary>
/// Covers the pump markers and tier signs, whose look depends on gold, player level, pump levels
/// and language.
/// </summary>
[Collection(RuntimeCollection.Name)]
public sealed class MarkerAndSignTests
{
    private readonly TestPlatform _platform = new TestPlatform().Install();
    private readonly GameHost _host = GameHost.Boot();

    [Fact]
    public void Pump_markers_show_a_sign_a_lock_or_a_pulsing_arrow_as_gold_allows()
    {
        Assert.True(_host.RunUntilMain());
        _host.RunFrames(2);
        var first = UpgradeView.Instance.itemViewList[0];
        var second = UpgradeView.Instance.itemViewList[1];
        Assert.Equal(12, UpgradeView.Instance.itemViewList.Count);
        Assert.True(first.spColon!.ActiveSelf);
        Assert.False(first.spArrow!.ActiveSelf);
        Assert.True(second.spLock!.ActiveSelf);
        // Pumps of tiers not bought have no marker.
        Assert.False(UpgradeView.Instance.itemViewList[4].SceneObject.ActiveSelf);

        // No frame follows before the checks, so the markers must react to the gold change itself.
        Forecourt.Game.Economy.Wallet.CurrencyMgr.Instance.AddGold(new Forecourt.Game.Core.Numbers.BigNumber(1e6), Forecourt.Game.Economy.Wallet.GoldType.Gold);
        Assert.True(first.spArrow.ActiveSelf);
        Assert.False(first.spColon.ActiveSelf);
        Assert.True(first.animator!.Enabled);
    }

    [Fact]
    public void Tier_signs_stand_at_their_tiers_and_show_the_lock_until_the_level_is_reached()
    {
        Assert.True(_host.RunUntilMain());
        _host.RunFrames(2);
        var signs = UnlockUpgradeView.Instance.itemViewList;
        Assert.Equal(2, signs.Count);
        Assert.Equal(-6.5f, signs[0].Transform.LocalPosition.X, 3);
        Assert.Equal(6.5f, signs[1].Transform.LocalPosition.X, 3);
        Assert.True(signs[0].lockGO!.ActiveSelf);
        Assert.False(signs[0].unlockGO!.ActiveSelf);
        Assert.StartsWith("Level ", signs[0].txtLevel!.Text);
    }

    /// <summary>
    /// Gold and player level are ample in both cases and CanUnlock stays true, so the pumps alone
    /// decide: with four of them at level 4 the sign pulses, with three it keeps its lock.
    /// </summary>
    [Theory]
    [InlineData(4, true)]
    [InlineData(3, false)]
    public void A_tier_sign_the_player_can_afford_pulses_only_when_every_pump_before_it_is_maxed(int maxedPumps, bool pulses)
    {
        // Stored after the boot but before the main scene is reached, so the level is in place
        // when the scene comes up.
        _platform.Preferences.SetInt(Forecourt.Game.Economy.Wallet.GradeMgr.GRADE, 10);
        Assert.True(_host.RunUntilMain());
        Forecourt.Game.Economy.Wallet.CurrencyMgr.Instance.AddGold(new Forecourt.Game.Core.Numbers.BigNumber(1e15), Forecourt.Game.Economy.Wallet.GoldType.Gold);
        var tier1 = Forecourt.Game.Economy.Upgrades.UpgradeMgr.Instance.upgradeDic[0][0];
        for (var i = 0; i < maxedPumps; i++) tier1.petrolInfoList[i].PetrolLevel = 4;
        // Pump levels were written directly, so this message tells the signs to look at them
        // again.
        Forecourt.Game.Core.Messaging.Send.SendMsg(Forecourt.Game.Core.Messaging.SendType.PetrolUpgrade);
        _host.RunFrames(2);

        var sign = UnlockUpgradeView.Instance.itemViewList[0];
        Assert.True(sign.upgradeInfo!.CanUnlock());
        Assert.Equal(pulses, sign.unlockGO!.ActiveSelf);
        Assert.Equal(!pulses, sign.lockGO!.ActiveSelf);
        Assert.Equal(pulses, sign.unlockAnim!.Enabled);
    }

    [Fact]
    public void Tier_signs_follow_the_language_while_they_stand()
    {
        Assert.True(_host.RunUntilMain());
        _host.RunFrames(2);
        var sign = UnlockUpgradeView.Instance.itemViewList[0].txtLevel!;
        var level = UnlockUpgradeView.Instance.itemViewList[0].upgradeInfo!.GetUnlockLevel();

        // The text is read right after the assignment, so a standing sign must rewrite itself on
        // the change, keeping its level number.
        Forecourt.Game.RefData.RefLanguage.CurLang = Forecourt.Engine.Platform.SystemLanguage.ChineseSimplified;
        Assert.Equal("等级 " + level, sign.Text);

        Forecourt.Game.RefData.RefLanguage.CurLang = Forecourt.Engine.Platform.SystemLanguage.English;
        Assert.Equal("Level " + level, sign.Text);
    }
}
