/*
 * Covers the marketing upgrades from price to billboard: what a level costs and does, what a
 * purchase saves, posts and logs, and how the levels of a station add up to a billboard look.
 * Purchases go through TryUpgrade on a world started from the real tables; every fifth level in
 * total changes the look, posts NewAdvertisingWin and opens the announcement window. Tests that
 * need an existing profile fill the preference store before Start, and those about looks find the
 * billboard by its tag.
 */
using Forecourt.Engine.Platform;
using Forecourt.Engine.UI;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Tools;
using Forecourt.Game.Economy.Marketing;
using Forecourt.Game.RefData;
using Forecourt.Game.UI.Windows.Rewards;
using Forecourt.Tests.Support;

namespace Forecourt.Tests.Economy.Marketing;

[Collection(RuntimeCollection.Name)]
public sealed class MarketingTests
{
    /// <summary>
    /// The level is the one already reached, so the row for 0 holds the price of the first upgrade.
    /// </summary>
    [Theory]
    [InlineData(0, 100.0)]
    [InlineData(1, 150.0)]
    [InlineData(2, 300.0)]
    [InlineData(3, 450.0)]
    [InlineData(4, 600.0)]
    public void Marketing_prices_at_station_0(int level, double price)
    {
        var world = EconomyWorld.Start(EconomyWorld.Neutral);
        var item = world.Marketing(0, AdInfoType.Customer);
        item.CurLevel = level;

        Assert.Equal(price, EconomyWorld.Value(item.GetPrice()), 6);
    }

    [Fact]
    public void Each_station_multiplies_marketing_prices_by_500_and_the_remote_multiplier_applies()
    {
        var world = EconomyWorld.Start(c =>
        {
            EconomyWorld.Neutral(c);
            c.multiplier_upgrade_marketing = 0.8f;
        });
        var item = world.Marketing(2, AdInfoType.Advertising);

        // Station 2 is two steps of 500 up, so 100 × 500 × 500 = 25,000,000, and the multiplier
        // 0.8 brings it to 20,000,000. GetOriginPrice leaves the multiplier out.
        Assert.Equal(1.0, EconomyWorld.Value(item.GetPrice()) / (100.0 * 250000 * 0.8f), 6);
        Assert.Equal(1.0, EconomyWorld.Value(item.GetOriginPrice()) / (100.0 * 250000), 6);
    }

    [Fact]
    public void A_marketing_purchase_saves_posts_and_logs_its_placement()
    {
        var world = EconomyWorld.Start(EconomyWorld.Neutral);
        // Exactly the first price, so the balance must end at 0.
        world.SetGold(100);
        var bus = new BusRecorder(SendType.AdvertisingChange);

        world.Marketing(0, AdInfoType.Promotions).TryUpgrade();

        Assert.Equal(0.0, world.GoldValue);
        // The Promotions item is saved and logged under the name quality. The key ends in the
        // station id 0, while the placement counts worlds from 1.
        Assert.Equal(1, world.Store.GetInt("AdvertingsKeyQuality0"));
        Assert.Single(bus.Posts);
        Assert.Equal(new[] { "upgrade_purchased", "marketing_upgrade_purchased_new placement=world_1_quality_1" }, world.Analytics.Events);
    }

    [Fact]
    public void Marketing_levels_and_labels()
    {
        var world = EconomyWorld.Start(EconomyWorld.Neutral);
        var service = world.Marketing(0, AdInfoType.Customer);
        var ad = world.Marketing(0, AdInfoType.Advertising);
        service.CurLevel = 5;
        ad.CurLevel = 3;
        world.SetGold(1e9);

        // With a billion in gold, money cannot be the reason for the refusal: level 5 is the cap.
        Assert.False(service.CanUpgrade());
        // The colour of the number depends on whether the cap is reached, as the 3 of the other
        // item shows.
        Assert.Equal("<color=#60E350FF>5</color>/5", service.GetLevelDes());
        Assert.Equal("<color=#F74D53FF>3</color>/5", ad.GetLevelDes());
        // Service adds 2% per level, so level 5 gives 10%; advertising adds 0.3 per level, so
        // level 3 gives 1 + 3 × 0.3 = 1.9.
        Assert.Equal("10% of instant car refill", service.GetEffectDes());
        Assert.Equal("Customers frequency x1.9", ad.GetEffectDes());
    }

    [Theory]
    [InlineData(SystemLanguage.English, "Gas station\n    Level up!")]
    [InlineData(SystemLanguage.Chinese, "加油站\n    升级！")]
    public void The_new_marketing_announcement_reads_its_text_in_the_language_without_a_missing_key_line(SystemLanguage language, string shown)
    {
        var world = EconomyWorld.Start(EconomyWorld.Neutral);
        // Has to be set before the purchases, because the window takes its text when the fifth one
        // opens it.
        RefLanguage.CurLang = language;
        world.SetGold(1e9);
        var item = AdvertisingMgr.Instance.GetCurAdInfoList()[0];

        for (var i = 0; i < 5; i++) item.TryUpgrade();

        var window = NewAdvertisingWindow.Instance!;
        Assert.True(window.hasOpen);
        Assert.Equal(shown, Util.GetChildControl<Text>(window.SceneObject, "txtDes")!.Value);
        // A text key missing from the language table would have left an error line here.
        Assert.Empty(world.Errors);
    }

