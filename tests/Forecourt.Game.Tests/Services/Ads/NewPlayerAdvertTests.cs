/*
 * Plays the advert flows through the real windows: wait for a rewarded advert, open a window, tap
 * its button, let the advert card count down and check the bonus. The constructor boots a fresh
 * game for each test case, with the seeded simulated network in place of the platform's own.
 */
using Forecourt.Engine;
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Real;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Game.Bonus;
using Forecourt.Game.Boot;
using Forecourt.Game.Services.Ads;
using Forecourt.Game.UI.Framework;
using Forecourt.Game.UI.Windows.Rewards;
using Forecourt.Game.UI.Windows.Services;

namespace Forecourt.Tests.Services.Ads;

/// <summary>The advert flows tried as a new player would, in the real game over the seeded simulated network.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class NewPlayerAdvertTests
{
    private readonly GameHost _host;

    public NewPlayerAdvertTests()
    {
        var platform = new TestPlatform();
        // The network has to be in the runtime's services before the boot, which starts the advert
        // services on it.
        Runtime.Reset(platform.ToServices() with { Ads = new SimulatedAdNetwork(AdMode.Simulated, AdWorld.Seed) });
        Runtime.Clock.FixedStep = GameHost.DEFAULT_STEP;
        _host = GameHost.Boot();
        Assert.True(_host.RunUntilMain());
    }

    private static bool CardOpen => WindowMgr.Instance.openList.Contains(nameof(AdCardWindow));

    [Theory]
    [InlineData(BonusType.Ghost)]
    [InlineData(BonusType.Nitro)]
    [InlineData(BonusType.Shiny)]
    public void The_bonus_window_collect_plays_the_advert_card_and_the_bonus_runs_when_it_ends(BonusType kind)
    {
        // Waits up to 600 frames for the simulated load, since a tap with no advert ready would
        // open no card.
        Assert.True(_host.RunUntil(AdManager.Instance.Is_Ready_RV, 60 * 10));
        BonusWindow.Instance!.SetData(kind);
        WindowMgr.Instance.OpenWindow<BonusWindow>();
        _host.RunSeconds(0.5f);

        _host.Tap(BonusWindow.Instance.SceneObject.Find("btnRoot/btnCollect")!);
        Assert.True(CardOpen);
        Assert.True(AdManager.Instance.IsPlayAD);
        // The tap only starts the advert; the bonus must not run until the card has ended.
        Assert.False(BonusMgr.Instance.IsGlobalUp(kind));
        // The extra half second leaves room for the close and for the short delay before the
        // reward runs.
        _host.RunSeconds(AdCardWindow.COUNTDOWN + 0.5f);

        Assert.False(CardOpen);
        Assert.False(AdManager.Instance.IsPlayAD);
        Assert.True(BonusMgr.Instance.IsGlobalUp(kind));
    }

    [Fact]
    public void The_boost_window_advert_grants_the_income_boost_for_two_minutes()
    {
        Assert.True(_host.RunUntil(AdManager.Instance.Is_Ready_RV, 60 * 10));
        WindowMgr.Instance.OpenWindow<BoostWindow>();
        _host.RunSeconds(0.5f);

        _host.Tap(BoostWindow.Instance!.SceneObject.Find("Root/btnAD")!);
        Assert.True(CardOpen);
        _host.RunSeconds(AdCardWindow.COUNTDOWN + 0.5f);

        var boost = BonusMgr.Instance.GetBonusInfo(BonusType.Boost)!;
        Assert.True(BonusMgr.Instance.IsGlobalUp(BonusType.Boost));
        // The boost is already counting down when it is read, so up to two seconds may be gone
        // from its 120.
        Assert.InRange(boost.BonusTime, 118f, 120f);
    }
}
