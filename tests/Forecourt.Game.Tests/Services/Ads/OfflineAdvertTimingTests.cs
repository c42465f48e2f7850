/*
 * Checks the analytics event that tells how long the offline window was open before an advert
 * became ready. Loads are held back with AutoFill off, so the test decides when the advert
 * arrives.
 */
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Game.Boot;
using Forecourt.Game.Core.Numbers;
using Forecourt.Game.Services.Analytics;
using Forecourt.Game.UI.Framework;
using Forecourt.Game.UI.Windows.Rewards;

namespace Forecourt.Tests.Services.Ads;

[Collection(RuntimeCollection.Name)]
public sealed class OfflineAdvertTimingTests
{
    [Fact]
    public void The_offline_window_logs_once_how_long_after_its_opening_an_advert_became_ready()
    {
        var platform = new TestPlatform { Ads = new ScriptedAdNetwork { AutoFill = false } }.Install();
        var host = GameHost.Boot();
        Assert.True(host.RunUntilMain());
        host.RunFrames(30);
        CollectWindow.Instance!.SetData(CollectType.Offline, new BigNumber(100));
        WindowMgr.Instance.OpenWindow<CollectWindow>();
        host.RunFrames(2);

        // The wait is made on the wall clock, not by running frames; 1.2 seconds falls in the 1 to
        // 1.5 range, logged as 1_1.5.
        platform.WallClock.Advance(TimeSpan.FromMilliseconds(1200));
        platform.Ads.Latest(AdKind.Rewarded)!.CompleteLoad();
        // Ten frames with the advert ready would expose a repeated log entry.
        host.RunFrames(10);

        var logged = platform.Analytics.Of(AnalyticsSdk.Social).Where(e => e.StartsWith("TimeBetweenOEDisplayAndAdLoaded", StringComparison.Ordinal)).ToArray();
        Assert.Equal(new[] { "TimeBetweenOEDisplayAndAdLoaded x3DisplayTime=1_1.5" }, logged);
    }
}
