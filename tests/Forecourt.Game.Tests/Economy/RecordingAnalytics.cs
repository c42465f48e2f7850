using Forecourt.Engine.Platform.Testing;
using Forecourt.Game.Services.Analytics;

namespace Forecourt.Tests.Economy;

/// <summary>The game's events as the social service received them, as "name" or "name param=value".</summary>
internal sealed class RecordingAnalytics
{
    private readonly RecordingAnalyticsLog _log;

    public RecordingAnalytics(RecordingAnalyticsLog log) => _log = log;

    public IReadOnlyList<string> Events => _log.Of(AnalyticsSdk.Social).Where(e => e != SocialMgr.ACTIVATE_EVENT).ToArray();
}
