/*
 * Runs the booted game with the simulated advert network and the desktop store, and checks the
 * windows these services bring up: the advert card, the store dialog, the purchase waiting window
 * and the rating screens. Each test calls Boot first, since the platform and host fields are null
 * until then. It then calls a manager or sends a message, moves time on through the host and taps
 * scene objects as a player would. Results are read from the open window list, the managers, the
 * save, the recorded analytics and the error log.
 */
using Forecourt.Engine;
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Real;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Game.Boot;
using Forecourt.Game.Core.Messaging;
using Forecourt.Game.Core.Save;
using Forecourt.Game.Services.Ads;
using Forecourt.Game.Services.Analytics;
using Forecourt.Game.Services.Purchases;
using Forecourt.Game.Services.Rating;
using Forecourt.Game.UI.Framework;
using Forecourt.Game.UI.Windows.Services;

namespace Forecourt.Tests.UI.Windows.Services;

[Collection(RuntimeCollection.Name)]
public sealed class ServiceWindowTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so every case gets an empty directory and no
    /// purchase carries over from another.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("forecourt-service-windows-").FullName;
    private TestPlatform _platform = null!;
    private GameHost _host = null!;

    /// <summary>
    /// Runs after each test case. The delete is recursive because the store can leave its file in
    /// the directory.
    /// </summary>
    public void Dispose() => Directory.Delete(_dir, recursive: true);

    // The real game over the seeded simulated network (no failures, so the test need not wait for retries) and the desktop store.
    private void Boot(AdMode mode = AdMode.Simulated)
    {
        _platform = new TestPlatform();
        // Only the adverts and the store are swapped; the log and analytics remain the test
        // platform's, which is what lets the tests read them. The fixed seed 42 makes the
        // network's behaviour repeatable.
        Runtime.Reset(_platform.ToServices() with
        {
            Ads = new SimulatedAdNetwork(mode, 42, failureRate: 0f),
            Store = new DialogStore(_dir, _platform.Log),
        });
        // Set after the reset and before booting, so the boot frames already run at the default
        // step.
        Runtime.Clock.FixedStep = GameHost.DEFAULT_STEP;
        _host = GameHost.Boot();
        Assert.True(_host.RunUntilMain());
    }

    /// <summary>
    /// The list holds windows by name, so callers pass the nameof of the window's class.
    /// </summary>
    private static bool IsOpen(string window) => WindowMgr.Instance.openList.Contains(window);

    /// <summary>
    /// Filtered afresh at each read, with the activation event left out, so it must be read after
    /// the action under test.
    /// </summary>
    private IReadOnlyList<string> Events =>
        _platform.Analytics.Of(AnalyticsSdk.Social).Where(e => e != SocialMgr.ACTIVATE_EVENT).ToArray();

    [Fact]
    public void A_rewarded_advert_plays_on_the_card_for_five_seconds_and_then_pays_once()
    {
        Boot();
        // The wait has a limit, so an advert that never becomes ready fails here instead of
        // hanging the test.
        Assert.True(_host.RunUntil(AdManager.Instance.Is_Ready_RV, 60 * 5));
        var paid = 0;

        AdManager.Instance.Show_RV(AdType.SpeedUp, _ => paid++);
        Assert.True(IsOpen(nameof(AdCardWindow)));
        Assert.True(AdManager.Instance.IsPlayAD);
        // At 4.5 seconds the card must still be up and unpaid; one more second makes 5.5, past the
        // five it has to play.
        _host.RunSeconds(4.5f);
        Assert.Equal(0, paid);
        Assert.True(IsOpen(nameof(AdCardWindow)));

        _host.RunSeconds(1f);

        Assert.Equal(1, paid);
        Assert.False(IsOpen(nameof(AdCardWindow)));
        Assert.False(AdManager.Instance.IsPlayAD);
        Assert.Empty(_platform.Log.At(LogLevel.Error));
    }

    [Fact]
    public void Closing_the_card_early_with_its_button_pays_nothing()
    {
        Boot();
        Assert.True(_host.RunUntil(AdManager.Instance.Is_Ready_RV, 60 * 5));
        var paid = 0;
        AdManager.Instance.Show_RV(AdType.Offline, _ => paid++);
        _host.RunSeconds(2f);

        _host.Tap(AdCardWindow.Instance!.CloseButton!);
        // Two seconds before the tap and five after make seven, beyond the point where a full
        // viewing would have paid, so a late payment would be caught too.
        _host.RunSeconds(5f);

        Assert.Equal(0, paid);
        Assert.False(IsOpen(nameof(AdCardWindow)));
        Assert.False(AdManager.Instance.IsPlayAD);
    }

    [Fact]
    public void In_instant_mode_no_card_shows_and_the_reward_comes_at_once()
    {
        Boot(AdMode.Instant);
        var paid = 0;

        // There is no wait for readiness here, unlike the simulated mode: the reward has to arrive
        // within 0.3 seconds of the call.
        AdManager.Instance.Show_RV(AdType.Boost, _ => paid++);
        _host.RunSeconds(0.3f);

        Assert.Equal(1, paid);
        Assert.False(IsOpen(nameof(AdCardWindow)));
    }

    [Fact]
    public void Buying_remove_ads_asks_in_the_store_dialog_and_buy_removes_the_interstitials()
    {
        Boot();
        PurchaseMgr.Instance.BuyRemoveAds();
        Assert.True(IsOpen(nameof(StoreDialogWindow)));

        _host.RunSeconds(0.5f);
        _host.Tap(StoreDialogWindow.Instance!.SceneObject.Find("Bg/btnSure")!);
        _host.RunFrames(2);

        Assert.False(IsOpen(nameof(StoreDialogWindow)));
        Assert.True(AdManager.Instance.IsRemoveAD);
        // The removal is checked both in the running manager and in the save, since the flag in
        // memory alone would not outlast the session.
        Assert.True(LocalSave.GetBool(AdManager.REMOVE_AD_KEY, false));
        Assert.Contains("IAP_no_ads_2_09", Events);
        Assert.True(File.Exists(Path.Combine(_dir, DialogStore.FileName)));
    }

    [Fact]
    public void Cancelling_the_store_dialog_buys_nothing()
    {
        Boot();
        PurchaseMgr.Instance.BuyRemoveAds();
        _host.RunSeconds(0.5f);

        _host.Tap(StoreDialogWindow.Instance!.SceneObject.Find("Bg/btnClose")!);
        _host.RunFrames(2);

        // Closing the dialog must leave neither the removal nor the purchase event behind.
        Assert.False(AdManager.Instance.IsRemoveAD);
        Assert.DoesNotContain("IAP_no_ads_2_09", Events);
    }

    [Fact]
    public void The_waiting_window_offers_its_confirm_after_10_seconds_without_an_answer_and_the_confirm_closes_it()
    {
        Boot();
        WindowMgr.Instance.OpenWindow<PurchaseWindow>();
        var window = PurchaseWindow.Instance!;
        var sure = window.SceneObject.Find("Bg/btnSure")!;
        Assert.False(sure.ActiveSelf);
        Assert.True(window.SceneObject.Find("Bg/imgIcon")!.ActiveSelf);
        Assert.Equal("Waiting for server", window.SceneObject.Find("Bg/txtDes")!.GetComponent<Engine.UI.Text>()!.Value);

        // The confirm is still hidden at 9.5 seconds and must show at 10.2, which brackets the
        // ten-second limit from both sides.
        _host.RunSeconds(9.5f);
        Assert.False(sure.ActiveSelf);
        _host.RunSeconds(0.7f);
        Assert.True(sure.ActiveSelf);

        _host.Tap(sure);
        _host.RunSeconds(0.5f);
        Assert.False(IsOpen(nameof(PurchaseWindow)));
    }

    [Fact]
    public void A_restore_shows_the_waiting_window_then_its_answer()
    {
        Boot();
        PurchaseMgr.Instance.RestorePurchases();
        var window = PurchaseWindow.Instance!;
        Assert.True(IsOpen(nameof(PurchaseWindow)));

        // Two frames are far short of the ten-second timeout, so a confirm button seen now comes
        // from the store's answer. Nothing was bought in this fresh directory, and the answer
        // expected is the failure text.
        _host.RunFrames(2);

        Assert.Equal(PurchaseWindow.strFail, window.SceneObject.Find("Bg/txtDes")!.GetComponent<Engine.UI.Text>()!.Value);
        Assert.True(window.SceneObject.Find("Bg/btnSure")!.ActiveSelf);
        Assert.False(window.SceneObject.Find("Bg/imgIcon")!.ActiveSelf);
    }

    [Fact]
    public void The_rating_prompt_at_level_3_leads_to_the_star_screen_whose_answer_reaches_analytics()
    {
        Boot();
        // The message alone brings up the prompt; the test does not change the level itself.
        Send.SendMsg(SendType.GradeChange, 1, 3);
        Assert.True(IsOpen(nameof(RatingWindow)));
        _host.RunSeconds(0.5f);

        _host.Tap(RatingWindow.Instance!.SceneObject.Find("btnSure")!);
        Assert.True(IsOpen(nameof(StarRatingWindow)));
        // The rated mark is already saved when the star screen opens, before any star is chosen.
        Assert.True(LocalSave.GetBool(RateMgr.RATE_KEY, false));
        _host.RunSeconds(0.5f);
        _host.Tap(StarRatingWindow.Instance!.SceneObject.Find("Bg/Stars/star4")!);

        // The tapped star's number ends up in the event text: star4 gives stars=4. That one tap
        // also closes both rating windows.
        Assert.Contains(StarRatingWindow.EVENT + " stars=4", Events);
        Assert.False(IsOpen(nameof(StarRatingWindow)));
        Assert.False(IsOpen(nameof(RatingWindow)));
    }

    [Theory]
    [InlineData(SystemLanguage.English, "Reward in 5 s")]
    [InlineData(SystemLanguage.ChineseSimplified, "5 秒后获得奖励")]
    public void Every_service_window_finds_its_texts_in_the_language_table(SystemLanguage language, string countdown)
    {
        Boot();
        Game.RefData.RefLanguage.CurLang = language;
        // These windows are judged by the error log at the end, not by their labels; each stays
        // open for two frames so that it runs before closing.
        foreach (var name in new[] { nameof(StoreDialogWindow), nameof(RatingWindow), nameof(StarRatingWindow), nameof(PurchaseWindow) })
        {
            WindowMgr.Instance.OpenWindow(name);
            _host.RunFrames(2);
            WindowMgr.Instance.CloseWindow(name);
        }
        // Played directly, without the advert manager. No time passes before the label is read, so
        // the countdown still stands at its full 5.
        AdCardWindow.Instance!.Play(AdKind.Rewarded, _ => { });

        Assert.Equal(countdown, AdCardWindow.Instance.SceneObject.Find("txtCountdown")!.GetComponent<Engine.UI.Text>()!.Value);
        Assert.Empty(_platform.Log.At(LogLevel.Error));
    }

    [Fact]
    public void A_card_cleared_from_the_screen_by_a_state_switch_ends_unwatched_and_the_stations_stop_waiting()
    {
        Boot();
        Assert.True(_host.RunUntil(AdManager.Instance.Is_Ready_RV, 60 * 5));
        var paid = 0;
        AdManager.Instance.Show_RV(AdType.Spin, _ => paid++);
        _host.RunSeconds(1f);

        // The switch comes one second into the advert, and six more seconds carry it past its
        // five-second length. The card must count as unwatched, not as finished out of sight.
        Game.Core.State.GameStateMgr.Instance.SwitchState(Game.Core.State.GameState.Battle);
        _host.RunSeconds(6f);

        Assert.False(IsOpen(nameof(AdCardWindow)));
        Assert.False(AdManager.Instance.IsPlayAD);
        Assert.Equal(0, paid);
        // A rewarded advert becoming ready again shows that the cut-off card did not leave the
        // advert manager blocked.
        Assert.True(_host.RunUntil(AdManager.Instance.Is_Ready_RV, 60 * 5));
    }
}
