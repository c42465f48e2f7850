/*
 * Boots the whole game through GameHost on a test platform and checks that the advert services
 * come up with it. One test reads the recorded analytics entries for the start order; the other
 * boots twice over one preference store.
 */
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Game.Boot;
using Forecourt.Game.Services.Ads;
using Forecourt.Game.Services.Analytics;
using Forecourt.Game.Services.Purchases;

namespace Forecourt.Tests.Services.Ads;

[Collection(RuntimeCollection.Name)]
public sealed class AdBootTests
{
    [Fact]
    public void The_real_boot_starts_the_services_in_order_and_a_rewarded_advert_is_soon_ready()
    {
        var platform = new TestPlatform().Install();
        var host = GameHost.Boot();
        Assert.True(host.RunUntilMain());
        host.RunFrames(2);

        Assert.True(AdManager.Instance.Is_Ready_RV());
        Assert.True(AdsHandler.Instance.isInitSuccess);
        // Entries begin with the service's name and a colon. Cutting there and keeping first
        // appearances turns the log into the start order.
        var services = platform.Analytics.Entries.Select(e => e[..e.IndexOf(':')]).Distinct().ToArray();
        Assert.Equal(new[] { AnalyticsSdk.Social, AnalyticsSdk.Attribution, AnalyticsSdk.Stats }, services);
        Assert.Equal(SocialMgr.ACTIVATE_EVENT, platform.Analytics.Of(AnalyticsSdk.Social)[0]);
        Assert.Empty(platform.Log.At(LogLevel.Error));
    }

    [Fact]
    public void A_remove_ads_purchase_survives_a_restart_of_the_real_game()
    {
        var store = new MemoryPreferenceStore();
        new TestPlatform { Preferences = store }.Install();
        var host = GameHost.Boot();
        host.RunUntilMain();
        PurchaseMgr.Instance.BuyRemoveAds();
        host.RunFrames(2);

        // Only the store carries over to this second platform, so the flag asserted below has to
        // come from saved preferences.
        new TestPlatform { Preferences = store }.Install();
        GameHost.Boot().RunUntilMain();

        Assert.True(AdManager.Instance.IsRemoveAD);
    }
}
