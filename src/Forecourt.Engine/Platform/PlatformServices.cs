namespace Forecourt.Engine.Platform;

/// <summary>
/// The platform services the game talks to. The desktop installs real ones; tests install doubles.
/// </summary>
public sealed record PlatformServices
{
    public required ILog Log { get; init; }
    public required IPreferenceStore Preferences { get; init; }
    public required IWallClock WallClock { get; init; }
    public required ISystemLanguageSource Language { get; init; }
    public required IAudioOutput Audio { get; init; }
    public required IHaptics Haptics { get; init; }
    public required IWebClient Web { get; init; }
    public required IUrlOpener UrlOpener { get; init; }
    public required IRandomSource Random { get; init; }
    public required IAdNetwork Ads { get; init; }
    public required IStore Store { get; init; }
    public required IAnalyticsLog Analytics { get; init; }
}
