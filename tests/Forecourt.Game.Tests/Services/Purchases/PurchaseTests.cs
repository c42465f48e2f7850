/*
 * Checks that buying or restoring the removal of ads sets the stored flag and logs the right
 * social analytics event. PurchaseMgr sends its requests to the test store, whose answer arrives
 * within the call, so each test can assert straight afterwards.
 */
using Forecourt.Engine.Platform.Testing;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Services.Ads;
using Forecourt.Game.Services.Analytics;
using Forecourt.Game.Services.Purchases;

namespace Forecourt.Tests.Services.Purchases;

[Collection(RuntimeCollection.Name)]
public sealed class RemoveAdsPurchaseTests
{
    /// <summary>
    /// Field initializers run before the constructor body, so the test platform is in place before
    /// the two managers are initialised on it.
    /// </summary>
    private readonly TestPlatform _platform = new TestPlatform().Install();

    public RemoveAdsPurchaseTests()
    {
        SocialMgr.Instance.Init();
        PurchaseMgr.Instance.Init();
    }

    /// <summary>
    /// The activation event is filtered out, which leaves the events caused by the test itself.
    /// </summary>
    private IReadOnlyList<string> Events => _platform.Analytics.Of(AnalyticsSdk.Social).Where(e => e != SocialMgr.ACTIVATE_EVENT).ToArray();

    [Fact]
    public void A_purchase_sets_the_remove_ads_key_and_logs_it()
    {
        PurchaseMgr.Instance.BuyRemoveAds();

        Assert.Equal(1, _platform.Preferences.GetInt(AdManager.REMOVE_AD_KEY, 0));
        Assert.Equal(new[] { "IAP_no_ads_2_09" }, Events);
        Assert.Equal(new[] { "purchase " + PurchaseMgr.REMOVE_ADS_PRODUCT }, _platform.Store.Requests);
    }

    [Fact]
    public void A_restore_of_an_earlier_purchase_reapplies_it_and_logs_the_restore()
    {
        _platform.Store.Owned.Add(PurchaseMgr.REMOVE_ADS_PRODUCT);
        // The recorder hears posts made after it is created, so it must exist before the restore
        // starts.
        var bus = new Support.BusRecorder(SendType.Restore);

        PurchaseMgr.Instance.RestorePurchases();

        Assert.True(AdManager.Instance.IsRemoveAD);
        Assert.Equal(new[] { "no_ads_restore" }, Events);
        Assert.Equal(true, bus.Posts.Single().Args[0]);
    }

    [Fact]
    public void A_restore_that_finds_nothing_changes_nothing()
    {
        PurchaseMgr.Instance.RestorePurchases();

        Assert.False(AdManager.Instance.IsRemoveAD);
        Assert.Empty(Events);
        // The key must be absent, not merely 0: a restore that finds nothing writes nothing.
        Assert.False(_platform.Preferences.HasKey(AdManager.REMOVE_AD_KEY));
    }

    [Fact]
    public void A_purchase_outcome_without_a_pending_purchase_logs_nothing()
    {
        // A success message arrives without a call to BuyRemoveAds, so there is no purchase to
        // attribute it to.
        Send.SendMsg(SendType.Purchase, true);

        Assert.Empty(Events);
    }
}