    [Fact]
    public void The_new_advertising_window_still_translates_a_key_it_is_given()
    {
        var world = EconomyWorld.Start(EconomyWorld.Neutral);
        RefLanguage.CurLang = SystemLanguage.Chinese;
        var window = NewAdvertisingWindow.Instance!;

        // Here the first argument is a language key, given directly without any purchase, and the
        // window must show its translation.
        window.SetData("new cash register!", "ad_skin_1_new_0");

        Assert.Equal("新的收银台！", Util.GetChildControl<Text>(window.SceneObject, "txtDes")!.Value);
        Assert.Empty(world.Errors);
    }

    [Fact]
    public void Every_fifth_marketing_level_gives_the_billboard_a_new_look_and_a_celebration()
    {
        var world = EconomyWorld.Start(EconomyWorld.Neutral);
        var billboard = Forecourt.Engine.Runtime.Scene.FindWithTag(AdvertisingBillboard.TAG)!.GetComponent<AdvertisingBillboard>()!;
        var bus = new BusRecorder(SendType.NewAdvertisingWin);
        // Enough gold for every purchase below, so only the level count decides what happens.
        world.SetGold(1e9);
        var items = AdvertisingMgr.Instance.GetCurAdInfoList();
        Assert.Equal(0, billboard.CurrentLook);

        for (var i = 0; i < 4; i++) items[0].TryUpgrade();
        // Four levels in total are one short of the first change, so nothing may be announced yet.
        Assert.Empty(bus.Posts);
        items[0].TryUpgrade();

        Assert.Equal(1, billboard.CurrentLook);
        // The message carries the number of the new look.
        Assert.Equal(1, (int)bus.Posts.Single().Args[0]);
        Assert.True(AdvertisingMgr.Instance.hasNewUnlock);
        Assert.True(NewAdvertisingWindow.Instance!.hasOpen);

        // hasNewUnlock stays set until the window is closed, so the flag is cleared here before
        // the next round of purchases.
        Send.SendMsg(SendType.CloseAdvertisingWin, Send.NoArgs);
        Assert.False(AdvertisingMgr.Instance.hasNewUnlock);

        // The second item starts from level 0, but the total goes from 5 to 10, which gives look
        // 2.
        for (var i = 0; i < 5; i++) items[1].TryUpgrade();

        Assert.Equal(2, billboard.CurrentLook);
        Assert.Equal(new[] { 1, 2 }, bus.Posts.Select(p => (int)p.Args[0]));
        Assert.Equal(2, AdvertisingMgr.Instance.skinID);
    }

    [Fact]
    public void Switching_stations_changes_the_look_without_announcing()
    {
        var store = new Forecourt.Engine.Platform.Testing.MemoryPreferenceStore();
        // Unlocks station 1 and gives two of its items level 5, a total of 10 that calls for look
        // 2. The keys end in the station id and must be stored before Start.
        store.SetInt("UnLockStationId1", 1);
        store.SetInt("AdvertingsKeyAdvertising1", 5);
        store.SetInt("AdvertingsKeyQuality1", 5);
        var world = EconomyWorld.Start(EconomyWorld.Neutral, store);
        var bus = new BusRecorder(SendType.NewAdvertisingWin);

        Send.SendMsg(SendType.ChooseStation, 1);

        var billboard = Forecourt.Engine.Runtime.Scene.FindWithTag(AdvertisingBillboard.TAG)!.GetComponent<AdvertisingBillboard>()!;
        Assert.Equal(2, billboard.CurrentLook);
        // The look changed without a purchase, so there is nothing to celebrate.
        Assert.Empty(bus.Posts);
    }

    [Fact]
    public void The_tip_arrow_follows_whether_some_marketing_upgrade_is_affordable()
    {
        var world = EconomyWorld.Start(EconomyWorld.Neutral);
        var billboard = Forecourt.Engine.Runtime.Scene.FindWithTag(AdvertisingBillboard.TAG)!.GetComponent<AdvertisingBillboard>()!;
        Assert.False(billboard.IsTipShown);

        // Goes through AddGold because world.SetGold merely overwrites the number; 100 is the
        // price of a first marketing upgrade at station 0.
        Forecourt.Game.Economy.Wallet.CurrencyMgr.Instance.AddGold(new Forecourt.Game.Core.Numbers.BigNumber(100), Forecourt.Game.Economy.Wallet.GoldType.Gold);

        Assert.True(billboard.IsTipShown);
    }

    [Fact]
    public void Without_a_billboard_the_marketing_still_works_and_one_error_says_so()
    {
        // Start then adds no object with the billboard tag, so the manager has no view to work
        // with.
        var world = EconomyWorld.Start(EconomyWorld.Neutral, billboard: false);
        world.SetGold(100);

        world.Marketing(0, AdInfoType.Advertising).TryUpgrade();

        Assert.Equal(1, world.Marketing(0, AdInfoType.Advertising).CurLevel);
        // The filter counts only this message, so it must appear once, not once for each refresh.
        Assert.Single(world.Errors, e => e == "AdvertisingView is null!");
    }
}
