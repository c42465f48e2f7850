/*
 * Builds a full set of platform services from doubles and installs it as the runtime's platform. A
 * test sets any replacements in the object initializer, calls Install, then scripts and inspects
 * the doubles through these properties, which are the same instances the runtime received.
 */
namespace Forecourt.Engine.Platform.Testing;

/// <summary>The platform doubles, bundled. Tests keep the concrete doubles to script and inspect them.</summary>
public sealed class TestPlatform
{
    public MemoryLog Log { get; } = new();
    /// <summary>
    /// Replaceable at construction, so a second platform can be given the first one's store and
    /// start with its saved values.
    /// </summary>
    public MemoryPreferenceStore Preferences { get; init; } = new();
    public FakeWallClock WallClock { get; init; } = new();
    public FixedLanguage Language { get; } = new(SystemLanguage.English);
    public RecordingAudio Audio { get; } = new();
    public RecordingHaptics Haptics { get; } = new();
    public ScriptedWebClient Web { get; } = new();
    public RecordingUrlOpener UrlOpener { get; } = new();
    public ScriptedAdNetwork Ads { get; init; } = new();
    public ScriptedStore Store { get; } = new();
    public RecordingAnalyticsLog Analytics { get; } = new();
    public int Seed { get; init; } = 1234;

    /// <summary>
    /// Each call makes a new generator from Seed, so the random sequence starts over while the
    /// other services keep their state.
    /// </summary>
    public PlatformServices ToServices() => new()
    {
        Log = Log,
        Preferences = Preferences,
        WallClock = WallClock,
        Language = Language,
        Audio = Audio,
        Haptics = Haptics,
        Web = Web,
        UrlOpener = UrlOpener,
        Random = new SeededRandom(Seed),
        Ads = Ads,
        Store = Store,
        Analytics = Analytics,
    };

    /// <summary>Resets the runtime onto these doubles with a fixed 60 Hz step.</summary>
    public TestPlatform Install()
    {
        Runtime.Reset(ToServices());
        // Set after the reset so that it applies to the clock the reset runtime uses; each step is
        // about 0.0167 seconds.
        Runtime.Clock.FixedStep = 1f / 60f;
        return this;
    }
}
