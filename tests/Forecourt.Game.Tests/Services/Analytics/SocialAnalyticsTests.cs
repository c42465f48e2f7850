/*
 * Checks how game events reach the social, attribution and stats services through the platform's
 * recorded analytics. Events logged before SocialMgr.Init are held and sent by it; later ones go
 * straight out. A recorded entry is the event name followed by its name=value parameters.
 */
using Forecourt.Engine.Platform.Testing;
using Forecourt.Game.Services.Analytics;

namespace Forecourt.Tests.Services.Analytics;

[Collection(RuntimeCollection.Name)]
public sealed class SocialAnalyticsTests
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each starts on a freshly installed platform
    /// with an empty record.
    /// </summary>
    private readonly TestPlatform _platform = new TestPlatform().Install();

    private IReadOnlyList<string> Social => _platform.Analytics.Of(AnalyticsSdk.Social);

    [Fact]
    public void Events_logged_before_the_service_is_ready_are_sent_when_it_is_plain_ones_first()
    {
        var analytics = AnalyticsMgr.Instance;
        analytics.Log_App_Event("level_achieved", 9, "level");
        analytics.Log_Event("upgrade_purchased");
        // The parameters are expected in the order they are added here.
        analytics.Log_App_Event("UnlockCar", new Dictionary<string, object> { ["SumCar"] = 2, ["CarID"] = 5, ["UnlockType"] = "1", ["Levelkey"] = 12 });
        analytics.Log_Event("fast_food_bonus");
        Assert.Empty(Social);

        SocialMgr.Instance.Init();
        analytics.Log_App_Event("world_2_unlock", "21_30", "level_range");

        // The two plain events overtake level_achieved, which was logged first; within each group
        // the logging order holds, and the event logged after Init comes last.
        Assert.Equal(new[]
        {
            SocialMgr.ACTIVATE_EVENT,
            "upgrade_purchased",
            "fast_food_bonus",
            "level_achieved level=9",
            "UnlockCar SumCar=2 CarID=5 UnlockType=1 Levelkey=12",
            "world_2_unlock level_range=21_30",
        }, Social);
    }

    [Fact]
    public void A_value_without_a_parameter_name_that_is_not_a_map_is_dropped()
    {
        SocialMgr.Instance.Init();

        // The second argument is neither a map nor given a name, so only the event name is sent.
        AnalyticsMgr.Instance.Log_App_Event("bonus_displayed", "bonus_xp");

        Assert.Equal("bonus_displayed", Social[^1]);
    }

    [Fact]
    public void Every_regained_focus_reports_an_activation_and_a_lost_one_nothing()
    {
        SocialMgr.Instance.Init();
        // False means focus is back and adds an activation to the one from Init; the true that
        // follows adds none, leaving two.
        SocialMgr.Instance.OnPause(false);
        SocialMgr.Instance.OnPause(true);

        Assert.Equal(new[] { SocialMgr.ACTIVATE_EVENT, SocialMgr.ACTIVATE_EVENT }, Social);
    }

    [Fact]
    public void The_analytics_and_attribution_services_send_their_start_events_under_their_own_names()
    {
        AttributionMgr.Instance.Init();
        StatsMgr.Instance.Init();

        Assert.Equal(new[] { "start app_id=" + AttributionMgr.APP_ID }, _platform.Analytics.Of(AnalyticsSdk.Attribution));
        Assert.Equal(3, _platform.Analytics.Of(AnalyticsSdk.Stats).Count);
        Assert.True(_platform.Log.Contains("AgentVersion: "));
        Assert.True(_platform.Log.Contains("ReleaseVersion: "));
    }
}
