namespace Forecourt.Game.Services.Analytics;

/// <summary>The names under which the three analytics services write to the platform's analytics log.</summary>
public static class AnalyticsSdk
{
    public const string Social = "social";
    public const string Stats = "stats";
    public const string Attribution = "attribution";
}
